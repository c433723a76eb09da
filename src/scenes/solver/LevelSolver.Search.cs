using System.Diagnostics;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

internal sealed partial class LevelSolver
{
    /// <summary>
    /// Searches for the cheapest win using at most <paramref name="maxTiles"/> tiles, within
    /// <paramref name="budget"/> (by default <see cref="SolverBudget.Default"/>). With
    /// <paramref name="countWinningSets"/> it goes on through the wins with as few tiles and counts
    /// the different sets of tiles they eat (<see cref="SolverResult.WinningSets"/>).
    /// </summary>
    /// <remarks>
    /// The search runs in rounds with a limit on the tiles: a state is left out when its tiles so
    /// far and the lower bound of <see cref="TilesNeeded"/> pass the limit. Each round is a
    /// cheapest-first search (fewest tiles, then fewest presses), so when a round finds a win it
    /// is the best one; the first limit is the start's bound and each next one the smallest total
    /// that was left out. A round that left nothing out has seen every state: no win exists.
    /// </remarks>
    public SolverResult Solve(int maxTiles = LevelFile.MaxTiles, SolverBudget? budget = null, bool countWinningSets = false) =>
        SolveFrom(Start, maxTiles, budget, countWinningSets);

    /// <summary>
    /// Like <see cref="Solve"/>, from a state part-way through the level (a hint's question): the
    /// route starts there, and the tiles already eaten count in <paramref name="maxTiles"/> and in
    /// the result's optimum.
    /// </summary>
    public SolverResult SolveFrom(State start, int maxTiles = LevelFile.MaxTiles, SolverBudget? budget = null, bool countWinningSets = false)
    {
        budget ??= SolverBudget.Default;
        var clock = Stopwatch.StartNew();
        if (GoalRule.Met(level.Relations, level.Targets, start.Value))
        {
            return new SolverResult(true, 0, "", start.Value, 1, false) { WinningSets = 1 };
        }
        var layout = new StateLayout(level, tileCount, switchCount, toggleCount, drillCount, wallCount, hasWallSwitches);
        var bound = new TilesNeeded(level, BoundTiles());
        var search = new Round(this, start, layout, bound, budget, clock, maxTiles, countWinningSets);
        for (var limit = start.TilesEaten + bound.Of(start.Eaten, start.Value, 2); limit <= maxTiles;)
        {
            var (won, overBudget, nextLimit) = search.Run(limit);
            if (won is { } w)
            {
                // The best win is known; a count of its sets cut short by the budget is left out.
                return new SolverResult(true, w.State.TilesEaten, w.Moves, w.State.Value, search.Expanded, false)
                {
                    PeakBytes = search.PeakBytes,
                    StatesStored = search.PeakStored,
                    WinningSets = overBudget ? 0 : search.WinningSets,
                };
            }
            if (overBudget)
            {
                return new SolverResult(false, 0, "", float.NaN, search.Expanded, true) { PeakBytes = search.PeakBytes, StatesStored = search.PeakStored };
            }
            limit = nextLimit;
        }
        return new SolverResult(false, 0, "", float.NaN, Math.Max(1, search.Expanded), false) { PeakBytes = search.PeakBytes, StatesStored = search.PeakStored };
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

    /// <summary>
    /// One round of the search under a limit on the tiles, with the figures of all rounds. The
    /// search's own states are the moments just after a tile is eaten (and the start); from each,
    /// a walk over the cells that eats nothing (<see cref="LocalWalk"/>) finds every next tile and
    /// the fewest presses to it, so the tables hold one entry per tile eaten, not one per cell.
    /// </summary>
    private sealed class Round(LevelSolver solver, State start, StateLayout layout, TilesNeeded bound, SolverBudget budget, Stopwatch clock, int maxTiles, bool countWinningSets)
    {
        private readonly HashSet<ulong> winningSets = [];
        private const int CheckEvery = 4096;

        private readonly LocalWalk walk = new(solver, w => w.Bytes + bound.Remembered * (long)TilesNeeded.BytesPerEntry > budget.MaxBytes || clock.Elapsed > budget.MaxTime);

        public int Expanded => walk.Expanded;

        public long PeakBytes { get; private set; }

        public int PeakStored { get; private set; }

        /// <summary>The different sets of tiles of the best wins; 0 when they were not counted.</summary>
        public int WinningSets => winningSets.Count;

        public ((State State, string Moves)? Won, bool OverBudget, int NextLimit) Run(int limit)
        {
            var table = new StateTable(layout.Words);
            var queue = new BucketQueue();
            var key = new ulong[layout.Words];
            layout.Pack(start, key);
            var first = table.FindOrAdd(key);
            // A search from part-way through starts with the tiles eaten so far.
            table.Set(first, StateTable.CostOf(start.TilesEaten, 0), -1, 0);
            queue.Push(start.TilesEaten, 0, first);
            var nextLimit = int.MaxValue;
            var nextCheck = CheckEvery;
            (State State, string Moves)? best = null;
            while (queue.TryPop(out var tiles, out var presses, out var id))
            {
                if (table.Cost(id) != StateTable.CostOf(tiles, presses))
                {
                    continue;
                }
                if (walk.Expanded >= nextCheck)
                {
                    nextCheck = walk.Expanded + CheckEvery;
                    var bytes = Bytes(table, queue);
                    PeakBytes = Math.Max(PeakBytes, bytes);
                    if (bytes > budget.MaxBytes || clock.Elapsed > budget.MaxTime)
                    {
                        return (best, true, 0);
                    }
                }
                var s = layout.Unpack(table.Key(id));
                if (best is { } b && tiles > b.State.TilesEaten)
                {
                    break;
                }
                if (tiles > 0 && GoalRule.Met(solver.level.Relations, solver.level.Targets, s.Value))
                {
                    best ??= (s, Route(table, id));
                    if (!countWinningSets)
                    {
                        break;
                    }
                    winningSets.Add(s.Eaten);
                    continue;
                }
                if (walk.NextTiles(s) is not { } nextTiles)
                {
                    PeakBytes = Math.Max(PeakBytes, Bytes(table, queue));
                    return (best, true, 0);
                }
                foreach (var (after, won, steps) in nextTiles)
                {
                    var afterTiles = after.TilesEaten;
                    if (afterTiles > maxTiles)
                    {
                        continue;
                    }
                    var total = afterTiles + (won ? 0 : bound.Of(after.Eaten, after.Value, limit - afterTiles));
                    if (total > limit)
                    {
                        if (total <= maxTiles)
                        {
                            nextLimit = Math.Min(nextLimit, total);
                        }
                        continue;
                    }
                    layout.Pack(after, key);
                    var to = table.FindOrAdd(key);
                    var cost = StateTable.CostOf(afterTiles, presses + steps);
                    if (cost < table.Cost(to))
                    {
                        table.Set(to, cost, id, 0);
                        queue.Push(afterTiles, presses + steps, to);
                    }
                }
            }
            PeakBytes = Math.Max(PeakBytes, Bytes(table, queue));
            return (best, false, nextLimit);
        }

        private long Bytes(StateTable table, BucketQueue queue)
        {
            PeakStored = Math.Max(PeakStored, table.Count);
            return table.BytesAfterGrowth + queue.Bytes + walk.Bytes + (long)bound.Remembered * TilesNeeded.BytesPerEntry;
        }

        // The presses from the start to a state: each link's walk played again to find its presses.
        private string Route(StateTable table, int end)
        {
            var links = new List<int>();
            for (var at = end; table.Parent(at) >= 0; at = table.Parent(at))
            {
                links.Add(at);
            }
            links.Reverse();
            var moves = new System.Text.StringBuilder();
            foreach (var link in links)
            {
                var from = table.Parent(link);
                var steps = (table.Cost(link) & 0xFFFFFF) - (table.Cost(from) & 0xFFFFFF);
                moves.Append(walk.PressesTo(layout.Unpack(table.Key(from)), layout.Unpack(table.Key(link)), steps));
            }
            return moves.ToString();
        }
    }
}
