using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

/// <summary>
/// A lower bound on the tiles still needed to meet the goal from a running value with some tiles
/// left, whatever the way there: exact for one and two more tiles (every tile and every ordered
/// pair is tried with each sign it can have), and for more a range of the values that many tiles
/// could at most reach. It never says more than the true number, so a search that leaves out
/// states whose tiles so far and bound pass a limit still finds the best win within that limit.
/// Where the tiles sit does not matter to it, so it is kept per set of eaten tiles and value.
/// </summary>
internal sealed class TilesNeeded
{
    /// <summary>No tiles left can ever meet the goal.</summary>
    public const int Never = byte.MaxValue;

    // Bytes a remembered bound costs in the dictionary (entry, key, bucket).
    public const int BytesPerEntry = 40;

    private readonly GoalRelation relations;
    private readonly IReadOnlyList<float> targets;
    private readonly Tile[] tiles;
    private readonly Dictionary<(ulong Eaten, int Value), byte> known = [];
    private readonly List<float> reached = [];

    /// <param name="tiles">The level's tiles in the solver's order, with the signs each plain tile can take.</param>
    public TilesNeeded(LevelFile level, Tile[] tiles)
    {
        relations = level.Relations;
        targets = level.Targets;
        this.tiles = tiles;
    }

    /// <summary>A tile as the bound sees it: what it does and which signs it may be eaten with.</summary>
    public readonly record struct Tile(TileKind Kind, float Operand, bool CanAdd, bool CanSubtract);

    public int Remembered => known.Count;

    public int Of(ulong eaten, float value)
    {
        var key = (eaten, BitConverter.SingleToInt32Bits(value));
        if (!known.TryGetValue(key, out var bound))
        {
            bound = (byte)Compute(eaten, value);
            known[key] = bound;
        }
        return bound;
    }

    private int Compute(ulong eaten, float value)
    {
        if (GoalRule.Met(relations, targets, value))
        {
            return 0;
        }
        var left = 0;
        for (var i = 0; i < tiles.Length; i++)
        {
            left += (eaten & (1UL << i)) == 0 ? 1 : 0;
        }
        if (left == 0)
        {
            return Never;
        }
        // One more tile, then two, each result tried at once.
        reached.Clear();
        reached.Add(value);
        for (var i = 0; i < tiles.Length; i++)
        {
            if ((eaten & (1UL << i)) != 0)
            {
                continue;
            }
            foreach (var one in Results(tiles[i], value))
            {
                if (GoalRule.Met(relations, targets, one))
                {
                    return 1;
                }
                reached.Add(one);
            }
        }
        var lo = float.PositiveInfinity;
        var hi = float.NegativeInfinity;
        var singles = reached.Count;
        for (var i = 0; i < tiles.Length; i++)
        {
            if ((eaten & (1UL << i)) != 0)
            {
                continue;
            }
            foreach (var one in Results(tiles[i], value))
            {
                for (var j = 0; j < tiles.Length; j++)
                {
                    if (j == i || (eaten & (1UL << j)) != 0)
                    {
                        continue;
                    }
                    foreach (var two in Results(tiles[j], one))
                    {
                        if (GoalRule.Met(relations, targets, two))
                        {
                            return 2;
                        }
                        Widen(ref lo, ref hi, two);
                    }
                }
            }
        }
        if (left <= 2)
        {
            return Never;
        }
        for (var r = 0; r < singles; r++)
        {
            Widen(ref lo, ref hi, reached[r]);
        }
        return OnlyPlainTilesLeft(eaten) ? FromSums(eaten, value, left) : FromRanges(eaten, lo, hi, left);
    }

