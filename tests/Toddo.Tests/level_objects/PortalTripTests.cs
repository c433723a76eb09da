using Toddo.Hero;
using Toddo.Platform.Input;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;
using Toddo.Tests.Puzzle;

namespace Toddo.Tests.LevelObjects;

/// <summary>A trip through a built level's portals, as a player makes it.</summary>
public sealed class PortalTripTests : IDisposable
{
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    // The hero steps right into portal 0 and comes out of its pair, three cells on.
    private const string Level = """
        world: 2
        level: 1
        night: no
        goal: = 5
        stars: 3 2 1

        legend:
        a: add 5

        grid:
        ##########
        #H0...0.a#
        ##########
        """;

    [Fact]
    public void ATripTakesAtMostOneAndAHalfSecondsAndAStepTappedDuringItIsTakenAfterIt()
    {
        var play = PlayedLevel.Start(Level);
        var hero = play.Hero.Transform;
        var startX = hero.Position.X;
        play.Input.PressKey(Key.Right);

        // Into the portal: the hero is carried and cannot walk.
        var frames = 0;
        while (PlayerMovement.moving && frames < 60)
        {
            play.Engine.Frames(1, PlayedLevel.Frame);
            frames++;
        }
        Assert.False(PlayerMovement.moving);
        var tripStart = frames;
        play.Engine.Frames(10, PlayedLevel.Frame);
        play.Input.PressKey(Key.Right); // tapped while spinning
        while (!PlayerMovement.moving && frames < 400)
        {
            play.Engine.Frames(1, PlayedLevel.Frame);
            frames++;
        }
        var trip = (frames + 10 - tripStart) * PlayedLevel.Frame;
        Assert.InRange(trip, 0.5f, 1.5f + (3 * PlayedLevel.Frame));
        Assert.Equal(startX + 5f, hero.Position.X, 2);

        // The tap was kept: the hero takes that step after arriving, and eats the 5.
        play.Engine.Frames(60, PlayedLevel.Frame);
        Assert.Equal(startX + 6f, hero.Position.X, 2);
    }
}
