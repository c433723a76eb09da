using Toddo.Hero;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Solver;

namespace Toddo.Scenes.Editor;

/// <summary>
/// The editor's check of a draft: the level check's solver and careless player over the level the
/// draft writes, read back through the level reader as a saved file would be. Three stars go to the
/// best win, two to one tile more, one to three more. The notes say in a child's words what the
/// level check would warn about, and which tiles aXel cannot reach or the best way leaves alone.
/// </summary>
internal static class EditorCheck
{
    /// <summary>What one check in the editor may take: as much as the developers' check gives a level, so that what it decides the editor decides too.</summary>
    public static SolverBudget Budget => SolverBudget.Default;

    /// <summary>The stars a best win of <paramref name="optimum"/> tiles gives: one, two and three.</summary>
    public static (int First, int Second, int Third) StarsFor(int optimum) => (optimum + 3, optimum + 1, optimum);

    /// <summary>Checks the draft; never throws for a draft the brush made.</summary>
    public static EditorVerdict Check(EditorDraft draft, SolverBudget? budget = null)
    {
        var version = draft.Version;
        if (Problem(draft) is { } problem)
        {
            return Failed(version, problem);
        }
        LevelFile level;
        try
        {
            // Stars as loose as the level has tiles: no win eats more, so the search need go no deeper.
            var tiles = Math.Max(1, draft.Count(CellThing.Tile));
            level = LevelReader.Parse(LevelWriter.Write(draft.ToLevel("check.level", "Check", (tiles, tiles, tiles))), "check.level");
        }
        catch (Exception e) when (e is LevelFormatException or InvalidOperationException)
        {
            return Failed(version, new EditorNote("editor.problem.reader", e is LevelFormatException f ? f.Problem : e.Message));
        }
        // The level check's own search and careless player; the sets of tiles that win are not
        // counted, since the editor says nothing about them and they cost as much again.
        var limit = level.FirstStar + 6;
        var result = new LevelSolver(level).Solve(limit, budget ?? Budget);
        var notes = new List<EditorNote>();
        if (!result.Winnable)
        {
            notes.Add(new EditorNote(result.Exhausted ? "editor.check.undecided" : "editor.check.not_winnable"));
            Named(notes, "editor.note.unreachable", Unreachable(level));
            return new EditorVerdict(version, false, result.Exhausted, 0, (0, 0, 0), "", notes);
        }
        notes.Add(new EditorNote(result.Optimum == 1 ? "editor.check.winnable_one" : "editor.check.winnable", result.Optimum.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        if (result.Optimum == 0)
        {
            notes.Add(new EditorNote("editor.note.won_at_start"));
        }
        else if (CarelessPlayer.TilesToWin(level, limit) is { } careless && careless <= result.Optimum)
        {
            notes.Add(new EditorNote("editor.note.careless"));
        }
        var unreachable = Unreachable(level);
        Named(notes, "editor.note.unreachable", unreachable);
        Named(notes, "editor.note.not_needed", [.. NotNeeded(level, result.Moves).Except(unreachable)]);
        return new EditorVerdict(version, true, false, result.Optimum, StarsFor(result.Optimum), result.Moves, notes);
    }

    /// <summary>A tile's text in the game's own form, a subtracting one with its minus ("-7", "×2"); written for the player through the language's number rule.</summary>
    public static string TileName(TileDefinition tile) => tile.Subtract && Puzzle.TileOperation.Of(tile.Kind).Signed ? Puzzle.NumberRule.StoredMinus + tile.Text : tile.Text;

    /// <summary>One note naming every tile of <paramref name="tiles"/>, their names apart by spaces (a tile's name has none); none for no tiles.</summary>
    private static void Named(List<EditorNote> notes, string key, List<string> tiles)
    {
        if (tiles.Count > 0)
        {
            notes.Add(new EditorNote(key, string.Join(' ', tiles)));
        }
    }

    private static EditorVerdict Failed(int version, EditorNote problem) => new(version, false, false, 0, (0, 0, 0), "", [problem]);

    // What the reader would refuse, found first, so that the child reads it in plain words.
    private static EditorNote? Problem(EditorDraft draft)
    {
        var portals = draft.Positions().Where(p => draft[p].Thing == CellThing.Portal).GroupBy(p => draft[p].PortalPair);
        if (portals.Any(g => g.Count() != 2))
        {
            return new EditorNote("editor.problem.portal_alone");
        }
        foreach (var p in draft.Positions().Where(p => draft[p].Thing == CellThing.Treadmill))
        {
            for (var q = p.Step(draft[p].Direction); EditorDraft.Inside(q) && draft[q].Thing is not (CellThing.Wall or CellThing.Void or CellThing.Treadmill or CellThing.SawLeft or CellThing.SawRight); q = q.Step(draft[p].Direction))
            {
                if (draft[q].Thing is CellThing.Portal or CellThing.ToggleWallSwitch or CellThing.SingleWallSwitch)
                {
                    return new EditorNote("editor.problem.treadmill_run");
                }
            }
        }
        return null;
    }

    /// <summary>
    /// The tiles aXel could not reach even if every door opened for him: walls, saws and the edge
    /// stop him; a breakable wall only where the level has a drill, a blue wall only where it has a
    /// wall switch.
    /// </summary>
    private static List<string> Unreachable(LevelFile level)
    {
        var hasDrill = level.Positions().Any(p => level[p].Thing == CellThing.Drill);
        var hasSwitch = level.Positions().Any(p => level[p].Thing is CellThing.ToggleWallSwitch or CellThing.SingleWallSwitch);
        var seen = new HashSet<CellPos> { level.HeroStart };
        var queue = new Queue<CellPos>(seen);
        while (queue.TryDequeue(out var p))
        {
            foreach (var d in Enum.GetValues<Direction>())
            {
                var n = p.Step(d);
                if (!level.Inside(n) || seen.Contains(n))
                {
                    continue;
                }
                var passable = level[n].Thing switch
                {
                    CellThing.Wall or CellThing.Void or CellThing.SawLeft or CellThing.SawRight or CellThing.Secret => false,
                    CellThing.BreakableWall => hasDrill,
                    CellThing.BlueWall => hasSwitch,
                    _ => true,
                };
                if (!passable)
                {
                    continue;
                }
                seen.Add(n);
                queue.Enqueue(n);
                if (level[n].Thing == CellThing.Portal && level.Positions().FirstOrDefault(q => q != n && level[q].Thing == CellThing.Portal && level[q].PortalPair == level[n].PortalPair) is var other && seen.Add(other))
                {
                    queue.Enqueue(other);
                }
            }
        }
        return level.Positions().Where(p => level[p].Thing == CellThing.Tile && !seen.Contains(p)).Select(p => TileName(level[p].Tile!)).Distinct().ToList();
    }

    // The tiles the best way leaves on the floor: the route played through the solver tells which it ate.
    private static List<string> NotNeeded(LevelFile level, string route)
    {
        var (end, _, _) = new LevelSolver(level).Play(route);
        var names = new List<string>();
        var bit = 0;
        foreach (var p in level.Positions())
        {
            if (level[p].Thing != CellThing.Tile)
            {
                continue;
            }
            if ((end.Eaten & (1UL << bit)) == 0)
            {
                names.Add(TileName(level[p].Tile!));
            }
            bit++;
        }
        return names.Distinct().ToList();
    }
}
