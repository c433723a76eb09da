/*
 * Turns a solver state into a key of 64-bit words and back, so that states can be compared and
 * hashed as plain numbers. The constructor fixes each field's width from the level's counts, and
 * Words follows from their sum. Pack and Unpack then move a bit cursor through the fields in the
 * same order with the same widths. Nothing in the key marks where a field starts, so a field added
 * or moved in one must change in the other and in the sum.
 */
using System.Numerics;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

/// <summary>
/// How a solver state is packed into a few 64-bit words for the search's tables: the running value
/// (32 bits), the hero's cell, one bit per tile, colour switch, toggle wall switch, drill and
/// breakable wall, and a bit each for the walls' arrangement and a drill in hand when the level has them.
/// </summary>
internal sealed class StateLayout
{
    private readonly int columns;
    private readonly int cellBits;
    private readonly int tiles;
    private readonly int switches;
    private readonly int pressedBits;
    private readonly int toggles;
    private readonly int drills;
    private readonly int holdBits;
    private readonly int walls;

    public StateLayout(LevelFile level, int tiles, int switches, int toggles, int drills, int walls, bool hasWallSwitches)
    {
        columns = level.Columns;
        // Wide enough for the highest cell number: 5 by 4 cells end at 19, which takes 5 bits. A
        // single cell would give 0, raised to 1.
        cellBits = Math.Max(1, 32 - BitOperations.LeadingZeroCount((uint)(level.Columns * level.Rows - 1)));
        this.tiles = tiles;
        this.switches = switches;
        pressedBits = hasWallSwitches ? 1 : 0;
        this.toggles = toggles;
        this.drills = drills;
        holdBits = drills > 0 ? 1 : 0;
        this.walls = walls;
        var bits = 32 + cellBits + tiles + switches + pressedBits + toggles + drills + holdBits + walls;
        Words = (bits + 63) / 64;
    }

    /// <summary>64-bit words per state: 1 to 3.</summary>
    public int Words { get; }

    public void Pack(in LevelSolver.State s, Span<ulong> key)
    {
        // Put only ORs bits in, so leftovers in a reused buffer would spoil the key.
        key.Clear();
        var at = 0;
        // The float's raw bits come back exactly; the uint cast keeps a negative pattern from
        // sign-extending over the fields above.
        Put(key, ref at, (uint)BitConverter.SingleToInt32Bits(s.Value), 32);
        Put(key, ref at, (ulong)(s.Hero.Row * columns + s.Hero.Column), cellBits);
        Put(key, ref at, s.Eaten, tiles);
        Put(key, ref at, s.SwitchesUsed, switches);
        Put(key, ref at, s.WallsPressed ? 1UL : 0UL, pressedBits);
        Put(key, ref at, s.TogglesPressed, toggles);
        Put(key, ref at, s.DrillsTaken, drills);
        Put(key, ref at, s.HoldsDrill ? 1UL : 0UL, holdBits);
        Put(key, ref at, s.WallsBroken, walls);
    }

    public LevelSolver.State Unpack(ReadOnlySpan<ulong> key)
    {
        var at = 0;
        var value = BitConverter.Int32BitsToSingle((int)(uint)Get(key, ref at, 32));
        var cell = (int)Get(key, ref at, cellBits);
        var eaten = Get(key, ref at, tiles);
        var switchesUsed = (ushort)Get(key, ref at, switches);
        var pressed = Get(key, ref at, pressedBits) != 0;
        var togglesPressed = (ushort)Get(key, ref at, toggles);
        var drillsTaken = (ushort)Get(key, ref at, drills);
        var holds = Get(key, ref at, holdBits) != 0;
        var broken = (uint)Get(key, ref at, walls);
        // The tile count is not stored, since the eaten bits give it.
        return new LevelSolver.State(new CellPos(cell % columns, cell / columns), eaten, value, switchesUsed, pressed, togglesPressed, drillsTaken, holds, broken, BitOperations.PopCount(eaten));
    }

    /// <summary>
    /// Bits above width are not masked off here and would run into the next field.
    /// </summary>
    private static void Put(Span<ulong> key, ref int at, ulong bits, int width)
    {
        // With the words exactly full, at is 64 times Words, and an empty last field would index
        // past the key.
        if (width == 0)
        {
            return;
        }
        var word = at >> 6;
        var offset = at & 63;
        key[word] |= bits << offset;
        // At offset 60 a 10-bit field leaves 4 bits here and 6 in the next word.
        if (offset + width > 64)
        {
            key[word + 1] |= bits >> (64 - offset);
        }
        at += width;
    }

    private static ulong Get(ReadOnlySpan<ulong> key, ref int at, int width)
    {
        if (width == 0)
        {
            return 0;
        }
        var word = at >> 6;
        var offset = at & 63;
        var bits = key[word] >> offset;
        if (offset + width > 64)
        {
            bits |= key[word + 1] << (64 - offset);
        }
        at += width;
        // A shift by 64 wraps to 0 and would make the mask empty, so a full word is returned as it
        // is.
        return width == 64 ? bits : bits & ((1UL << width) - 1);
    }
}
