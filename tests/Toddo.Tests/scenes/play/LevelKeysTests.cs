/*
 * Drives the real first level with key presses only where a key is under test, then looks scene
 * objects up by name to see what happened. A press is followed by a run of frames, because steps
 * and menus advance with the engine and an assertion made at once would see the old state. One
 * test follows the hero's position, the other goes from the start card through pause and tips and
 * back into play.
 */
using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Puzzle;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes.Play;

public sealed class LevelKeysTests : IDisposable
{
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void AnArrowKeyWalksTheHeroInARealLevel()
    {
        var (engine, input) = GameSceneRun.Load("World1_Level1");
        engine.Frames(2);
        ScenePlay.Press(engine, "PlayButton");
        engine.Frames(2);
        var hero = SceneObject.Find(HeroNames.ObjectName)!;
        var start = hero.Transform.Position;

        // The second key comes 3 frames after the first and must still count: X ends 2 higher, Y
        // is unchanged and one number is eaten on the way.
        input.PressKey(Key.Right);
        engine.Frames(3);
        input.PressKey(Key.D);
        engine.Frames(40);

        Assert.Equal((start.X + 2f, start.Y), (hero.Transform.Position.X, hero.Transform.Position.Y));
        Assert.Equal(1, SceneObject.Find(PuzzleNames.Solution)!.GetComponent<Solution>()!.EatenNumberCounter);
    }

    [Fact]
    public void TheKeyboardAloneStartsPausesVisitsTheTipsAndPlaysOn()
    {
        var (engine, input) = GameSceneRun.Load("World1_Level1");
        engine.Frames(40);
        // The default of 40 frames lets a menu finish opening or closing before the next lookup by
        // name.
        void Press(Key key, int frames = 40)
        {
            input.PressKey(key);
            engine.Frames(frames);
        }

        Press(Key.Return);
        Assert.NotNull(SceneObject.Find("Controller"));
        Press(Key.Escape);
        Assert.NotNull(SceneObject.Find("PauseMenu"));

        // Down from nothing focused lands on the main button (continue), then walks the menu.
        Press(Key.Down);
        Assert.Equal("ContinueButton", engine.Ui.FocusedButton?.Owner.Name);
        Press(Key.Down);
        Press(Key.Down);
        Assert.Equal("TipsButton", engine.Ui.FocusedButton?.Owner.Name);
        Press(Key.Return);
        Assert.NotNull(SceneObject.Find("TippMenu"));
        // Escape goes back one layer at a time: from the tips to the pause menu, then from there
        // into play.
        Press(Key.Escape);
        Assert.NotNull(SceneObject.Find("PauseMenu"));
        Press(Key.Escape);
        Assert.Null(SceneObject.Find("PauseMenu"));
        Assert.NotNull(SceneObject.Find("Controller"));

        // Back in play the arrows walk the hero, and space pauses again.
        Press(Key.Space);
        Assert.NotNull(SceneObject.Find("PauseMenu"));
    }
}
