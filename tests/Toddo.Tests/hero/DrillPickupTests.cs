/*
 * Walks the hero over two drills in a row and checks that the first is taken, with the animator
 * told of it, while the second stays in the scene.
 */
using Toddo.Hero;
using Toddo.Tests.LevelObjects;

namespace Toddo.Tests.Hero;

public class DrillPickupTests
{
    [Fact]
    public void TheHeroPicksUpOneDrillAndASecondOneStays()
    {
        var rig = HeroRig.Build(["######", "#A...#", "######"], (scene, r) =>
        {
            r.Movement.animator = HeroAnimationsTests.HeroAnimator(r.Hero);
            LevelGrid.TriggerCell(scene, "Drill1", "Drill", 2, 1, 0.6f);
            LevelGrid.TriggerCell(scene, "Drill2", "Drill", 3, 1, 0.6f);
        });
        rig.Frames(1);

        rig.Play("right 3, wait 20");
        Assert.True(rig.Movement.Drill);
        Assert.True(rig.Movement.animator!.GetBool(HeroAnimations.DrillBool));
        Assert.Null(rig.Engine.Scene.Find("Drill1"));

        // Three frames are far below the 30-frame hold time, so this is a single step, from column
        // 2 to 3.
        rig.Play("right 3, wait 20");

        Assert.Equal((3, 1), rig.Cell);
        Assert.NotNull(rig.Engine.Scene.Find("Drill2"));
    }
}
