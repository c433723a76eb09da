/*
 * Sends the hero through a pair of linked portals and checks the timing, the shrinking and
 * spinning, and when a portal may fire again. TwoWayPair builds the map with portal A beside the
 * hero and portal B two rows lower. The tests follow a trip through the log lines "Teleport" and
 * "Arrived" and through the static PlayerMovement.moving, which is false while the hero is
 * carried.
 */
using System.Numerics;
using Toddo.Hero;
using Toddo.LevelObjects;
using Toddo.Platform.Core;
using Toddo.Tests.Hero;

namespace Toddo.Tests.LevelObjects;

public class PortalTests
{
    private static readonly string[] Map =
    [
        "########",
        "#A.....#",
        "#......#",
        "#......#",
        "########",
    ];

    private static HeroRig TwoWayPair(out Portal a, out Portal b)
    {
        // A lambda cannot capture out parameters, so the portals go into locals first and are
        // handed out after the build.
        Portal pa = null!, pb = null!;
        var rig = HeroRig.Build(Map, (scene, r) =>
        {
            pa = LevelGrid.TriggerCell(scene, "PortalA", "Portal", 2, 1).AddComponent<Portal>();
            pb = LevelGrid.TriggerCell(scene, "PortalB", "Portal", 5, 3).AddComponent<Portal>();
            pa.OtherPortal = pb.Owner;
            pb.OtherPortal = pa.Owner;
            // Both portals get the move point, because a trip has to relocate it together with the
            // hero.
            pa.AxelMovement = pb.AxelMovement = r.MovePoint;
            pa.minScale = pb.minScale = new Vector3(0.1f, 0.1f, 0.1f);
        });
        a = pa;
        b = pb;
        return rig;
    }

    [Fact]
    public void ATripShrinksMovesAndGrowsTheHeroAndHandsControlBackAfterAboutFiveSeconds()
    {
        using var log = Log.Capture();
        var rig = TwoWayPair(out _, out var b);
        rig.Frames(1);
        rig.Play("right 3");
        var turned = 0f;
        var last = rig.Hero.Transform.Rotation;
        float arrivedAt = -1f, controlAt = -1f;
        // Ends as soon as control is back, or after 400 frames. The trip must already have taken
        // control by the first counted frame, or the loop would stop at once with a time far below
        // 4.9 s.
        for (var frame = 1; frame <= 400 && controlAt < 0f; frame++)
        {
            rig.Frames(1);
            var now = rig.Hero.Transform.Rotation;
            // The angle between two rotations is 2·acos(|dot|). The absolute value treats q and -q
            // as the same rotation, and the clamp keeps rounding above 1 from giving NaN.
            turned += MathF.Abs(2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(now, last)), 0f, 1f))) * 180f / MathF.PI;
            last = now;
            if (arrivedAt < 0f && log.Contains("Arrived"))
            {
                arrivedAt = frame * HeroRig.FrameTime;
                Assert.Equal(b.Transform.Position, rig.Hero.Transform.Position);
                Assert.Equal(b.Transform.Position, rig.MovePoint.Transform.Position);
                Assert.Equal(0.1f, rig.Hero.Transform.LocalScale.X, 3);
            }
            if (PlayerMovement.moving)
            {
                controlAt = frame * HeroRig.FrameTime;
            }
        }

        // The hero reaches the portal's cell while the shrink already runs: 2.5 s each way.
        Assert.InRange(arrivedAt, 2.4f, 2.8f);
        Assert.InRange(controlAt, 4.9f, 5.3f);
        Assert.InRange(turned, 950f, 1050f);
        Assert.Equal(Vector3.One, rig.Hero.Transform.LocalScale);
        Assert.Single(log.Lines, l => l.Text == "Teleport");
        Assert.Single(log.Lines, l => l.Text == "Arrived");
    }

    [Fact]
    public void TheDestinationDoesNotSendTheHeroBackUntilItStepsOffAndOnAgain()
    {
        using var log = Log.Capture();
        var rig = TwoWayPair(out var a, out var b);
        rig.Frames(1);
        rig.Play("right 3");
        // Seven seconds outlast the trip of about five, leaving time in which a wrong return trip
        // would show.
        rig.Seconds(7f);
        Assert.Equal((5, 3), rig.Cell);
        Assert.False(b.TeleportStart);
        Assert.True(a.TeleportStart);
        Assert.True(PlayerMovement.moving);

        // Stepping off to column 6 arms portal B again; the step back left then starts the second
        // trip.
        rig.Play("right 3, wait 20");
        Assert.True(b.TeleportStart);
        rig.Play("left 3");
        rig.Seconds(7f);

        Assert.Equal((2, 1), rig.Cell);
        Assert.Equal(2, log.Lines.Count(l => l.Text == "Teleport"));
        Assert.True(PlayerMovement.moving);
    }
}
