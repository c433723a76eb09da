using Toddo.Hero;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

/// <summary>
/// Finds the fewest tiles that win a level, and one route that does it, by a search over the
/// grid state: the hero's cell, the tiles eaten, the running value, the colour switches used, the
/// wall-switch arrangement, the drills taken and held, and the walls broken. Steps that eat
/// nothing cost nothing and a tile costs one, so a 0-1 breadth-first search finds the optimum.
/// </summary>
public sealed class LevelSolver
{
    // What one stored state costs in the search's tables (its key twice, the parent link, the queue).
    private const long BytesPerState = 330;

    private static readonly Direction[] Directions = [Direction.Up, Direction.Right, Direction.Down, Direction.Left];

    private readonly LevelFile level;
    private readonly Dictionary<CellPos, int> tileIndex = [];
    private readonly Dictionary<CellPos, int> switchIndex = [];
    private readonly Dictionary<CellPos, int> drillIndex = [];
    private readonly Dictionary<CellPos, int> wallIndex = [];
    private readonly Dictionary<CellPos, CellPos> portalPartner = [];
    private readonly int carryLimit;

    public LevelSolver(LevelFile level)
    {
        this.level = level;
        foreach (var p in level.Positions())
        {
            switch (level[p].Thing)
            {
                case CellThing.Tile: tileIndex[p] = tileIndex.Count; break;
                case CellThing.ColorSwitch: switchIndex[p] = switchIndex.Count; break;
                case CellThing.Drill: drillIndex[p] = drillIndex.Count; break;
                case CellThing.BreakableWall: wallIndex[p] = wallIndex.Count; break;
                case CellThing.Portal:
                    portalPartner[p] = level.Positions().First(q => q != p && level[q].Thing == CellThing.Portal && level[q].PortalPair == level[p].PortalPair);
                    break;
            }
        }
        if (tileIndex.Count > LevelFile.MaxTiles || switchIndex.Count > LevelFile.MaxColourSwitches || drillIndex.Count > LevelFile.MaxDrills || wallIndex.Count > LevelFile.MaxBreakableWalls)
        {
            throw new ArgumentException($"{level.Path}: more tiles, colour switches, drills or breakable walls than a level file may hold");
        }
        // Every cell in each direction once, plus each tile, switch and drill changing the state on
        // the way: a carry that is still going after that goes round a loop of treadmills.
        carryLimit = level.Columns * level.Rows * 4 + tileIndex.Count + switchIndex.Count + drillIndex.Count;
    }

    /// <summary>The game state between two presses of the pad.</summary>
    public readonly record struct State(CellPos Hero, ulong Eaten, float Value, ushort SwitchesUsed, bool WallsPressed, ushort DrillsTaken, bool HoldsDrill, uint WallsBroken, int TilesEaten);

    private readonly record struct Key(CellPos Hero, ulong Eaten, int ValueBits, ushort SwitchesUsed, bool WallsPressed, ushort DrillsTaken, bool HoldsDrill, uint WallsBroken);

    private static Key KeyOf(in State s) => new(s.Hero, s.Eaten, BitConverter.SingleToInt32Bits(s.Value), s.SwitchesUsed, s.WallsPressed, s.DrillsTaken, s.HoldsDrill, s.WallsBroken);

    public State Start => new(level.HeroStart, 0, level.Start, 0, false, 0, false, 0, 0);

    /// <summary>
    /// Searches for the cheapest win using at most <paramref name="maxTiles"/> tiles, within
    /// <paramref name="budget"/> (by default <see cref="SolverBudget.Default"/>).
    /// </summary>
    public SolverResult Solve(int maxTiles = LevelFile.MaxTiles, SolverBudget? budget = null)
    {
        budget ??= SolverBudget.Default;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var won = new HashSet<Key>();
        var start = Start;
        if (GoalRule.Met(level.Relations, level.Targets, start.Value))
        {
            return new SolverResult(true, 0, "", start.Value, 1, false);
        }
        // Cheapest first: fewest tiles, then fewest presses, so the route is also short to play.
        var parent = new Dictionary<Key, (Key From, char Move)>();
        var best = new Dictionary<Key, (int Tiles, int Moves)> { [KeyOf(start)] = (0, 0) };
        var queue = new PriorityQueue<(State State, int Moves), (int Tiles, int Moves)>();
        queue.Enqueue((start, 0), (0, 0));
        var visited = 0;
        while (queue.TryDequeue(out var entry, out var cost))
        {
            var (s, moves) = entry;
            var key = KeyOf(s);
            if (best[key] != cost)
            {
                continue;
            }
            if ((++visited & 1023) == 0 && (best.Count * BytesPerState > budget.MaxBytes || clock.Elapsed > budget.MaxTime))
            {
                return new SolverResult(false, 0, "", float.NaN, visited, true);
            }
            if (won.Contains(key))
            {
                return new SolverResult(true, s.TilesEaten, Route(parent, key, KeyOf(start)), s.Value, visited, false);
            }
            foreach (var d in Directions)
            {
                if (Press(s, d) is not { } next)
                {
                    continue;
                }
                var after = next.After;
                if (after.TilesEaten > maxTiles)
                {
                    continue;
                }
                var nextKey = KeyOf(after);
                var nextCost = (after.TilesEaten, moves + 1);
                if (best.TryGetValue(nextKey, out var known) && known.CompareTo(nextCost) <= 0)
                {
                    continue;
                }
                best[nextKey] = nextCost;
                parent[nextKey] = (key, MoveLetter(d));
                if (next.Won)
                {
                    won.Add(nextKey);
                }
                else
                {
                    won.Remove(nextKey);
                }
                queue.Enqueue((after, moves + 1), nextCost);
            }
        }
        return new SolverResult(false, 0, "", float.NaN, visited, false);
    }

