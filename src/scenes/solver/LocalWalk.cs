using Toddo.Hero;

namespace Toddo.Scenes.Solver;

/// <summary>
/// The walk between two tiles: from a state, every press that eats nothing, breadth first, until
/// each way ends at a tile. What it yields is each state just after a tile with the fewest presses
/// to it. Where the level has no switches, drills or breakable walls, a state between tiles is
/// just a cell: the walk then runs on cell numbers and plays a press only where a tile or a
/// treadmill is entered. Otherwise it keeps the whole states it has seen.
/// </summary>
internal sealed class LocalWalk
{
    private const int NoWay = -1;
    private const int Ask = -2;
    private const int Abandoned = -2;
    private const int CheckEvery = 4096;

    private readonly LevelSolver solver;
    private readonly bool cellsOnly;
    private readonly int columns;
    // For each cell and direction the cell a press leads to when nothing happens on the way, NoWay,
    // or Ask when the press must be played; and each cell's tile bit or -1.
    private readonly int[] plainStep = [];
    private readonly int[] tileBit = [];
    private readonly int[] seenAt;
    private readonly int[] foundAt;
    private readonly int[] queue;
    private readonly int[] pressesAt;
    private readonly Dictionary<LevelSolver.State, int> seen = [];
    private readonly List<LevelSolver.State> states = [];
    private readonly List<int> cells = [];
    private readonly List<int> from = [];
    private readonly List<byte> by = [];
    private readonly List<int> steps = [];
    private readonly List<(LevelSolver.State After, bool Won, int Steps)> found = [];
    private readonly HashSet<LevelSolver.State> foundOnce = [];
    private readonly Func<LocalWalk, bool> spent;
    private int generation;

    /// <param name="spent">Asked now and then during a walk: whether the search's budget is spent, which ends the walk.</param>
    public LocalWalk(LevelSolver solver, Func<LocalWalk, bool> spent)
    {
        this.solver = solver;
        this.spent = spent;
        cellsOnly = !solver.HasObjectsWithState;
        columns = solver.Columns;
        seenAt = new int[solver.Cells];
        foundAt = new int[solver.Cells];
        queue = new int[solver.Cells];
        pressesAt = new int[solver.Cells];
        if (cellsOnly)
        {
            (plainStep, tileBit) = solver.PlainSteps();
        }
    }

    /// <summary>States the walks have left, over all walks.</summary>
    public int Expanded { get; private set; }

    public long Bytes =>
        (seenAt.LongLength + foundAt.LongLength + queue.LongLength + pressesAt.LongLength + plainStep.LongLength + tileBit.LongLength) * 4 + (long)states.Capacity * 48
        + (long)(cells.Capacity + from.Capacity + steps.Capacity) * 4 + by.Capacity + (long)seen.Count * 72 + (long)found.Capacity * 64;

    /// <summary>
    /// Every state just after the next tile eaten from <paramref name="start"/>, the presses to it,
    /// and whether it wins; null when the budget ran out during the walk.
    /// </summary>
    public List<(LevelSolver.State After, bool Won, int Steps)>? NextTiles(LevelSolver.State start) =>
        (cellsOnly ? WalkCells(start) : Walk(start, null, 0)) == Abandoned ? null : found;

    /// <summary>The presses of a fewest-press walk from <paramref name="start"/> to the tile that ends in <paramref name="end"/>.</summary>
    public string PressesTo(LevelSolver.State start, LevelSolver.State end, int presses)
    {
        var last = Walk(start, end, presses);
        var moves = new List<char>();
        for (var at = last; from[at] >= 0; at = from[at])
        {
            moves.Add(LevelSolver.MoveLetter((Direction)by[at]));
        }
        moves.Reverse();
        return new string([.. moves]);
    }

