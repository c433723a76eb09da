using Toddo.Hero;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Editor;

/// <summary>
/// The palette: everything a level file can hold but the secret entry, in the order the buttons
/// stand. Number keys 1 to 9 and 0 pick them by group.
/// </summary>
internal static class EditorTools
{
    public static readonly EditorTool Floor = new("floor", "floor/day", 1, CellThing.Floor);
    public static readonly EditorTool Wall = new("wall", "wall/day", 2, CellThing.Wall);
    public static readonly EditorTool Hero = new("hero", "hero/default/idle_0", 3, CellThing.Floor, Hero: true);

    public static IReadOnlyList<EditorTool> All { get; } =
    [
        Floor,
        Wall,
        Hero,
        .. EditorTile.All.Select(tile => new EditorTool("tile_" + tile.Name, tile.Sprite, 4, CellThing.Tile, tile)),
        new("zone_subtract", "objects/zone_subtract", 5, null, Zone: ZoneMode.Subtract),
        new("zone_add", "objects/zone_add", 5, null, Zone: ZoneMode.Add),
        new("colour_switch", "objects/color_switch_0", 6, CellThing.ColorSwitch),
        new("portal", "objects/portal_0", 6, CellThing.Portal),
        new("treadmill_up", "objects/treadmill_0", 7, CellThing.Treadmill, Direction: Direction.Up),
        new("treadmill_right", "objects/treadmill_0", 7, CellThing.Treadmill, Direction: Direction.Right),
        new("treadmill_down", "objects/treadmill_0", 7, CellThing.Treadmill, Direction: Direction.Down),
        new("treadmill_left", "objects/treadmill_0", 7, CellThing.Treadmill, Direction: Direction.Left),
        new("drill", "objects/drill", 8, CellThing.Drill),
        new("breakable_wall", "objects/wall_break", 8, CellThing.BreakableWall),
        new("red_wall", "objects/wall_red_closed", 9, CellThing.RedWall),
        new("blue_wall", "objects/wall_blue_closed", 9, CellThing.BlueWall),
        new("toggle_switch", "objects/wall_switch_up", 9, CellThing.ToggleWallSwitch),
        new("single_switch", "objects/wall_switch_down", 9, CellThing.SingleWallSwitch),
        new("saw_left", "objects/saw", 0, CellThing.SawLeft),
        new("saw_right", "objects/saw", 0, CellThing.SawRight),
    ];

    /// <summary>The entry a number key picks: the first of its group, or the one after <paramref name="current"/> when that is of the group already.</summary>
    public static EditorTool ForKey(int key, EditorTool current)
    {
        var group = All.Where(t => t.Key == key).ToList();
        if (group.Count == 0)
        {
            return current;
        }
        var at = group.IndexOf(current);
        return group[(at + 1) % group.Count];
    }
}
