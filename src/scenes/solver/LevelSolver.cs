using System.Numerics;
using Toddo.Hero;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

/// <summary>
/// Finds the fewest tiles that win a level, and the shortest route to play among those wins, by
/// a search over the grid state: the hero's cell, the tiles eaten, the running value, the colour
/// switches used, the toggle switches pressed and the walls' arrangement, the drills taken and
/// held, and the walls broken.
/// This file is the model of the level's objects: what one press of the pad does.
/// </summary>
internal sealed partial class LevelSolver
{
    private static readonly Direction[] Directions = [Direction.Up, Direction.Right, Direction.Down, Direction.Left];

    private readonly LevelFile level;
    private readonly int columns;
    private readonly CellThing[] things;
    // The bit of the cell's tile, colour switch, toggle wall switch, drill or breakable wall in the state; -1 elsewhere.
    private readonly int[] bitOf;
    private readonly int[] partnerOf;
    private readonly TileDefinition?[] tileAt;
    private readonly int tileCount;
    private readonly int switchCount;
    private readonly int toggleCount;
    private readonly int drillCount;
    private readonly int wallCount;
    private readonly bool hasWallSwitches;
    private readonly int carryLimit;

    public LevelSolver(LevelFile level)
    {
        this.level = level;
        columns = level.Columns;
        var cells = level.Columns * level.Rows;
        things = new CellThing[cells];
        bitOf = new int[cells];
        partnerOf = new int[cells];
        tileAt = new TileDefinition?[cells];
        Array.Fill(bitOf, -1);
        Array.Fill(partnerOf, -1);
        var portals = new Dictionary<char, int>();
        foreach (var p in level.Positions())
        {
            var cell = CellOf(p);
            things[cell] = level[p].Thing;
            tileAt[cell] = level[p].Tile;
            switch (level[p].Thing)
            {
                case CellThing.Tile: bitOf[cell] = tileCount++; break;
                case CellThing.ColorSwitch: bitOf[cell] = switchCount++; break;
                case CellThing.Drill: bitOf[cell] = drillCount++; break;
                case CellThing.BreakableWall: bitOf[cell] = wallCount++; break;
                case CellThing.ToggleWallSwitch: bitOf[cell] = toggleCount++; hasWallSwitches = true; break;
                case CellThing.SingleWallSwitch: hasWallSwitches = true; break;
                case CellThing.Portal:
                    if (portals.Remove(level[p].PortalPair, out var other))
                    {
                        partnerOf[cell] = other;
                        partnerOf[other] = cell;
                    }
                    else
                    {
                        portals[level[p].PortalPair] = cell;
                    }
                    break;
            }
        }
        if (tileCount > LevelFile.MaxTiles || switchCount > LevelFile.MaxColourSwitches || toggleCount > LevelFile.MaxWallSwitches || drillCount > LevelFile.MaxDrills || wallCount > LevelFile.MaxBreakableWalls)
        {
            throw new ArgumentException($"{level.Path}: more tiles, colour switches, wall switches, drills or breakable walls than a level file may hold");
        }
        // Every cell in each direction once, plus each tile, switch and drill changing the state on
        // the way: a carry that is still going after that goes round a loop of treadmills.
        carryLimit = cells * 4 + tileCount + switchCount + drillCount;
    }

    /// <summary>Whether the level holds switches, drills or breakable walls, whose use is part of the state.</summary>
    internal bool HasObjectsWithState => switchCount + drillCount + wallCount > 0 || hasWallSwitches;

    internal int Columns => columns;

    internal int ToggleSwitches => toggleCount;

    internal int Cells => things.Length;

    /// <summary>
    /// For a level without objects whose use is part of the state: for each cell and direction,
    /// the cell a press ends on when the entered cell is floor, a tile or a portal (-1 when the way
    /// is shut, -2 for a treadmill, whose carry must be played), and each cell's tile bit or -1.
    /// </summary>
    internal (int[] Steps, int[] TileBits) PlainSteps()
    {
        var steps = new int[things.Length * 4];
        var bits = new int[things.Length];
        for (var cell = 0; cell < things.Length; cell++)
        {
            bits[cell] = things[cell] == CellThing.Tile ? bitOf[cell] : -1;
            for (var d = 0; d < 4; d++)
            {
                var target = PosOf(cell).Step(Directions[d]);
                var to = level.Inside(target) ? CellOf(target) : -1;
                steps[cell * 4 + d] = to < 0 || Blocked(false, 0, to) ? -1
                    : things[to] == CellThing.Treadmill ? -2
                    : things[to] == CellThing.Portal ? partnerOf[to]
                    : to;
            }
        }
        return (steps, bits);
    }

    /// <summary>
    /// The game state between two presses of the pad. Every wall switch drives every coloured wall:
    /// <see cref="WallsPressed"/> is the arrangement the last switch stepped on set (blue open, red
    /// closed), <see cref="TogglesPressed"/> each toggle switch's own state, which the next step on
    /// it inverts. A one-way switch is always pressed once stepped on, so it needs no bit.
    /// </summary>
    public readonly record struct State(CellPos Hero, ulong Eaten, float Value, ushort SwitchesUsed, bool WallsPressed, ushort TogglesPressed, ushort DrillsTaken, bool HoldsDrill, uint WallsBroken, int TilesEaten);

    public State Start => new(level.HeroStart, 0, level.Start, 0, false, 0, 0, false, 0, 0);

