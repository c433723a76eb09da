/*
 * Checks that SchoolSum.Write turns a Term, built up bite by bite, into a sum in school notation,
 * with brackets only where the order of operations needs them. The Term helper feeds pieces
 * through With as tiles would, and Plain strips the colours where only the wording matters. Terms
 * without a school form must come back as their own text. The last test covers Term itself, whose
 * With must leave the earlier term untouched.
 */
using Toddo.Puzzle;

namespace Toddo.Tests.Puzzle;

public class SchoolSumTests
{
    private const string Green = "<color=#385723>";
    private const string Red = "<color=#BF0000>";
    private const string Black = "<color=#000000>";
    private const string End = "</color>";

    // Builds the term as the tiles do, from the start text and pieces like "+2", "-6", "×4", ":2",
    // "|" (amount) and "²" (square).
    private static Term Term(string start, params string[] pieces)
    {
        var term = Toddo.Puzzle.Term.StartingWith(start);
        foreach (var piece in pieces)
        {
            // With returns a new term, so the result has to be assigned back. Only the first
            // character is cut from a number: "--3" subtracts the operand "-3" and is written "−
            // (−3)". Any character without an arm of its own becomes a square, so a new kind of
            // piece needs an arm above the last one.
            term = term.With(piece[0] switch
            {
                '+' => new(TileKind.Number, piece[1..], false),
                '-' => new(TileKind.Number, piece[1..], true),
                '×' => new(TileKind.Multiply, piece, false),
                ':' => new(TileKind.Divide, piece, false),
                '|' => new(TileKind.Amount, "|x|", false),
                _ => new TermPiece(TileKind.Square, "x²", false),
            });
        }
        return term;
    }

    /// <summary>
    /// Removes only the colour tags; the sup tags stay, so the expected texts below still show the
    /// squares.
    /// </summary>
    private static string Plain(string text) =>
        System.Text.RegularExpressions.Regex.Replace(text, "</?color[^>]*>", "");

    /// <summary>
    /// A sum gets brackets once a product or square follows it, while bars already group: "|1 + 1|
    /// × 3". A negative first number stands bare in "−2 + 7" but is bracketed when squared, and a
    /// first plus sign is dropped.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "+2", "+3" }, "2 + 3")]
    [InlineData("", new[] { "+2", "+3", "×4" }, "(2 + 3) × 4")]
    [InlineData("20", new[] { "-6", "-7" }, "20 − 6 − 7")]
    [InlineData("", new[] { "+2", "×3", "+4" }, "2 × 3 + 4")]
    [InlineData("", new[] { "+2", "-5", "|" }, "|2 − 5|")]
    [InlineData("", new[] { "+2", "+3", "²" }, "(2 + 3)<sup>2</sup>")]
    [InlineData("", new[] { "-4", "²" }, "(−4)<sup>2</sup>")]
    [InlineData("", new[] { "+3", "²" }, "3<sup>2</sup>")]
    [InlineData("", new[] { "+3", "×2", "²" }, "(3 × 2)<sup>2</sup>")]
    [InlineData("12", new[] { ":2", ":3", "×5" }, "12 : 2 : 3 × 5")]
    [InlineData("", new[] { "+2", "×3", "×4" }, "2 × 3 × 4")]
    [InlineData("5", new[] { "+-2", "--3" }, "5 + (−2) − (−3)")]
    [InlineData("", new[] { "-2", "+7" }, "−2 + 7")]
    [InlineData("", new[] { "+1", "+1", "|", "×3", "-1", "²" }, "(|1 + 1| × 3 − 1)<sup>2</sup>")]
    [InlineData("0", new[] { "×2" }, "0 × 2")]
    [InlineData("2,5", new[] { "+1,5" }, "2,5 + 1,5")]
    public void WritesTheSumAsAChildWritesIt(string start, string[] pieces, string expected)
    {
        Assert.Equal(expected, Plain(SchoolSum.Write(Term(start, pieces))));
    }

    [Fact]
    public void EachPieceKeepsItsColour()
    {
        // The exact markup matters here. A start number has no colour of its own, and the green of
        // "× 4" opens before the bracket it causes, with the black pieces nested inside.
        Assert.Equal("20" + Black + " − 6" + End + Red + " − 7" + End, SchoolSum.Write(Term("20", "-6", "-7")));
        Assert.Equal(Green + "(" + Black + "2" + End + Black + " + 3" + End + ") × 4" + End, SchoolSum.Write(Term("", "+2", "+3", "×4")));
    }

    // A start the line was given as it is (not a number of the level), and a product, bars or a
    // square of an empty term line, have no school form: the term line's text stands.
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("(unclosed", new string[0])]
    [InlineData("<color=#385723>+(2", new string[0])]
    [InlineData("|2", new string[0])]
    [InlineData("", new[] { "×2" })]
    [InlineData("", new[] { "|" })]
    [InlineData("", new[] { "²", "+3" })]
    public void GivesBackWhatItCannotWrite(string start, string[] pieces)
    {
        // Comparing with term.Text ties each row to the fallback itself. In the last row a number
        // added after the square does not rescue the term.
        var term = Term(start, pieces);
        Assert.Equal(term.Text, SchoolSum.Write(term));
    }

    [Fact]
    public void ATermKeepsItsPiecesInOrderAndABiteLeavesTheTermBeforeItAsItWas()
    {
        var before = Term("20", "-6", "×2");
        var after = before.With(new(TileKind.Square, "x²", false));

        Assert.Equal("20", after.Start);
        Assert.Equal([new(TileKind.Number, "6", true), new(TileKind.Multiply, "×2", false), new TermPiece(TileKind.Square, "x²", false)], after.Pieces);
        // Checked after the second With, so a piece list shared between the two terms would show
        // up here as a count of 3.
        Assert.Equal(2, before.Count);
        Assert.Equal(new TermPiece(TileKind.Multiply, "×2", false), before.Newest);
        // Operand leaves out the operator sign that the piece's text "×2" carries.
        Assert.Equal("2", before.Newest!.Value.Operand);
        Assert.Equal("<color=#385723>(20<color=#000000>-(6)</color>)×2</color>", before.Text);
        Assert.Equal("(" + before.Text + ")<sup>2</sup> ", after.Text);
    }
}
