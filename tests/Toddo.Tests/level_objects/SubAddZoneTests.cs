/*
 * Checks how coloured zones set the sign of number tiles and how a colour switch flips it. Zone
 * and Tile place objects on a shared map, where zones lie on row 1 and the hero walks on row 2, so
 * it can reach switches without touching the tiles above. Signs are set by trigger contacts, which
 * is why the tests let a few frames pass before reading Subtract. The last test also walks the
 * hero onto a tile, to see the sign reach the Solution's sum.
 */
using System.Numerics;
using Toddo.LevelObjects;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;
using Toddo.Puzzle;
using Toddo.Tests.Hero;

namespace Toddo.Tests.LevelObjects;

public class SubAddZoneTests
{
    private static readonly Color Red = Color.FromHex("#F6A6A6");
    private static readonly Color Green = Color.FromHex("#A8E6A1");

    // Zones lie on row 1: a subtracting one over columns 1-2, an adding one over columns 4-5.
    // The hero stands below them and walks right onto the colour switch.
    private static readonly string[] Map =
    [
        "########",
        "#......#",
        "#A.....#",
        "########",
    ];

    private static SubAddZone Zone(Scene scene, string name, float centreX, bool subtract, Color subtractColor, Color additionColor)
    {
        var o = scene.Create(name);
        o.Tag = "SubAddZone";
        o.Transform.Position = new Vector3(centreX, -1f, 0f);
        o.AddComponent<SpriteRenderer>();
        var box = o.AddComponent<BoxCollider>();
        // Two cells wide: a centre at 1.5 covers x from 0.5 to 2.5, which is columns 1 and 2.
        box.Size = new Vector2(2f, 0.9f);
        box.IsTrigger = true;
        var zone = o.AddComponent<SubAddZone>();
        zone.Subtract = subtract;
        zone.SubtractColor = subtractColor;
        zone.AdditionColor = additionColor;
        return zone;
    }

    private static aXelNumber Tile(Scene scene, int column, int row, bool subtract = false)
    {
        var tile = LevelGrid.TriggerCell(scene, $"Tile{column}_{row}", "Numbers", column, row, 0.6f).AddComponent<aXelNumber>();
        tile.Subtract = subtract;
        return tile;
    }

    [Fact]
    public void TilesInAZoneTakeItsSignAndFollowItWhenASwitchFlipsIt()
    {
        SubAddZone subtracting = null!, adding = null!;
        aXelNumber inRed = null!, inGreen = null!, outside = null!;
        SceneObject colourSwitch = null!;
        var rig = HeroRig.Build(Map, (scene, r) =>
        {
            subtracting = Zone(scene, "RedZone", 1.5f, subtract: true, Red, Green);
            adding = Zone(scene, "GreenZone", 4.5f, subtract: false, Red, Green);
            // Both tiles inside zones start with the opposite sign to their zone, so the first
            // checks prove that the zone changed them.
            inRed = Tile(scene, 2, 1);
            inGreen = Tile(scene, 4, 1, subtract: true);
            outside = Tile(scene, 6, 1);
            colourSwitch = LevelGrid.TriggerCell(scene, "Switch", "ColorSwitch", 2, 2);
            colourSwitch.AddComponent<ColorSwitch>();
        });
        rig.Frames(5);
        Assert.True(inRed.Subtract);
        Assert.False(inGreen.Subtract);
        Assert.False(outside.Subtract);

        // One step right takes the hero from (1, 2) onto the switch at (2, 2).
        rig.Play("right 3, wait 20");

        Assert.False(colourSwitch.ActiveSelf); // taken away
        // The zones swap colours, and the tiles inside them swap signs with them.
        Assert.Equal(Green, subtracting.ZoneRenderer!.Color);
        Assert.Equal(Red, adding.ZoneRenderer!.Color);
        Assert.False(inRed.Subtract);
        Assert.True(inGreen.Subtract);
        // The switch flips a tile outside the zones as well, here from adding to subtracting.
        Assert.True(outside.Subtract);
    }