    /// <summary>The state of a level part-way through, as the play screen tells it by cells.</summary>
    public State StateOf(LevelSituation s)
    {
        return new State(
            new CellPos(s.Hero.Column, s.Hero.Row),
            Bits(CellThing.Tile, s.EatenTiles),
            s.Value,
            (ushort)Bits(CellThing.ColorSwitch, s.UsedSwitches),
            s.WallsPressed,
            (ushort)Bits(CellThing.ToggleWallSwitch, s.PressedSwitches),
            (ushort)Bits(CellThing.Drill, s.TakenDrills),
            s.HoldsDrill,
            (uint)Bits(CellThing.BreakableWall, s.BrokenWalls),
            s.TilesEaten);
    }

    // The state bits of the cells that hold a thing of that kind; other cells are left out.
    private ulong Bits(CellThing kind, IReadOnlyList<(int Column, int Row)> cells)
    {
        ulong bits = 0;
        foreach (var (column, row) in cells)
        {
            var p = new CellPos(column, row);
            if (level.Inside(p) && things[CellOf(p)] == kind && bitOf[CellOf(p)] >= 0)
            {
                bits |= 1UL << bitOf[CellOf(p)];
            }
        }
        return bits;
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
        var cell = CellOf(target);
        if (things[cell] == CellThing.BreakableWall && !Broken(s, cell))
        {
            if (!s.HoldsDrill)
            {
                return null;
            }
            // The hero drills through: the wall goes, the drill is used up, the hero stays.
            return (s with { HoldsDrill = false, WallsBroken = s.WallsBroken | (1u << bitOf[cell]) }, false);
        }
        if (Blocked(s, cell))
        {
            return null;
        }
        return Enter(s, target);
    }

    // The hero enters a cell and, while treadmills carry it, the cells after it, one at a time.
    private (State After, bool Won)? Enter(State s, CellPos p)
    {
        var eaten = s.Eaten;
        var value = s.Value;
        var switchesUsed = s.SwitchesUsed;
        var pressed = s.WallsPressed;
        var toggles = s.TogglesPressed;
        var drillsTaken = s.DrillsTaken;
        var holds = s.HoldsDrill;
        Direction? carried = null;
        for (var steps = 0; steps <= carryLimit; steps++)
        {
            var cell = CellOf(p);
            var bit = bitOf[cell];
            switch (things[cell])
            {
                case CellThing.Tile when (eaten & (1UL << bit)) == 0:
                    var tile = tileAt[cell]!;
                    value = TileRule.Apply(tile.Kind, tile.Value, Subtracts(switchesUsed, cell), value);
                    eaten |= 1UL << bit;
                    if (GoalRule.Met(level.Relations, level.Targets, value))
                    {
                        return (Rest(), true);
                    }
                    break;
                case CellThing.ColorSwitch when (switchesUsed & (1 << bit)) == 0:
                    switchesUsed = (ushort)(switchesUsed | (1 << bit));
                    break;
                case CellThing.Drill when !holds && (drillsTaken & (1 << bit)) == 0:
                    holds = true;
                    drillsTaken = (ushort)(drillsTaken | (1 << bit));
                    break;
                case CellThing.ToggleWallSwitch:
                    toggles ^= (ushort)(1 << bit);
                    pressed = (toggles & (1 << bit)) != 0;
                    break;
                case CellThing.SingleWallSwitch:
                    pressed = true;
                    break;
                case CellThing.Portal:
                    // The partner is disarmed by the arrival, so the hero rests there until it steps off.
                    p = PosOf(partnerOf[cell]);
                    return (Rest(), false);
                case CellThing.Treadmill:
                    carried = level[p].Direction;
                    break;
            }
            // A treadmill's push goes on over tiles, drills and switches until the way is blocked.
            if (carried is not { } direction)
            {
                return (Rest(), false);
            }
            var next = p.Step(direction);
            if (!level.Inside(next) || Blocked(pressed, s.WallsBroken, CellOf(next)))
            {
                return (Rest(), false);
            }
            p = next;
        }
        return null; // treadmills that carry the hero round forever: the hero never gets control back

        State Rest() => new(p, eaten, value, switchesUsed, pressed, toggles, drillsTaken, holds, s.WallsBroken, BitOperations.PopCount(eaten));
    }

    /// <summary>
    /// Whether the hero may not enter a cell: walls, saws, closed coloured walls, unbroken breakable
    /// walls, and the secret entry, which leaves the level and so never leads to its win.
    /// </summary>
    public bool Blocked(State s, CellPos p) => Blocked(s, CellOf(p));

    /// <summary>The sign a plain tile has now: its zone's mode, or its own start sign, flipped once per colour switch used.</summary>
    public bool Subtracts(State s, CellPos p) => Subtracts(s.SwitchesUsed, CellOf(p));

    private bool Blocked(State s, int cell) => Blocked(s.WallsPressed, s.WallsBroken, cell);

    private bool Blocked(bool pressed, uint broken, int cell) => things[cell] switch
    {
        CellThing.Wall or CellThing.Void or CellThing.SawLeft or CellThing.SawRight or CellThing.Secret => true,
        CellThing.RedWall => pressed,
        CellThing.BlueWall => !pressed,
        CellThing.BreakableWall => (broken & (1u << bitOf[cell])) == 0,
        _ => false,
    };

    private bool Broken(State s, int cell) => (s.WallsBroken & (1u << bitOf[cell])) != 0;

    private bool Subtracts(ushort switchesUsed, int cell)
    {
        var flipped = (BitOperations.PopCount(switchesUsed) & 1) == 1;
        return SignWhen(flipped, cell);
    }

    private bool SignWhen(bool flipped, int cell) => level[PosOf(cell)].Zone switch
    {
        ZoneMode.FixedSubtract => true,
        ZoneMode.Subtract => !flipped,
        ZoneMode.Add => flipped,
        _ => tileAt[cell]!.Subtract != flipped,
    };

    private int CellOf(CellPos p) => p.Row * columns + p.Column;

    private CellPos PosOf(int cell) => new(cell % columns, cell / columns);
}
