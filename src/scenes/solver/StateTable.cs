namespace Toddo.Scenes.Solver;

/// <summary>
/// The search's states in flat arrays: each state's packed key, its best cost so far (tiles and
/// presses) and the link to the state it was reached from, found by an open-addressing hash
/// table of state numbers. Nothing is stored per state but these few bytes.
/// </summary>
internal sealed class StateTable
{
    private const int NoState = -1;

    private readonly int words;
    private ulong[] keys;
    private int[] cost;
    private int[] parent;
    private byte[] move;
    private int[] slots;
    private int slotMask;

    public StateTable(int words, int capacity = 1 << 12)
    {
        this.words = words;
        keys = new ulong[capacity * words];
        cost = new int[capacity];
        parent = new int[capacity];
        move = new byte[capacity];
        slots = new int[capacity * 2];
        Array.Fill(slots, NoState);
        slotMask = slots.Length - 1;
    }

    public int Count { get; private set; }

    /// <summary>Bytes the table's arrays hold now.</summary>
    public long Bytes => keys.LongLength * 8 + (cost.LongLength + parent.LongLength + slots.LongLength) * 4 + move.LongLength;

    /// <summary>Bytes the table would hold after its next growth.</summary>
    public long BytesAfterGrowth => Count + 1 > cost.Length ? Bytes * 2 : Bytes;

    public ReadOnlySpan<ulong> Key(int state) => keys.AsSpan(state * words, words);

    /// <summary>Tiles in the high byte, presses below.</summary>
    public int Cost(int state) => cost[state];

    public int Parent(int state) => parent[state];

    public byte Move(int state) => move[state];

    public static int CostOf(int tiles, int presses) => (tiles << 24) | Math.Min(presses, (1 << 24) - 1);

    /// <summary>The state's number, adding it (with no cost yet: int.MaxValue) when it is new.</summary>
    public int FindOrAdd(ReadOnlySpan<ulong> key)
    {
        var slot = (int)Hash(key) & slotMask;
        while (true)
        {
            var state = slots[slot];
            if (state == NoState)
            {
                break;
            }
            if (keys.AsSpan(state * words, words).SequenceEqual(key))
            {
                return state;
            }
            slot = (slot + 1) & slotMask;
        }
        if (Count == cost.Length)
        {
            Grow();
            return FindOrAdd(key);
        }
        var added = Count++;
        key.CopyTo(keys.AsSpan(added * words, words));
        cost[added] = int.MaxValue;
        parent[added] = NoState;
        slots[slot] = added;
        return added;
    }

    public void Set(int state, int newCost, int from, byte by)
    {
        cost[state] = newCost;
        parent[state] = from;
        move[state] = by;
    }

    private void Grow()
    {
        var capacity = cost.Length * 2;
        Array.Resize(ref keys, capacity * words);
        Array.Resize(ref cost, capacity);
        Array.Resize(ref parent, capacity);
        Array.Resize(ref move, capacity);
        slots = new int[capacity * 2];
        Array.Fill(slots, NoState);
        slotMask = slots.Length - 1;
        for (var state = 0; state < Count; state++)
        {
            var slot = (int)Hash(Key(state)) & slotMask;
            while (slots[slot] != NoState)
            {
                slot = (slot + 1) & slotMask;
            }
            slots[slot] = state;
        }
    }

    private static ulong Hash(ReadOnlySpan<ulong> key)
    {
        var h = 0x9E3779B97F4A7C15UL;
        foreach (var w in key)
        {
            h = (h ^ w) * 0xBF58476D1CE4E5B9UL;
            h ^= h >> 31;
        }
        return h ^ (h >> 29);
    }
}