    /// <summary>
    /// The tile lies in no zone, so only switches act on it: two presses take it from true to false
    /// and back to true.
    /// </summary>
    [Fact]
    public void TwoSwitchesRestoreASignAndOnlyTheHeroPressesOne()
    {
        aXelNumber tile = null!;
        SceneObject touchedByOther = null!;
        var rig = HeroRig.Build(Map, (scene, r) =>
        {
            tile = Tile(scene, 6, 1, subtract: true);
            LevelGrid.TriggerCell(scene, "Switch1", "ColorSwitch", 2, 2).AddComponent<ColorSwitch>();
            LevelGrid.TriggerCell(scene, "Switch2", "ColorSwitch", 3, 2).AddComponent<ColorSwitch>();
            touchedByOther = LevelGrid.TriggerCell(scene, "Switch3", "ColorSwitch", 1, 1);
            touchedByOther.AddComponent<ColorSwitch>();
            // This untagged trigger sits on the third switch. Had it pressed the switch, the
            // switch would be gone and the tile would have flipped a third time.
            LevelGrid.TriggerCell(scene, "Ball", "Untagged", 1, 1, 0.5f);
        });
        rig.Frames(2);

        rig.Play("right 3, wait 20, right 3, wait 20");

        Assert.True(tile.Subtract);
        Assert.True(touchedByOther.ActiveSelf);
    }

    /// <summary>
    /// With both colours equal, the zone makes its tile adding although its own Subtract is true. A
    /// tile that leaves becomes subtracting.
    /// </summary>
    [Fact]
    public void AZoneWithEqualColoursLeavesTilesAddingInsideAndSubtractingWhenTheyLeave()
    {
        aXelNumber tile = null!;
        var rig = HeroRig.Build(Map, (scene, r) =>
        {
            Zone(scene, "OddZone", 1.5f, subtract: true, Red, Red);
            tile = Tile(scene, 2, 1, subtract: true);
        });
        rig.Frames(3);
        Assert.False(tile.Subtract);

        // Moved straight past the zone's right edge at 2.5; the frames after it let the contact
        // end.
        tile.Transform.Position = new Vector3(6f, -1f, 0f);
        rig.Frames(3);

        Assert.True(tile.Subtract);
    }

    /// <summary>
    /// A zone changes tiles by their tag: the Multiply tile lies inside the subtracting zone, yet
    /// its Subtract stays false.
    /// </summary>
    [Fact]
    public void ATileWithAnotherTagInAZoneKeepsItsSign()
    {
        aXelNumber product = null!;
        HeroRig.Build(Map, (scene, r) =>
        {
            Zone(scene, "RedZone", 1.5f, subtract: true, Red, Green);
            product = LevelGrid.TriggerCell(scene, "Times", "Multiply", 2, 1, 0.6f).AddComponent<aXelNumber>();
        }).Frames(5);

        Assert.False(product.Subtract);
    }

    /// <summary>
    /// Eating a tile deactivates it while it is still inside the zone, and that must not flip its
    /// sign as leaving does.
    /// </summary>
    [Fact]
    public void ATileEatenInASubtractingZoneKeepsItsSignWhenItIsHidden()
    {
        using var data = new Toddo.Tests.Platform.Storage.TemporaryDataDirectory();
        aXelNumber tile = null!;
        Solution solution = null!;
        var rig = HeroRig.Build(Map, (scene, r) =>
        {
            solution = scene.Create("Solution").AddComponent<Solution>();
            scene.Create("Term_Right");
            Zone(scene, "RedZone", 1.5f, subtract: true, Red, Green);
            tile = Tile(scene, 1, 1);
            tile.value = 3f;
        });
        rig.Frames(2);

        // Up from (1, 2) leads onto the tile at (1, 1), so its 3 is counted as -3.
        rig.Play("up 3, wait 20");

        Assert.False(tile.Owner.ActiveSelf);
        Assert.True(tile.Subtract);
        Assert.Equal(-3f, solution.NumbersSolution);
    }
}
