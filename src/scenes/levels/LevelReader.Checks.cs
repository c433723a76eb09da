/*
 * Tests a finished level as a whole, once Build has turned its characters into cells. Each method
 * takes the LevelFile, walks its cells and either returns silently or throws the exception that
 * Fail makes. Places in messages come from the parser's grid list, whose index is the level's row
 * and whose Line is the line in the text; columns count from 1. Build calls CheckPortals before
 * CheckClosed, which relies on the portals being paired.
 */
using Toddo.Hero;

namespace Toddo.Scenes.Levels;

internal static partial class LevelReader
{
    // Whole-level checks, run once the grid is read: what a single cell cannot tell.
    private sealed partial class Parser
    {
        private void CheckPortals(LevelFile level)
        {
            foreach (var group in level.Positions().Where(p => level[p].Thing == CellThing.Portal).GroupBy(p => level[p].PortalPair))
            {
                if (group.Count() != 2)
                {
                    // Positions runs row by row and GroupBy keeps that order, so the message
                    // points at the pair's topmost portal, the leftmost one on a tie.
                    var p = group.First();
                    throw Fail(grid[p.Row].Line, p.Column + 1, $"portal '{group.Key}' must appear exactly twice (a linked pair), not {group.Count()} times");
                }
            }
        }

        /// <summary>Every cell the hero could ever reach must be closed in by walls.</summary>
        private void CheckClosed(LevelFile level)
        {
            // Searches breadth first from the hero's start; seen holds the cells already queued,
            // so loops in the level cannot keep the search going.
            var seen = new HashSet<CellPos> { level.HeroStart };
            var queue = new Queue<CellPos>(seen);
            while (queue.TryDequeue(out var p))
            {
                foreach (var d in Enum.GetValues<Direction>())
                {
                    var n = p.Step(d);
                    // Inside must come first, as indexing a cell beyond the grid would throw.
                    if (!level.Inside(n) || level[n].Thing == CellThing.Void)
                    {
                        throw Fail(grid[p.Row].Line, p.Column + 1, $"the level is open here: the hero could walk {d.ToString().ToLowerInvariant()} out of it; close it with '#'");
                    }
                    // Just plain walls and saws stop the search. Coloured and breakable walls are
                    // passed as if open, so the ground behind them has to be closed in too.
                    if (level[n].Thing is CellThing.Wall or CellThing.SawLeft or CellThing.SawRight || !seen.Add(n))
                    {
                        continue;
                    }
                    queue.Enqueue(n);
                    if (level[n].Thing == CellThing.Portal)
                    {
                        // First finds a partner because CheckPortals has already made sure of two;
                        // cells that are no portal carry the pair '\0' and cannot match.
                        var other = level.Positions().First(q => q != n && level[q].PortalPair == level[n].PortalPair);
                        if (seen.Add(other))
                        {
                            queue.Enqueue(other);
                        }
                    }
                }
            }
        }

        /// <summary>
        /// A treadmill run may pass tiles, drills and colour switches, but not portals or wall
        /// switches, whose timing would fight the carrying.
        /// </summary>
        private void CheckTreadmillRuns(LevelFile level)
        {
            foreach (var p in level.Positions().Where(p => level[p].Thing == CellThing.Treadmill))
            {
                var q = p.Step(level[p].Direction);
                // The next treadmill ends the run, since it gets a walk of its own. Inside is
                // still needed: CheckClosed says nothing about treadmills the hero cannot reach.
                while (level.Inside(q) && level[q].Thing is not (CellThing.Wall or CellThing.Void or CellThing.Treadmill or CellThing.SawLeft or CellThing.SawRight))
                {
                    if (level[q].Thing is CellThing.Portal or CellThing.ToggleWallSwitch or CellThing.SingleWallSwitch)
                    {
                        throw Fail(grid[q.Row].Line, q.Column + 1, $"a treadmill at line {grid[p.Row].Line}, column {p.Column + 1} runs over this {level[q].Thing}; keep portals and wall switches off treadmill runs");
                    }
                    q = q.Step(level[p].Direction);
                }
            }
        }

        /// <summary>Counts the tiles and the objects the level check keeps one bit each for.</summary>
        private void CheckCounts(LevelFile level)
        {
            var counts = new Dictionary<CellThing, int>();
            foreach (var p in level.Positions())
            {
                var thing = level[p].Thing;
                var (limit, name) = thing switch
                {
                    CellThing.Tile => (LevelFile.MaxTiles, "tiles"),
                    CellThing.ColorSwitch => (LevelFile.MaxColourSwitches, "colour switches"),
                    CellThing.ToggleWallSwitch or CellThing.SingleWallSwitch => (LevelFile.MaxWallSwitches, "wall switches"),
                    CellThing.Drill => (LevelFile.MaxDrills, "drills"),
                    CellThing.BreakableWall => (LevelFile.MaxBreakableWalls, "breakable walls"),
                    _ => (0, ""),
                };
                // An empty name marks a thing without a limit.
                if (name.Length == 0)
                {
                    continue;
                }
                // Both kinds of wall switch count together.
                thing = thing == CellThing.SingleWallSwitch ? CellThing.ToggleWallSwitch : thing;
                counts[thing] = counts.GetValueOrDefault(thing) + 1;
                // With 16 wall switches allowed, 10 toggle and 6 single ones pass, and the next of
                // either kind fails at its own cell.
                if (counts[thing] > limit)
                {
                    throw Fail(grid[p.Row].Line, p.Column + 1, $"a level holds at most {limit} {name}; this is one more");
                }
            }
        }
    }
}
