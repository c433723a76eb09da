using System.Diagnostics;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

public sealed partial class LevelSolver
{
    /// <summary>
    /// Searches for the cheapest win using at most <paramref name="maxTiles"/> tiles, within
    /// <paramref name="budget"/> (by default <see cref="SolverBudget.Default"/>).
    /// </summary>
    /// <remarks>
    /// The search runs in rounds with a limit on the tiles: a state is left out when its tiles so
    /// far and the lower bound of <see cref="TilesNeeded"/> pass the limit. Each round is a
    /// cheapest-first search (fewest tiles, then fewest presses), so when a round finds a win it
    /// is the best one; the first limit is the start's bound and each next one the smallest total
    /// that was left out. A round that left nothing out has seen every state: no win exists.
    /// </remarks>
    public SolverResult Solve(int maxTiles = LevelFile.MaxTiles, SolverBudget? budget = null)
    {
        budget ??= SolverBudget.Default;
        var clock = Stopwatch.StartNew();
        var start = Start;
        if (GoalRule.Met(level.Relations, level.Targets, start.Value))
        {
            return new SolverResult(true, 0, "", start.Value, 1, false);
        }
        var layout = new StateLayout(level, tileCount, switchCount, drillCount, wallCount, hasWallSwitches);
        var bound = new TilesNeeded(level, BoundTiles());
        var search = new Round(this, layout, bound, budget, clock, maxTiles);
        for (var limit = bound.Of(0, start.Value); limit <= maxTiles;)
        {
            var (won, overBudget, nextLimit) = search.Run(limit);
            if (won is { } w)
            {
                return new SolverResult(true, w.State.TilesEaten, w.Moves, w.State.Value, search.Expanded, false) { PeakBytes = search.PeakBytes };
            }
            if (overBudget)
            {
                return new SolverResult(false, 0, "", float.NaN, search.Expanded, true) { PeakBytes = search.PeakBytes };
            }
            limit = nextLimit;
        }
        return new SolverResult(false, 0, "", float.NaN, Math.Max(1, search.Expanded), false) { PeakBytes = search.PeakBytes };
    }

    // The tiles as the bound sees them: with colour switches in the level a plain tile outside a
    // fixed subtract area may be eaten with either sign; without, its sign never changes.
    private TilesNeeded.Tile[] BoundTiles()
    {
        var tiles = new TilesNeeded.Tile[tileCount];
        for (var cell = 0; cell < things.Length; cell++)
        {
            if (things[cell] != CellThing.Tile)
            {
                continue;
            }
            var tile = tileAt[cell]!;
            var subtracts = SignWhen(false, cell);
            var either = switchCount > 0 && level[PosOf(cell)].Zone != ZoneMode.FixedSubtract;
            tiles[bitOf[cell]] = new(tile.Kind, tile.Value, either || !subtracts, either || subtracts);
        }
        return tiles;
    }

    /// <summary>One round of the search under a limit on the tiles, with the figures of all rounds.</summary>
    private sealed class Round(LevelSolver solver, StateLayout layout, TilesNeeded bound, SolverBudget budget, Stopwatch clock, int maxTiles)
    {
        private const int CheckEvery = 4096;

        public int Expanded { get; private set; }

        public long PeakBytes { get; private set; }

        public ((State State, string Moves)? Won, bool OverBudget, int NextLimit) Run(int limit)
        {
            var table = new StateTable(layout.Words);
            var queue = new BucketQueue();
            Span<ulong> key = stackalloc ulong[3];
            key = key[..layout.Words];
            layout.Pack(solver.Start, key);
            var first = table.FindOrAdd(key);
            table.Set(first, StateTable.CostOf(0, 0), -1, 0);
            queue.Push(0, 0, first);
            var nextLimit = int.MaxValue;
            while (queue.TryPop(out var tiles, out var presses, out var id))
            {
                if (table.Cost(id) != StateTable.CostOf(tiles, presses))
                {
                    continue;
                }
                if (++Expanded % CheckEvery == 0)
                {
                    var bytes = table.BytesAfterGrowth + queue.Bytes + (long)bound.Remembered * TilesNeeded.BytesPerEntry;
                    PeakBytes = Math.Max(PeakBytes, bytes);
                    if (bytes > budget.MaxBytes || clock.Elapsed > budget.MaxTime)
                    {
                        return (null, true, 0);
                    }
                }
                var s = layout.Unpack(table.Key(id));
                if (tiles > 0 && GoalRule.Met(solver.level.Relations, solver.level.Targets, s.Value))
                {
                    PeakBytes = Math.Max(PeakBytes, table.Bytes + queue.Bytes + (long)bound.Remembered * TilesNeeded.BytesPerEntry);
                    return ((s, Route(table, id)), false, 0);
                }
                for (var d = 0; d < Directions.Length; d++)
                {
                    if (solver.Press(s, Directions[d]) is not { } next)
                    {
                        continue;
                    }
                    var after = next.After;
                    var afterTiles = after.TilesEaten;
                    if (afterTiles > maxTiles)
                    {
                        continue;
                    }
                    if (afterTiles > tiles)
                    {
                        var total = afterTiles + (next.Won ? 0 : bound.Of(after.Eaten, after.Value));
                        if (total > limit)
                        {
                            if (total <= maxTiles)
                            {
                                nextLimit = Math.Min(nextLimit, total);
                            }
                            continue;
                        }
                    }
                    layout.Pack(after, key);
                    var to = table.FindOrAdd(key);
                    var cost = StateTable.CostOf(afterTiles, presses + 1);
                    if (cost < table.Cost(to))
                    {
                        table.Set(to, cost, id, (byte)d);
                        queue.Push(afterTiles, presses + 1, to);
                    }
                }
            }
            PeakBytes = Math.Max(PeakBytes, table.Bytes + queue.Bytes + (long)bound.Remembered * TilesNeeded.BytesPerEntry);
            return (null, false, nextLimit);
        }

        private static string Route(StateTable table, int end)
        {
            var moves = new List<char>();
            for (var at = end; table.Parent(at) >= 0; at = table.Parent(at))
            {
                moves.Add(MoveLetter(Directions[table.Move(at)]));
            }
            moves.Reverse();
            return new string([.. moves]);
        }
    }
}
