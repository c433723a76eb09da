/*
 * Checks that a treadmill carries the hero on until a wall or breakable wall blocks the next cell,
 * and that walking works again afterwards. The hero taps once to step onto the belt, and the belt
 * then takes control by turning the static PlayerMovement.moving off until the push and its delays
 * are over.
 */
using System.Numerics;
using Toddo.Hero;
using Toddo.LevelObjects;
using Toddo.Tests.Hero;

namespace Toddo.Tests.LevelObjects;

public class TreadmillItemTests
{
    private const float HeroSpeed = 4f;

    // 'T' marks a treadmill with the given directions; the hero taps once towards the first one.
    [Theory]
    [InlineData(new[] { "#######", "#AT#..#", "#######" }, "R", "right", 2, 1)]
    [InlineData(new[] { "#######", "#AT...#", "#######" }, "R", "right", 5, 1)]
    [InlineData(new[] { "########", "#ATT...#", "########" }, "R", "right", 6, 1)]
    [InlineData(new[] { "#######", "#AT.B.#", "#######" }, "R", "right", 3, 1)]
    [InlineData(new[] { "######", "#.A..#", "#.T..#", "#....#", "######" }, "LURD", "down", 2, 3)]
    [InlineData(new[] { "######", "#A...#", "#T...#", "#....#", "######" }, "RU", "down", 4, 2)]
    [InlineData(new[] { "######", "#....#", "#..T.#", "#..A.#", "######" }, "UL", "up", 3, 1)]
    public void TheHeroIsPushedUntilTheNextCellIsBlocked(string[] map, string flags, string tap, int column, int row)
    {
        var treadmills = new List<TreadmillItem>();
        var rig = HeroRig.Build(map, (scene, r) =>
        {
            r.Movement.moveSpeed = HeroSpeed;
            foreach (var (c, w) in LevelGrid.CellsOf(map, 'T'))
            {
                var treadmill = LevelGrid.TriggerCell(scene, $"Treadmill{c}_{w}", "Treadmill", c, w).AddComponent<TreadmillItem>();
                // Several directions may be set at once. By the cases above, Down wins when all
                // four are set, Right wins over Up, and Up wins over Left.
                treadmill.Up = flags.Contains('U');
                treadmill.Left = flags.Contains('L');
                treadmill.Right = flags.Contains('R');
                treadmill.Down = flags.Contains('D');
                treadmill.delay = 0.2f;
                treadmills.Add(treadmill);
            }
        });
        // Cells are listed row by row from the left, so in the map with two belts this is the one
        // the hero steps on.
        var first = treadmills[0].Transform.Position;
        rig.Frames(1);

        rig.Play($"{tap} 3");
        rig.Seconds(4f);

        Assert.Equal((column, row), rig.Cell);
        Assert.True(PlayerMovement.moving);
        // The hero's own walking speed has to be in force again after the push.
        Assert.Equal(HeroSpeed, rig.Movement.moveSpeed);
        var pushed = new Vector3(rig.Cell.Column - first.X, -rig.Cell.Row - first.Y, 0f);
        var arrow = treadmills[0].Transform.Right;
        // For the belt at (2, 2) and an end at (2, 3) the push is (0, -1), and the arrow has to
        // point the same way. A blocked push is zero and has no direction to compare.
        Assert.True(Vector3.Dot(arrow, pushed) > 0f || pushed == Vector3.Zero, $"the belt points {arrow}, the push went {pushed}");
    }

    [Fact]
    public void APushIntoAWallNeitherMovesNorTurnsTheHeroAndControlReturnsAfterTheDelay()
    {
        var rig = HeroRig.Build(["#####", "#AT##", "#####"], (scene, r) =>
        {
            var treadmill = LevelGrid.TriggerCell(scene, "Treadmill", "Treadmill", 2, 1).AddComponent<TreadmillItem>();
            treadmill.Right = true;
            treadmill.delay = 0.5f;
            treadmill.RotationTime = 1f;
        });
        rig.Frames(1);
        rig.Play("right 3");
        rig.Frames(12);
        var facing = rig.Hero.Transform.Rotation;
        Assert.False(PlayerMovement.moving);

        // 0.5 s before the push ends at once, then 0.5 s before control returns.
        rig.Seconds(0.7f);
        // About 0.95 s have passed since the press (15 frames plus 0.7 s), still short of the two
        // 0.5 s delays. The next 0.3 s go past them.
        Assert.False(PlayerMovement.moving);
        rig.Seconds(0.3f);

        Assert.True(PlayerMovement.moving);
        Assert.Equal((2, 1), rig.Cell);
        Assert.Equal(facing, rig.Hero.Transform.Rotation);
    }
}
