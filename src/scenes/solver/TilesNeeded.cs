using System.Numerics;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

/// <summary>
/// A lower bound on the tiles still needed to meet the goal from a running value with some tiles
/// left, whatever the way there: the range of values that many more tiles could at most reach
/// (for plain tiles, the sums of their largest rises and deepest falls), and where one or two
/// more tiles decide whether a state stays in the search, the exact tries of every tile and every
/// ordered pair with each sign it can have. It never says more than the true number, so a search
/// that leaves out states whose tiles so far and bound pass a limit still finds the best win
/// within that limit. Where the tiles sit does not matter to it, so it is kept per set of eaten
/// tiles and value.
/// </summary>
internal sealed class TilesNeeded
{
    /// <summary>No tiles left can ever meet the goal.</summary>
    public const int Never = byte.MaxValue;

    // Marks a remembered bound that was only worked out up to some number of tiles.
    private const byte Partly = 0x80;

    // Bytes a remembered bound costs in the dictionary (entry, key, bucket).
    public const int BytesPerEntry = 40;

    private readonly GoalRelation relations;
    private readonly Tile[] tiles;
    private readonly Dictionary<(ulong Eaten, int Value), byte> known = [];
    private readonly List<(int Tile, Func<float, bool, float, float> Apply, float Operand, bool Subtract)> moves = [];
    private readonly Dictionary<(ulong Eaten, int Value), bool> singleMeets = [];
    private readonly Dictionary<(ulong Eaten, int Value), bool> pairMeets = [];
    private readonly float[] targetValues;
    // The plain tiles' largest rises and deepest falls, in order.
    private readonly (int Tile, double Change)[] ups;
    private readonly (int Tile, double Change)[] downs;
    private readonly bool allPlain;
    // The bits of all the tiles, and of those that are not plain.
    private readonly ulong everyTile;
    private readonly ulong otherTiles;
    // The sum of the plain tiles' sizes.
    private readonly double plainSize;

    /// <param name="tiles">The level's tiles in the solver's order, with the signs each plain tile can take.</param>
    public TilesNeeded(LevelFile level, Tile[] tiles)
    {
        relations = level.Relations;
        this.tiles = tiles;
        targetValues = [.. level.Targets];
        var rises = new List<(int Tile, double Change)>();
        var falls = new List<(int Tile, double Change)>();
        for (var i = 0; i < tiles.Length; i++)
        {
            var t = tiles[i];
            if (!t.Operation.Signed)
            {
                continue;
            }
            var with = t.CanAdd ? t.Operand : -t.Operand;
            var other = t.CanSubtract ? -t.Operand : t.Operand;
            if (Math.Max(with, other) > 0)
            {
                rises.Add((i, Math.Max(with, other)));
            }
            if (Math.Min(with, other) < 0)
            {
                falls.Add((i, Math.Min(with, other)));
            }
        }
        allPlain = tiles.All(t => t.Operation.Signed);
        for (var i = 0; i < tiles.Length; i++)
        {
            everyTile |= 1UL << i;
            otherTiles |= tiles[i].Operation.Signed ? 0 : 1UL << i;
            plainSize += tiles[i].Operation.Signed ? Math.Abs((double)tiles[i].Operand) : 0;
        }
        ups = [.. rises.OrderByDescending(c => c.Change)];
        downs = [.. falls.OrderBy(c => c.Change)];
    }

    /// <summary>A tile as the bound sees it: what it does and which signs it may be eaten with.</summary>
    public readonly record struct Tile(TileKind Kind, float Operand, bool CanAdd, bool CanSubtract)
    {
        /// <summary>The kind's row, looked up once: the bound asks it in its innermost loops.</summary>
        public TileOperation Operation { get; } = TileOperation.Of(Kind);
    }

    public int Remembered => known.Count + singleMeets.Count + pairMeets.Count;

    /// <summary>
    /// A lower bound on the tiles still needed, exact enough to tell whether it passes
    /// <paramref name="room"/> (the tiles the search may still spend): the exact tries of one and
    /// two more tiles are made only where that decides it.
    /// </summary>
    public int Of(ulong eaten, float value, int room)
    {
        var key = (eaten, BitConverter.SingleToInt32Bits(value));
        byte remembered;
        if (allPlain)
        {
            // The sums of plain tiles are worked out faster than a big table finds them again.
            var upTo = Math.Max(room, 2) + 1;
            var found = Quick(eaten, value, upTo);
            remembered = found > upTo && found != Never ? (byte)((upTo + 1) | Partly) : (byte)found;
        }
        // A bound found only up to a number of tiles is remembered as at least one more than that,
        // and worked out further when a later round has more room.
        else if (!known.TryGetValue(key, out remembered) || ((remembered & Partly) != 0 && (remembered & ~Partly) <= room))
        {
            var upTo = Math.Max(room, 2) + 1;
            var found = Quick(eaten, value, upTo);
            remembered = found > upTo && found != Never ? (byte)((upTo + 1) | Partly) : (byte)found;
            known[key] = remembered;
        }
        var quick = remembered == Never ? Never : remembered & ~Partly;
        if (quick == 0 || quick >= 3 || quick > room || room >= 3)
        {
            return quick;
        }
        if (quick == 1)
        {
            if (!singleMeets.TryGetValue(key, out var single))
            {
                single = AnySingleMeets(eaten, value);
                singleMeets[key] = single;
            }
            if (single)
            {
                return 1;
            }
            if (room == 1)
            {
                return 2;
            }
        }
        if (!pairMeets.TryGetValue(key, out var pair))
        {
            pair = AnyPairMeets(eaten, value);
            pairMeets[key] = pair;
        }
        return pair ? 2 : 3;
    }

