/*
 * Checks the wall switch by walking a hero on and off it and reading the colliders and pictures of
 * two wall groups. Build lays out a one-corridor level with the switch beside the hero, a blue
 * wall that starts closed and, if asked, a red one that starts open. The tests then drive the rig
 * with scripted moves and read the result through Closed and Picture. A toggle switch, a single
 * switch, a missing red group and a pause on top of the switch are each covered.
 */
using Toddo.LevelObjects;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;
using Toddo.Tests.Hero;

namespace Toddo.Tests.LevelObjects;

public class WallSwitchTests
{
    /// <summary>
    /// The hero starts at A in column 1 and the switch goes into column 2, so a short move right
    /// reaches it and a move left leaves it again.
    /// </summary>
    private static readonly string[] Map = ["#####", "#A..#", "#####"];

    /// <summary>
    /// The locals are filled inside the scene callback and returned once HeroRig.Build is done,
    /// which is why they start as null!. Without the red group, Red is null and redWalls is left
    /// unset.
    /// </summary>
    private static (HeroRig Rig, WallSwitch Switch, SceneObject Blue, SceneObject? Red) Build(bool single, bool withRed = true)
    {
        WallSwitch button = null!;
        SceneObject blue = null!;
        SceneObject? red = null;
        var rig = HeroRig.Build(Map, (scene, r) =>
        {
            var o = LevelGrid.TriggerCell(scene, "WallSwitch", "Untagged", 2, 1);
            button = o.AddComponent<WallSwitch>();
            button.ButtonRenderer = o.AddComponent<SpriteRenderer>();
            button.ButtonPressed = PadTestSprites.Make("objects/wall_switch_down");
            button.ButtonNotPressed = PadTestSprites.Make("objects/wall_switch_up");
            button.BlueWallOn = PadTestSprites.Make("objects/wall_blue_closed");
            button.BlueWallOff = PadTestSprites.Make("objects/wall_blue_open");
            button.RedWallOn = PadTestSprites.Make("objects/wall_red_closed");
            button.RedWallOff = PadTestSprites.Make("objects/wall_red_open");
            button.SingleSwitch = single;
            // Both walls stand in row 3, outside the three rows of Map, so they never block the
            // hero's walk whether they are closed or open.
            blue = Wall(scene, "Blue", 1, 3, closed: true);
            button.blueWalls = [blue];
            if (withRed)
            {
                red = Wall(scene, "Red", 3, 3, closed: false);
                button.redWalls = [red];
            }
        });
        return (rig, button, blue, red);
    }

    private static SceneObject Wall(Scene scene, string name, int column, int row, bool closed)
    {
        var wall = scene.Create(name);
        wall.Layer = HeroRig.WallLayer;
        wall.Transform.Position = new System.Numerics.Vector3(HeroRig.At(column, row), 0f);
        wall.AddComponent<SpriteRenderer>();
        // The collider's Enabled flag is what counts as closed; Closed reads the same flag back.
        wall.AddComponent<BoxCollider>().Enabled = closed;
        return wall;
    }

    private static bool Closed(SceneObject? wall) => wall!.GetComponent<BoxCollider>()!.Enabled;

    private static string? Picture(SceneObject? o) => o!.GetComponent<SpriteRenderer>()!.Sprite?.Name;

    [Fact]
    public void AToggleSwitchSwapsTheGroupsOnEveryStepAndShowsPressedOnlyWhileStoodOn()
    {
        var (rig, button, blue, red) = Build(single: false);
        rig.Frames(1);
        var blueClosed = new List<bool>();
        for (var visit = 0; visit < 3; visit++)
        {
            rig.Play("right 3, wait 20");
            Assert.Equal("objects/wall_switch_down", Picture(button.Owner));
            blueClosed.Add(Closed(blue));
            Assert.Equal(!Closed(blue), Closed(red));
            rig.Play("left 3, wait 20");
            Assert.Equal("objects/wall_switch_up", Picture(button.Owner));
        }

        // Blue starts closed, so visit 1 opens it, visit 2 closes it and visit 3 opens it again.
        // The pictures below belong to that third state.
        Assert.Equal([false, true, false], blueClosed);
        Assert.Equal("objects/wall_blue_open", Picture(blue));
        Assert.Equal("objects/wall_red_closed", Picture(red));
    }

    [Fact]
    public void ASingleSwitchOnlyEverSetsThePressedArrangement()
    {
        var (rig, button, blue, red) = Build(single: true);
        rig.Frames(1);

        // Two full visits are needed: a toggle would have closed the blue wall again on the second
        // one.
        rig.Play("right 3, wait 20, left 3, wait 20, right 3, wait 20, left 3, wait 20");

        Assert.False(Closed(blue));
        Assert.True(Closed(red));
        Assert.True(button.pressed);
        // The hero has stepped off by now, yet a single switch keeps its pressed picture.
        Assert.Equal("objects/wall_switch_down", Picture(button.Owner));
    }

    [Fact]
    public void ASwitchWithoutARedGroupChangesOnlyTheBlueWalls()
    {
        var (rig, _, blue, _) = Build(single: false, withRed: false);
        rig.Frames(1);

        rig.Play("right 3, wait 20");

        Assert.False(Closed(blue));
    }
    [Fact]
    public void HidingAndShowingTheHeroForThePauseMenuDoesNotFlipTheSwitchUnderIt()
    {
        var (rig, button, blue, _) = Build(single: false);
        rig.Frames(1);
        // The hero stays on the switch through the whole pause. Counting his return as a new step
        // would close the blue wall again, which the last assertions rule out.
        rig.Play("right 3, wait 20");
        Assert.True(button.pressed);
        var pause = rig.Engine.Scene.Create("Pause").AddComponent<Toddo.Menus.PauseScript>();
        pause.Axel = rig.Hero;
        rig.Frames(1);

        pause.Menu();
        rig.Frames(10);
        pause.CloseMenu();
        rig.Frames(10);

        Assert.True(button.pressed);
        Assert.False(Closed(blue));
        Assert.Equal("objects/wall_switch_down", Picture(button.Owner));
    }
}
