using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes.Play;

public sealed class LevelKeysTests : IDisposable
{
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void An_arrow_key_walks_the_hero_in_a_real_level()
    {
        var (engine, input) = GameSceneRun.Load("World1_Level1");
        engine.Frames(2);
        SceneObject.Find("PlayButton")!.GetComponent<Button>()!.Press();
        engine.Frames(2);
        var hero = SceneObject.Find(HeroNames.ObjectName)!;
        var start = hero.Transform.Position;

        input.PressKey(Key.Right);
        engine.Frames(3);
        input.PressKey(Key.D);
        engine.Frames(40);

        Assert.Equal((start.X + 2f, start.Y), (hero.Transform.Position.X, hero.Transform.Position.Y));
        Assert.Equal(1, SceneObject.Find(PuzzleNames.Solution)!.GetComponent<Solution>()!.EatenNumberCounter);
    }
}
