/*
 * Checks that a hero with a drill breaks a wall it is pushed into, and that the wall goes only
 * after its animation. Build puts the hero on one side of a single wall, while Breakable equips
 * walls on a larger map. A break runs through two animators: the hero's attack comes first, then
 * the wall's "smash" bool starts the crumbling, and at its end the wall is taken away. Most checks
 * therefore need seconds of play, not frames.
 */
using Toddo.Hero;
using Toddo.LevelObjects;
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Tests.Hero;

namespace Toddo.Tests.LevelObjects;

public class WallDestroyTests
{
    // The breakable wall stands in the middle; the hero starts on one of its four sides.
    private static readonly string[] Map =
    [
        "#####",
        "#...#",
        "#.B.#",
        "#...#",
        "#####",
    ];

    private static (HeroRig Rig, WallDestroy Wall) Build(int heroColumn, int heroRow, bool drill)
    {
        // The map is shared by the tests, so the hero's letter is written into a copy.
        var map = Map.ToArray();
        var line = map[heroRow].ToCharArray();
        line[heroColumn] = 'A';
        map[heroRow] = new string(line);
        WallDestroy wall = null!;
        var rig = HeroRig.Build(map, (scene, r) =>
        {
            r.Movement.animator = HeroAnimationsTests.HeroAnimator(r.Hero);
            // The rig names a breakable wall by its cell, so 'B' at column 2, row 2 is found as
            // BreakingWall2_2.
            var o = scene.Find("BreakingWall2_2")!;
            o.AddComponent<Animator>().Controller = WallBreakAnimations.Build(null);
            scene.Create("Centre", o);
            wall = o.AddComponent<WallDestroy>();
            wall.axel = r.Hero;
            wall.step = 1f;
            // A layer mask, not a layer number: the bit of the hero's layer is set.
            wall.Axel = 1 << HeroRig.HeroLayer;
        });
        rig.Frames(1);
        rig.Movement.Drill = drill;
        // The flag and the animator's bool are separate, so a hero given its drill by hand needs
        // both.
        rig.Movement.animator!.SetBool(HeroAnimations.DrillBool, drill);
        rig.Frames(2);
        return (rig, wall);
    }

    [Theory]
    [InlineData(2, 3, "up")]
    [InlineData(2, 1, "down")]
    [InlineData(3, 2, "left")]
    [InlineData(1, 2, "right")]
    public void AHeroWithADrillBreaksTheWallFromEachSide(int column, int row, string push)
    {
        using var log = Log.Capture();
        var (rig, wall) = Build(column, row, drill: true);

        rig.Play($"{push} 3, wait 1");
        // Long enough for the attack and the crumbling, one after the other.
        rig.Seconds(3f);

        Assert.False(wall.Owner.ActiveSelf); // taken away
        Assert.Contains(log.Lines, l => l.Text == "BreakingWall2_2");
        Assert.False(rig.Movement.Drill);
        Assert.False(rig.Movement.smash);
        // Breaking the wall does not carry the hero into its cell.
        Assert.Equal((column, row), rig.Cell);
    }

    [Fact]
    public void WithoutADrillPushingLeavesTheWall()
    {
        var (rig, wall) = Build(2, 3, drill: false);

        // Tries both a tap and a long press, since neither may break the wall without a drill.
        rig.Play("up 3, wait 30, up 30, wait 60");

        Assert.True(wall.Owner.ActiveSelf);
        Assert.False(wall.DestroyUp);
        Assert.Equal((2, 3), rig.Cell);
    }

    [Fact]
    public void TheBreakWaitsForTheBreakAnimationAndUsesTheDrillUp()
    {
        var (rig, wall) = Build(2, 3, drill: true);
        var animator = wall.GetComponent<Animator>()!;

        rig.Play("up 3");
        // Stops at the frame in which the crumbling starts; the limit of 300 keeps a break that
        // never starts from looping forever.
        for (var frame = 0; frame < 300 && !animator.GetBool("smash"); frame++)
        {
            rig.Frames(1);
        }
        Assert.True(animator.GetBool("smash"));
        // At this point the drill is already used up, but the wall still stands until its
        // animation ends.
        Assert.True(wall.Owner.ActiveSelf);
        Assert.False(rig.Movement.Drill);
        rig.Seconds(1f);

        Assert.False(wall.Owner.ActiveSelf); // taken away
        // The cell is free once the wall is gone, so the same press now walks into it.
        rig.Play("up 3, wait 20");
        Assert.Equal((2, 2), rig.Cell);
    }
    [Fact]
    public void APressIntoTheWallWhileTheEatingAnimationPlaysStillAttacks()
    {
        var (rig, wall) = Build(2, 3, drill: true);
        rig.Movement.animator!.SetTrigger(HeroAnimations.EatTrigger);
        rig.Frames(1);
        // Makes sure the eating animation is really playing, as the press below has to fall into
        // it.
        Assert.Equal(HeroAnimations.Eats, rig.Movement.animator.CurrentStateName);

        rig.Play("up 3, wait 1");
        // Two seconds more than the plain break gets, to leave time for the eating animation.
        rig.Seconds(5f);

        Assert.False(wall.Owner.ActiveSelf); // taken away
        Assert.False(rig.Movement.Drill);
    }

    /// <summary>
    /// A press left pending under one wall must not break that wall later, when the hero attacks
    /// another with its drill.
    /// </summary>
    [Fact]
    public void OnlyTheAttackedWallBreaksNotOneTheHeroPassedWithAPressPending()
    {
        WallDestroy passed = null!;
        WallDestroy attacked = null!;
        string[] map =
        [
            "#######",
            "#.....#",
            "#.B.B.#",
            "#A....#",
            "#######",
        ];
        var rig = HeroRig.Build(map, (scene, r) =>
        {
            r.Movement.animator = HeroAnimationsTests.HeroAnimator(r.Hero);
            passed = Breakable(scene, r, "BreakingWall2_2");
            attacked = Breakable(scene, r, "BreakingWall4_2");
        });
        rig.Frames(1);
        rig.Movement.Drill = true;
        rig.Movement.animator!.SetBool(HeroAnimations.DrillBool, true);
        rig.Frames(2);

        // Up is pressed while the hero glides under the first wall and let go off the button before
        // it arrives (a release off the button keeps no tap): the press stays pending while the
        // hero stands there, then walks on.
        rig.Play("right 3, wait 1");
        rig.Press(Direction.Up);
        rig.Frames(2);
        rig.SlideOff();
        rig.Release();
        rig.Frames(20);
        rig.Play("right 3, wait 20, right 3, wait 20");
        // The hero now stands under the second wall, so the next press up is aimed at that one.
        Assert.Equal((4, 3), rig.Cell);
        rig.Play("up 3, wait 1");
        rig.Seconds(3f);

        Assert.False(attacked.Owner.ActiveSelf); // taken away
        Assert.True(passed.Owner.ActiveSelf);
    }

    /// <summary>
    /// Equips a wall the rig has already placed, giving it its own animator so that one wall's
    /// crumbling does not play on another. It has to run inside the build callback, where the hero
    /// already exists.
    /// </summary>
    private static WallDestroy Breakable(Scene scene, HeroRig rig, string name)
    {
        var o = scene.Find(name)!;
        o.AddComponent<Animator>().Controller = WallBreakAnimations.Build(null);
        scene.Create("Centre", o);
        var wall = o.AddComponent<WallDestroy>();
        wall.axel = rig.Hero;
        wall.step = 1f;
        wall.Axel = 1 << HeroRig.HeroLayer;
        return wall;
    }
}