    // Walks from start; with a goal, stops at the press that reaches it in that many presses and
    // returns the index of an entry for that press, whose chain of parents spells the walk.
    private int Walk(LevelSolver.State start, LevelSolver.State? goal, int presses)
    {
        generation++;
        seen.Clear();
        states.Clear();
        cells.Clear();
        from.Clear();
        by.Clear();
        steps.Clear();
        found.Clear();
        foundOnce.Clear();
        Visit(start, CellOf(start), -1, 0, 0);
        for (var i = 0; i < from.Count; i++)
        {
            // Where switches multiply the states between two tiles one walk can be big itself.
            if (++Expanded % CheckEvery == 0 && goal is null && spent(this))
            {
                return Abandoned;
            }
            var cell = cells[i];
            for (var d = 0; d < 4; d++)
            {
                if (cellsOnly)
                {
                    var to = plainStep[cell * 4 + d];
                    if (to == NoWay)
                    {
                        continue;
                    }
                    if (to != Ask && (tileBit[to] < 0 || (start.Eaten & (1UL << tileBit[to])) != 0))
                    {
                        if (seenAt[to] != generation)
                        {
                            seenAt[to] = generation;
                            Add(default, to, i, (byte)d, steps[i] + 1);
                        }
                        continue;
                    }
                }
                var s = cellsOnly ? start with { Hero = new(cell % columns, cell / columns) } : states[i];
                var plainEntry = cellsOnly && plainStep[cell * 4 + d] != Ask;
                if (solver.Press(s, (Direction)d) is not { } next)
                {
                    continue;
                }
                var after = next.After;
                if (after.TilesEaten > start.TilesEaten || next.Won)
                {
                    if (goal is { } g && after == g && steps[i] + 1 == presses)
                    {
                        Add(after, CellOf(after), i, (byte)d, presses);
                        return from.Count - 1;
                    }
                    // A tile entered from several sides is one way on: the first is the shortest.
                    if (plainEntry ? FirstAt(CellOf(after)) : foundOnce.Add(after))
                    {
                        found.Add((after, next.Won, steps[i] + 1));
                    }
                    continue;
                }
                Visit(after, CellOf(after), i, (byte)d, steps[i] + 1);
            }
        }
        if (goal is not null)
        {
            throw new InvalidOperationException("the walk to a state the search reached is not found again");
        }
        return -1;
    }

    // The walk of a level without objects whose use is part of the state, when only the tiles at
    // its ends are wanted: cell numbers in a queue of their own and their presses, nothing else
    // kept. It finds the same tiles, in the same order, with the same presses as Walk.
    private int WalkCells(LevelSolver.State start)
    {
        generation++;
        found.Clear();
        foundOnce.Clear();
        var eaten = start.Eaten;
        var first = CellOf(start);
        seenAt[first] = generation;
        queue[0] = first;
        pressesAt[first] = 0;
        var tail = 1;
        for (var head = 0; head < tail; head++)
        {
            if (++Expanded % CheckEvery == 0 && spent(this))
            {
                return Abandoned;
            }
            var cell = queue[head];
            var presses = pressesAt[cell] + 1;
            for (var d = 0; d < 4; d++)
            {
                var to = plainStep[cell * 4 + d];
                if (to == NoWay)
                {
                    continue;
                }
                if (to != Ask)
                {
                    var bit = tileBit[to];
                    if (bit < 0 || (eaten & (1UL << bit)) != 0)
                    {
                        if (seenAt[to] != generation)
                        {
                            seenAt[to] = generation;
                            pressesAt[to] = presses;
                            queue[tail++] = to;
                        }
                        continue;
                    }
                    // A tile entered from several sides is one way on: the first is the shortest.
                    if (FirstAt(to) && solver.Press(start with { Hero = new(cell % columns, cell / columns) }, (Direction)d) is { } eat)
                    {
                        found.Add((eat.After, eat.Won, presses));
                    }
                    continue;
                }
                // A treadmill's carry is played out.
                if (solver.Press(start with { Hero = new(cell % columns, cell / columns) }, (Direction)d) is not { } next)
                {
                    continue;
                }
                var after = next.After;
                if (after.TilesEaten > start.TilesEaten || next.Won)
                {
                    if (foundOnce.Add(after))
                    {
                        found.Add((after, next.Won, presses));
                    }
                    continue;
                }
                var rest = CellOf(after);
                if (seenAt[rest] != generation)
                {
                    seenAt[rest] = generation;
                    pressesAt[rest] = presses;
                    queue[tail++] = rest;
                }
            }
        }
        return -1;
    }

    private void Visit(LevelSolver.State s, int cell, int parent, byte move, int presses)
    {
        if (cellsOnly)
        {
            if (seenAt[cell] == generation)
            {
                return;
            }
            seenAt[cell] = generation;
        }
        else if (!seen.TryAdd(s, from.Count))
        {
            return;
        }
        Add(s, cell, parent, move, presses);
    }

    private void Add(LevelSolver.State s, int cell, int parent, byte move, int presses)
    {
        if (!cellsOnly)
        {
            states.Add(s);
        }
        cells.Add(cell);
        from.Add(parent);
        by.Add(move);
        steps.Add(presses);
    }

    private bool FirstAt(int cell)
    {
        if (foundAt[cell] == generation)
        {
            return false;
        }
        foundAt[cell] = generation;
        return true;
    }

    private int CellOf(LevelSolver.State s) => s.Hero.Row * columns + s.Hero.Column;
}
