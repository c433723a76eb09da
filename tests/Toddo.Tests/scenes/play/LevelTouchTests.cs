using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes.Play;

/// <summary>Fingers on the pad of the real level scene.</summary>
public sealed class LevelTouchTests : IDisposable
{
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void AFingerHeldOnThePadRunsAndASecondFingerOnAnotherArrowPressesNothing()
    {
        var (engine, input) = GameSceneRun.Load("World1_Level1");
        engine.Frames(40);
        ScenePlay.Press(engine, "PlayButton");
        engine.Frames(3);
        var hero = SceneObject.Find(HeroNames.ObjectName)!;
        var start = hero.Transform.Position;
        var down = ScenePlay.Object(engine, "PadDown").GetComponent<ControllerClick>()!;
        var downWasPressed = false;

        // The top row is a corridor six cells long to the right; below the start the way is open too.
        input.Touch(0, ScenePlay.PadPoint(engine, Direction.Right));
        engine.Frames(10);
        input.Touch(1, ScenePlay.PadPoint(engine, Direction.Down));
        for (var i = 0; i < 150; i++)
        {
            engine.Frames(1);
            downWasPressed |= down.pressed || down.selected;
            if (i == 20)
            {
                input.Lift(1);
            }
            if (i == 40)
            {
                input.Touch(1, ScenePlay.PadPoint(engine, Direction.Down));
            }
        }
        // The owner lifts first: the finger still on Down does not take over.
        input.Lift(0);
        for (var i = 0; i < 60; i++)
        {
            engine.Frames(1);
            downWasPressed |= down.pressed || down.selected;
        }
        input.Lift(1);
        engine.Frames(30);

        Assert.False(downWasPressed);
        Assert.Equal((start.X + 6f, start.Y), (hero.Transform.Position.X, hero.Transform.Position.Y));
    }
}