    // Plain tiles commute: after k more tiles the value lies between the start plus the k most
    // negative changes and the start plus the k most positive ones, each tile counted once.
    private int FromSums(ulong eaten, float value, int left)
    {
        var ups = new List<double>();
        var downs = new List<double>();
        var size = Math.Abs((double)value);
        for (var i = 0; i < tiles.Length; i++)
        {
            if ((eaten & (1UL << i)) != 0)
            {
                continue;
            }
            var t = tiles[i];
            var a = (double)t.Operand;
            size += Math.Abs(a);
            var most = Math.Max(t.CanAdd ? a : double.NegativeInfinity, t.CanSubtract ? -a : double.NegativeInfinity);
            var least = Math.Min(t.CanAdd ? a : double.PositiveInfinity, t.CanSubtract ? -a : double.PositiveInfinity);
            if (most > 0)
            {
                ups.Add(most);
            }
            if (least < 0)
            {
                downs.Add(least);
            }
        }
        ups.Sort((x, y) => y.CompareTo(x));
        downs.Sort();
        // Float sums of up to 64 terms stray from the exact sums by far less than this.
        var slack = 1e-5 * size + 1e-30;
        double hi = value, lo = value;
        for (var k = 1; k <= left; k++)
        {
            hi += k <= ups.Count ? ups[k - 1] : 0;
            lo += k <= downs.Count ? downs[k - 1] : 0;
            if (k >= 3 && MayMeet(lo - slack, hi + slack))
            {
                return k;
            }
        }
        return Never;
    }

    // Any tiles: the range after k tiles holds every tile applied to the range after k - 1 (a
    // tile may even count twice here, which only widens the range). Float operations keep their
    // order, so the range's ends bound every value the game can compute.
    private int FromRanges(ulong eaten, float lo, float hi, int left)
    {
        for (var k = 3; k <= left; k++)
        {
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

    private bool OnlyPlainTilesLeft(ulong eaten)
    {
        for (var i = 0; i < tiles.Length; i++)
        {
            if ((eaten & (1UL << i)) == 0 && tiles[i].Kind != TileKind.Number)
            {
                return false;
            }
        }
        return true;
    }

    // Whether some value from lo to hi could meet the goal, with room to spare for equality's tolerance.
    private bool MayMeet(double lo, double hi)
    {
        foreach (var t in targets)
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

    private static Signs Results(Tile t, float value) => new(t, value);

    // The values a tile can give from a range of values.
    private static (float Lo, float Hi) Range(Tile t, float lo, float hi)
    {
        switch (t.Kind)
        {
            case TileKind.Number:
                var least = float.PositiveInfinity;
                var most = float.NegativeInfinity;
                if (t.CanAdd)
                {
                    least = lo + t.Operand;
                    most = hi + t.Operand;
                }
                if (t.CanSubtract)
                {
                    least = MathF.Min(least, lo - t.Operand);
                    most = MathF.Max(most, hi - t.Operand);
                }
                return (least, most);
            case TileKind.Multiply:
                return t.Operand >= 0 ? (lo * t.Operand, hi * t.Operand) : (hi * t.Operand, lo * t.Operand);
            case TileKind.Divide:
                return t.Operand > 0 ? (lo / t.Operand, hi / t.Operand) : t.Operand < 0 ? (hi / t.Operand, lo / t.Operand) : (float.NaN, float.NaN);
            default:
                var (absLo, absHi) = lo >= 0 ? (lo, hi) : hi <= 0 ? (-hi, -lo) : (0f, MathF.Max(-lo, hi));
                return t.Kind == TileKind.Amount ? (absLo, absHi) : (absLo * absLo, absHi * absHi);
        }
    }

    /// <summary>The one or two values eating a tile can give: both signs of a plain tile when it may take either.</summary>
    private readonly struct Signs(Tile tile, float value)
    {
        public Enumerator GetEnumerator() => new(tile, value);

        public struct Enumerator(Tile tile, float value)
        {
            private int step = -1;

            public float Current { get; private set; }

            public bool MoveNext()
            {
                while (++step < 2)
                {
                    if (tile.Kind != TileKind.Number)
                    {
                        if (step == 0)
                        {
                            Current = TileRule.Apply(tile.Kind, tile.Operand, false, value);
                            return true;
                        }
                        continue;
                    }
                    var subtract = step == 1;
                    if (subtract ? tile.CanSubtract : tile.CanAdd)
                    {
                        Current = TileRule.Apply(TileKind.Number, tile.Operand, subtract, value);
                        return true;
                    }
                }
                return false;
            }
        }
    }
}