    /// <summary>Plays a route from the start; returns the end state and whether (and after which move) it won.</summary>
    public (State End, bool Won, int MovesUsed) Play(string moves)
    {
        var s = Start;
        if (GoalRule.Met(level.Relations, level.Targets, s.Value))
        {
            return (s, true, 0);
        }
        for (var i = 0; i < moves.Length; i++)
        {
            if (Press(s, DirectionOf(moves[i])) is not { } next)
            {
                continue;
            }
            s = next.After;
            if (next.Won)
            {
                return (s, true, i + 1);
            }
        }
        return (s, false, moves.Length);
    }

    public static Direction DirectionOf(char move) => move switch
    {
        'U' => Direction.Up,
        'R' => Direction.Right,
        'D' => Direction.Down,
        'L' => Direction.Left,
        _ => throw new ArgumentException($"'{move}' is not a move (U, R, D, L)", nameof(move)),
    };

    public static char MoveLetter(Direction d) => "URDL"[(int)d];

    private static string Route(Dictionary<Key, (Key From, char Move)> parent, Key end, Key start)
    {
        var moves = new List<char>();
        for (var k = end; k != start; k = parent[k].From)
        {
            moves.Add(parent[k].Move);
        }
        moves.Reverse();
        return new string([.. moves]);
    }

    /// <summary>
    /// One press of the pad from a resting state: a step (with whatever the entered cell does), an
    /// attack on a breakable wall, or nothing useful (null). Returns the state when the hero next
    /// stands still under control, and whether the goal was met on the way (the game stops there).
    /// </summary>
    public (State After, bool Won)? Press(State s, Direction d)
    {
        var target = s.Hero.Step(d);
        if (!level.Inside(target))
        {
            return null;
        }
        if (level[target].Thing == CellThing.BreakableWall && !Broken(s, target))
        {
            if (!s.HoldsDrill)
            {
                return null;
            }
            // The hero drills through: the wall goes, the drill is used up, the hero stays.
            return (s with { HoldsDrill = false, WallsBroken = s.WallsBroken | (1u << wallIndex[target]) }, false);
        }
        if (Blocked(s, target))
        {
            return null;
        }
        return Enter(s with { Hero = target });
    }

    // The hero enters a cell and, while treadmills carry it, the cells after it, one at a time.
    private (State After, bool Won)? Enter(State s)
    {
        Direction? carried = null;
        for (var steps = 0; steps <= carryLimit; steps++)
        {
            var p = s.Hero;
            var cell = level[p];
            switch (cell.Thing)
            {
                case CellThing.Tile when (s.Eaten & (1UL << tileIndex[p])) == 0:
                    var value = TileRule.Apply(cell.Tile!.Kind, cell.Tile.Value, Subtracts(s, p), s.Value);
                    s = s with { Eaten = s.Eaten | (1UL << tileIndex[p]), Value = value, TilesEaten = s.TilesEaten + 1 };
                    if (GoalRule.Met(level.Relations, level.Targets, value))
                    {
                        return (s, true);
                    }
                    break;
                case CellThing.ColorSwitch when (s.SwitchesUsed & (1 << switchIndex[p])) == 0:
                    s = s with { SwitchesUsed = (ushort)(s.SwitchesUsed | (1 << switchIndex[p])) };
                    break;
                case CellThing.Drill when !s.HoldsDrill && (s.DrillsTaken & (1 << drillIndex[p])) == 0:
                    s = s with { HoldsDrill = true, DrillsTaken = (ushort)(s.DrillsTaken | (1 << drillIndex[p])) };
                    break;
                case CellThing.ToggleWallSwitch:
                    s = s with { WallsPressed = !s.WallsPressed };
                    break;
                case CellThing.SingleWallSwitch:
                    s = s with { WallsPressed = true };
                    break;
                case CellThing.Portal:
                    // The partner is disarmed by the arrival, so the hero rests there until it steps off.
                    return (s with { Hero = portalPartner[p] }, false);
                case CellThing.Treadmill:
                    carried = cell.Direction;
                    break;
            }
            // A treadmill's push goes on over tiles, drills and switches until the way is blocked.
            if (carried is not { } direction)
            {
                return (s, false);
            }
            var next = p.Step(direction);
            if (!level.Inside(next) || Blocked(s, next))
            {
                return (s, false);
            }
            s = s with { Hero = next };
        }
        return null; // treadmills that carry the hero round forever: the hero never gets control back
    }

    private bool Broken(State s, CellPos p) => (s.WallsBroken & (1u << wallIndex[p])) != 0;

    /// <summary>Whether the hero may not enter a cell: walls, saws, closed coloured walls, unbroken breakable walls.</summary>
    public bool Blocked(State s, CellPos p) => level[p].Thing switch
    {
        CellThing.Wall or CellThing.Void or CellThing.SawLeft or CellThing.SawRight => true,
        CellThing.RedWall => s.WallsPressed,
        CellThing.BlueWall => !s.WallsPressed,
        CellThing.BreakableWall => !Broken(s, p),
        _ => false,
    };

    /// <summary>The sign a plain tile has now: its zone's mode, or its own start sign, flipped once per colour switch used.</summary>
    public bool Subtracts(State s, CellPos p)
    {
        var cell = level[p];
        var flipped = (System.Numerics.BitOperations.PopCount(s.SwitchesUsed) & 1) == 1;
        return cell.Zone switch
        {
            ZoneMode.FixedSubtract => true,
            ZoneMode.Subtract => !flipped,
            ZoneMode.Add => flipped,
            _ => cell.Tile!.Subtract != flipped,
        };
    }
}
