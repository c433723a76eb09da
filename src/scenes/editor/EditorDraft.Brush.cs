using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Editor;

internal sealed partial class EditorDraft
{
    /// <summary>The portal digits, handed out in this order.</summary>
    private const string PortalDigits = "0123456789";

    /// <summary>The reason of the last refused stroke, as a string key (editor.refused.*).</summary>
    public string RefusedReason { get; private set; } = "";

    /// <summary>
    /// Puts what <paramref name="tool"/> makes on the cell (a number tile with <paramref name="number"/>).
    /// The outer ring takes only wall; aXel's cell only floor and zones; a zone never lies on a wall;
    /// the level's limits on tiles and objects hold. A new portal joins the one still without a partner,
    /// or starts a new pair.
    /// </summary>
    public PaintOutcome Paint(EditorTool tool, CellPos at, int number)
    {
        if (!Inside(at))
        {
            return Refuse("editor.refused.outside");
        }
        var cell = this[at];
        if (tool.Hero)
        {
            return MoveHero(at);
        }
        if (IsEdge(at))
        {
            return tool.Thing == CellThing.Wall && cell.Thing == CellThing.Wall ? PaintOutcome.Unchanged : Refuse("editor.refused.edge");
        }
        if (tool.Zone is { } zone)
        {
            if (cell.Thing is CellThing.Wall or CellThing.Void)
            {
                return Refuse("editor.refused.zone_on_wall");
            }
            return Set(at, cell with { Zone = zone });
        }
        var thing = tool.Thing!.Value;
        if (at == Hero && thing != CellThing.Floor)
        {
            return Refuse("editor.refused.hero_cell");
        }
        var next = thing switch
        {
            CellThing.Tile => cell with { Thing = thing, Tile = tool.Operation!.Tile(number), PortalPair = '\0' },
            CellThing.Treadmill => new LevelCell(thing, Direction: tool.Direction, Zone: cell.Zone),
            CellThing.Portal when cell.Thing == CellThing.Portal => cell,
            CellThing.Portal => new LevelCell(thing, PortalPair: NextPortal(), Zone: cell.Zone),
            // Walls take no zone; the floor brush clears a cell, zone and all.
            CellThing.Wall or CellThing.Floor => new LevelCell(thing),
            _ => new LevelCell(thing, Zone: cell.Zone),
        };
        if (next == cell)
        {
            return PaintOutcome.Unchanged;
        }
        if (next.PortalPair == '?')
        {
            return Refuse("editor.refused.portals");
        }
        if (cell.Thing != thing && OverLimit(thing) is { } reason)
        {
            return Refuse(reason);
        }
        if (thing == CellThing.Tile && cell.Tile != next.Tile && NewTileKindsFull(next.Tile!))
        {
            return Refuse("editor.refused.tile_kinds");
        }
        return Set(at, next);
    }

    private PaintOutcome MoveHero(CellPos at)
    {
        if (at == Hero)
        {
            return PaintOutcome.Unchanged;
        }
        if (IsEdge(at) || this[at].Thing != CellThing.Floor)
        {
            return Refuse("editor.refused.hero_on_thing");
        }
        Hero = at;
        Version++;
        return PaintOutcome.Painted;
    }

    private PaintOutcome Set(CellPos at, LevelCell cell)
    {
        if (cell == this[at])
        {
            return PaintOutcome.Unchanged;
        }
        cells[at.Row, at.Column] = cell;
        Version++;
        return PaintOutcome.Painted;
    }

    private PaintOutcome Refuse(string reason)
    {
        RefusedReason = reason;
        return PaintOutcome.Refused;
    }

    /// <summary>The digit of a portal that has no partner yet, else the first unused one ('?' when all ten pairs are made).</summary>
    private char NextPortal()
    {
        var used = Positions().Where(p => this[p].Thing == CellThing.Portal).GroupBy(p => this[p].PortalPair).ToDictionary(g => g.Key, g => g.Count());
        foreach (var digit in PortalDigits)
        {
            if (used.GetValueOrDefault(digit) == 1)
            {
                return digit;
            }
        }
        return PortalDigits.FirstOrDefault(d => !used.ContainsKey(d), '?');
    }

    private string? OverLimit(CellThing thing)
    {
        var (limit, reason) = thing switch
        {
            CellThing.Tile => (LevelFile.MaxTiles, "editor.refused.tiles"),
            CellThing.ColorSwitch => (LevelFile.MaxColourSwitches, "editor.refused.many"),
            CellThing.Drill => (LevelFile.MaxDrills, "editor.refused.many"),
            CellThing.BreakableWall => (LevelFile.MaxBreakableWalls, "editor.refused.many"),
            _ => (int.MaxValue, ""),
        };
        return Count(thing) >= limit ? reason : null;
    }

    // Tiles of one kind and number share a letter of the file; there are 25 letters.
    private bool NewTileKindsFull(TileDefinition tile)
    {
        var kinds = Positions().Select(p => this[p]).Where(c => c.Thing == CellThing.Tile).Select(c => c.Tile!).ToHashSet();
        return !kinds.Contains(tile) && kinds.Count >= LevelWriter.TileLetters.Length;
    }
}
