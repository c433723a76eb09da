using Toddo.Puzzle;

namespace Toddo.Tests.Puzzle;

public class SchoolSumTests
{
    private const string Green = "<color=#385723>";
    private const string Red = "<color=#BF0000>";
    private const string Black = "<color=#000000>";
    private const string End = "</color>";

    // Builds the term line as the tiles do, from the start text and pieces like "+2", "-6", "×4",
    // ":2", "|" (amount) and "²" (square), and strips the colours to compare the writing alone.
    private static string Term(string start, params string[] pieces)
    {
        var term = start;
        foreach (var piece in pieces)
        {
            term = piece[0] switch
            {
                '+' => TermLine.Add(TermLine.ResetColours(term), piece[1..]),
                '-' => TermLine.Subtract(TermLine.ResetColours(term), piece[1..]),
                '×' => TermLine.Multiply(TermLine.ResetColours(term), piece),
                ':' => TermLine.Divide(TermLine.ResetColours(term), piece),
                '|' => TermLine.Amount(term),
                _ => TermLine.Square(term),
            };
        }
        return term;
    }

    private static string Plain(string text) =>
        System.Text.RegularExpressions.Regex.Replace(text, "</?color[^>]*>", "");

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
        Assert.Equal("20" + Black + " − 6" + End + Red + " − 7" + End, SchoolSum.Write(Term("20", "-6", "-7")));
        Assert.Equal(Green + "(" + Black + "2" + End + Black + " + 3" + End + ") × 4" + End, SchoolSum.Write(Term("", "+2", "+3", "×4")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("(unclosed")]
    [InlineData("<color=#385723>+(2")]
    [InlineData("|2")]
    public void GivesBackWhatItCannotRead(string term)
    {
        Assert.Equal(term, SchoolSum.Write(term));
    }
}
