/*
 * Defines the five tile kinds as data: each row of All holds a kind's arithmetic, its effect on a
 * range of running values, its term text and its look. Apply works out one exact value, while
 * Range maps a lowest and highest value to the bounds after the bite, using the helpers at the end
 * for plain tiles, bars and squares. Tags and ByKind are built from All when the type initialises,
 * and static fields initialise in the order they are written, so both must stay below it.
 */
namespace Toddo.Puzzle;

internal sealed partial class TileOperation
{
    /// <summary>
    /// Built from the same constant that TermLine.ResetColours searches for, so a piece written
    /// with it can later be turned black by plain text replacement. That search is ordinal: a
    /// colour spelled differently here would stay green.
    /// </summary>
    private const string GreenPiece = "<color=#" + TermLine.Green + ">";
    private const string RedPiece = "<color=#" + TermLine.Red + ">";

    /// <summary>Every kind of tile, in the order the level format lists them.</summary>
    public static readonly TileOperation[] All =
    [
        new()
        {
            // The one kind whose direction matters: with a value of 7 and an operand of 3, Apply
            // gives 10 when adding and 4 when subtracting. Hence the second word, term form,
            // colour, ink and art.
            Kind = TileKind.Number,
            Name = "number",
            Tag = TileTags.Numbers,
            Word = "add",
            SubtractWord = "subtract",
            Sign = "",
            TakesOperand = true,
            Apply = (operand, subtract, value) => subtract ? value - operand : value + operand,
            NeverLowers = (operand, subtract, _) => !subtract && operand >= 0f,
            Range = PlainRange,
            TermForm = "{0}" + GreenPiece + "+({1})</color>",
            SubtractTermForm = "{0}" + RedPiece + "-({1})</color>",
            ResetsColours = true,
            Pulses = true,
            WrapsTerm = false,
            School = SchoolForm.Sum,
            TermColour = TermLine.Green,
            SubtractTermColour = TermLine.Red,
            Ink = TileInk.Adding,
            SubtractInk = TileInk.Subtracting,
            Art = "tiles/add",
            SubtractArt = "tiles/subtract",
            SafeArt = "tiles/add_safe",
            SubtractSafeArt = "tiles/subtract_safe",
            Sound = "eat",
        },
        new()
        {
            Kind = TileKind.Multiply,
            Name = "multiply",
            Tag = TileTags.Multiply,
            Word = "multiply",
            Sign = "×",
            TakesOperand = true,
            Apply = (operand, _, value) => value * operand,
            NeverLowers = (operand, _, _) => operand >= 1f,
            Range = (lo, hi, operand, _, _) => operand >= 0 ? (lo * operand, hi * operand) : (hi * operand, lo * operand),
            TermForm = GreenPiece + "({0}){1}</color>",
            ResetsColours = true,
            Pulses = true,
            WrapsTerm = true,
            DropsParentheses = true,
            School = SchoolForm.Product,
            TermColour = TermLine.Green,
            Ink = TileInk.Plain,
            Art = "tiles/multiply",
            Sound = "eat",
        },
        new()
        {
            Kind = TileKind.Divide,
            Name = "divide",
            Tag = TileTags.Divide,
            Word = "divide",
            Sign = ":",
            TakesOperand = true,
            ZeroOperandProblem = "a tile cannot divide by 0: the running value would never be a number again",
            Apply = (operand, _, value) => value / operand,
            NeverLowers = (operand, _, _) => operand > 0f && operand <= 1f,
            Range = (lo, hi, operand, _, _) => operand > 0 ? (lo / operand, hi / operand) : operand < 0 ? (hi / operand, lo / operand) : (float.NaN, float.NaN),
            TermForm = RedPiece + "({0}){1}</color>",
            ResetsColours = true,
            Pulses = true,
            WrapsTerm = true,
            School = SchoolForm.Product,
            TermColour = TermLine.Red,
            Ink = TileInk.Plain,
            Art = "tiles/divide",
            Sound = "eat",
        },
        new()
        {
            Kind = TileKind.Amount,
            Name = "amount",
            Tag = TileTags.Amount,
            Word = "amount",
            Sign = "|x|",
            TakesOperand = false,
            Apply = (_, _, value) => MathF.Abs(value),
            NeverLowers = (_, _, _) => true,
            Range = (lo, hi, _, _, _) => AbsoluteRange(lo, hi),
            TermForm = "|{0}| ",
            ResetsColours = false,
            Pulses = false,
            WrapsTerm = true,
            School = SchoolForm.Bars,
            Ink = TileInk.Plain,
            Art = "tiles/amount",
            Sound = "eat",
        },
        new()
        {
            Kind = TileKind.Square,
            Name = "square",
            Tag = TileTags.Square,
            Word = "square",
            Sign = "x²",
            TakesOperand = false,
            Apply = (_, _, value) => value * value,
            NeverLowers = (_, _, value) => value >= 1f,
            Range = (lo, hi, _, _, _) => SquareRange(lo, hi),
            TermForm = "({0})<sup>2</sup> ",
            ResetsColours = false,
            Pulses = false,
            WrapsTerm = true,
            School = SchoolForm.Square,
            Ink = TileInk.Plain,
            Art = "tiles/square",
            Sound = "eat",
        },
    ];