    // From the ranges (or sums) alone: 0 when the value meets the goal, Never when no tiles are left.
    private int Quick(ulong eaten, float value, int upTo)
    {
        if (Meets(value))
        {
            return 0;
        }
        var left = BitOperations.PopCount(~eaten & everyTile);
        if (left == 0)
        {
            return Never;
        }
        return OnlyPlainTilesLeft(eaten) ? FromSums(eaten, value, left, upTo) : FromRanges(eaten, value, left, upTo);
    }

    private bool AnySingleMeets(ulong eaten, float value)
    {
        ListMoves(eaten);
        foreach (var (_, apply, operand, subtract) in moves)
        {
            if (Meets(apply(operand, subtract, value)))
            {
                return true;
            }
        }
        return false;
    }

    // Every ordered pair of two different tiles, each with every sign it may take.
    private bool AnyPairMeets(ulong eaten, float value)
    {
        ListMoves(eaten);
        foreach (var (first, apply, operand, subtract) in moves)
        {
            var one = apply(operand, subtract, value);
            foreach (var (second, apply2, operand2, subtract2) in moves)
            {
                if (second != first && Meets(apply2(operand2, subtract2, one)))
                {
                    return true;
                }
            }
        }
        return false;
    }

    // The ways to eat each tile not eaten yet: a plain tile once per sign it may take.
    private void ListMoves(ulong eaten)
    {
        moves.Clear();
        for (var i = 0; i < tiles.Length; i++)
        {
            if ((eaten & (1UL << i)) != 0)
            {
                continue;
            }
            var t = tiles[i];
            var signed = t.Operation.Signed;
            if (!signed || t.CanAdd)
            {
                moves.Add((i, t.Operation.Apply, t.Operand, false));
            }
            if (signed && t.CanSubtract)
            {
                moves.Add((i, t.Operation.Apply, t.Operand, true));
            }
        }
    }

    // Plain tiles commute: after k more tiles the value lies between the start plus the k most
    // negative changes and the start plus the k most positive ones, each tile counted once.
    private int FromSums(ulong eaten, float value, int left, int upTo)
    {
        // Float sums of up to 64 terms stray from the exact sums by far less than this; the sizes of
        // all the tiles, eaten or not, only widen it, so the bound is never more than the true number.
        var size = Math.Abs((double)value) + plainSize;
        var slack = 1e-5 * size + 1e-30;
        double hi = value, lo = value;
        int up = 0, down = 0;
        for (var k = 1; k <= left; k++)
        {
            if (k > upTo)
            {
                return k;
            }
            hi += Next(ups, ref up, eaten);
            lo += Next(downs, ref down, eaten);
            if (MayMeet(lo - slack, hi + slack))
            {
                return k;
            }
        }
        return Never;
    }

    // The next change of an order (largest rises, or deepest falls) whose tile is not eaten, or 0.
    private static double Next((int Tile, double Change)[] order, ref int at, ulong eaten)
    {
        while (at < order.Length)
        {
            var (tile, change) = order[at++];
            if ((eaten & (1UL << tile)) == 0)
            {
                return change;
            }
        }
        return 0;
    }

    // Any tiles: the range after k tiles holds every tile applied to the range after k - 1 (a
    // tile may even count twice here, which only widens the range). Float operations keep their
    // order, so the range's ends bound every value the game can compute.
    private int FromRanges(ulong eaten, float value, int left, int upTo)
    {
        var lo = value;
        var hi = value;
        for (var k = 1; k <= left; k++)
        {
            if (k > upTo)
            {
                return k;
            }
            var nextLo = lo;
            var nextHi = hi;
            for (var i = 0; i < tiles.Length; i++)
            {
                if ((eaten & (1UL << i)) != 0)
                {
                    continue;
                }
                var (a, b) = Range(tiles[i], lo, hi);
                nextLo = MathF.Min(nextLo, a);
                nextHi = MathF.Max(nextHi, b);
            }
            if (float.IsNaN(nextLo) || float.IsNaN(nextHi))
            {
                return k;
            }
            if (MayMeet(nextLo, nextHi))
            {
                return k;
            }
            if (nextLo == lo && nextHi == hi)
            {
                return Never;
            }
            lo = nextLo;
            hi = nextHi;
        }
        return Never;
    }

    private bool OnlyPlainTilesLeft(ulong eaten) => (~eaten & otherTiles) == 0;

    private bool Meets(float value) => GoalRule.Met(relations, targetValues, value);

    // Whether some value from lo to hi could meet the goal, with room to spare for equality's tolerance.
    private bool MayMeet(double lo, double hi)
    {
        foreach (var t in targetValues)
        {
            var slack = 1e-5 * Math.Max(Math.Abs((double)t), Math.Max(Math.Abs(lo), Math.Abs(hi))) + 1e-30;
            if ((relations.HasFlag(GoalRelation.Bigger) && hi > t)
                || (relations.HasFlag(GoalRelation.BiggerOrEqual) && hi >= t)
                || (relations.HasFlag(GoalRelation.Smaller) && lo < t)
                || (relations.HasFlag(GoalRelation.SmallerOrEqual) && lo <= t)
                || (relations.HasFlag(GoalRelation.Equal) && lo - slack <= t && t <= hi + slack))
            {
                return true;
            }
        }
        return false;
    }

    private static void Widen(ref float lo, ref float hi, float v)
    {
        if (float.IsNaN(v))
        {
            lo = float.NegativeInfinity;
            hi = float.PositiveInfinity;
            return;
        }
        lo = MathF.Min(lo, v);
        hi = MathF.Max(hi, v);
    }

    // The values a tile can give from a range of values.
    private static (float Lo, float Hi) Range(Tile t, float lo, float hi) =>
        t.Operation.Range(lo, hi, t.Operand, t.CanAdd, t.CanSubtract);
}
