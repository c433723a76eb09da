using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Play;

/// <summary>
/// The tile kinds and level objects a level holds, by the names the figures file counts missed
/// goals under ("multiply", "portal", ...); the grown-up's view reads "grownup.kind." + name.
/// </summary>
internal static class LevelKinds
{
    /// <summary>Every name there is, in the order the view lists them when counts are equal.</summary>
    public static readonly IReadOnlyList<string> All =
        [.. TileOperation.All.Select(row => row.Name), "zone", "portal", "treadmill", "drill", "breakable_wall", "colour_switch", "wall_switch", "saw"];

    public static string[] Of(LevelFile level)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var pos in level.Positions())
        {
            var cell = level[pos];
            if (cell.Zone is not null)
            {
                found.Add("zone");
            }
            if (NameOf(cell) is { } name)
            {
                found.Add(name);
            }
        }
        return [.. All.Where(found.Contains)];
    }

    private static string? NameOf(LevelCell cell) => cell.Thing switch
    {
        CellThing.Tile => cell.Tile is { } tile ? TileOperation.Of(tile.Kind).Name : null,
        CellThing.Portal => "portal",
        CellThing.Treadmill => "treadmill",
        CellThing.Drill => "drill",
        CellThing.BreakableWall => "breakable_wall",
        CellThing.ColorSwitch or CellThing.RedWall or CellThing.BlueWall => "colour_switch",
        CellThing.ToggleWallSwitch or CellThing.SingleWallSwitch => "wall_switch",
        CellThing.SawLeft or CellThing.SawRight => "saw",
        _ => null,
    };
}