    /// <summary>The tags of every kind, for finding all tiles of a level.</summary>
    public static readonly string[] Tags = [.. All.Select(row => row.Tag)];

    // The rows by kind; a hole is a kind the table lacks.
    private static readonly TileOperation?[] ByKind = IndexByKind();

    /// <summary>
    /// Places each row at the index of its kind's enum value, so the order of All does not affect
    /// lookup.
    /// </summary>
    private static TileOperation?[] IndexByKind()
    {
        // Sized by the highest kind present: Square is 4, so there are five slots.
        var rows = new TileOperation?[All.Max(row => (int)row.Kind) + 1];
        foreach (var row in All)
        {
            // A second row for a kind stops the type from initialising instead of silently
            // replacing the first.
            rows[(int)row.Kind] = rows[(int)row.Kind] is null ? row : throw new InvalidOperationException($"the tile kind {row.Kind} has two rows");
        }
        return rows;
    }

    // A plain tile adds or subtracts its operand, as its sign allows.
    private static (float Lo, float Hi) PlainRange(float lo, float hi, float operand, bool canAdd, bool canSubtract)
    {
        // Starting from reversed infinities lets the first allowed direction set both bounds. If
        // neither is allowed, the result stays reversed, with least above most.
        var least = float.PositiveInfinity;
        var most = float.NegativeInfinity;
        if (canAdd)
        {
            least = lo + operand;
            most = hi + operand;
        }
        if (canSubtract)
        {
            // Widens the bounds to cover both directions: 2 to 5 with operand 3 gives 5 to 8 by
            // adding and -1 to 2 by subtracting, so -1 to 8 together. Values between the two
            // results may be unreachable.
            least = MathF.Min(least, lo - operand);
            most = MathF.Max(most, hi - operand);
        }
        return (least, most);
    }

    /// <summary>
    /// Expects lo to be no greater than hi. A range of -5 to -2 swaps its ends to become 2 to 5;
    /// one that straddles zero, such as -3 to 2, starts at 0 and reaches the larger distance, 3.
    /// </summary>
    private static (float Lo, float Hi) AbsoluteRange(float lo, float hi) =>
        lo >= 0 ? (lo, hi) : hi <= 0 ? (-hi, -lo) : (0f, MathF.Max(-lo, hi));

    private static (float Lo, float Hi) SquareRange(float lo, float hi)
    {
        // Squaring the ends directly would turn -3 to 2 into 9 to 4, out of order and without the
        // 0 in between. Going through absolute values gives 0 to 3 first, then 0 to 9.
        var (absLo, absHi) = AbsoluteRange(lo, hi);
        return (absLo * absLo, absHi * absHi);
    }
}
