using System.Globalization;

namespace Toddo.Puzzle;

/// <summary>
/// One kind of tile, described once: its tag and level-file word, the text a tile shows, what it
/// does to the running value, the piece it adds to the term line, how a school sum writes it, its
/// look and its sound. Code that asks "which kind?" looks the answer up here; a kind missing from
/// the table is an error, never a quiet default. The rows are in <c>TileOperation.Table.cs</c>.
/// </summary>
internal sealed partial class TileOperation
{
    private TileOperation()
    {
    }

    /// <summary>The kind this row describes.</summary>
    public required TileKind Kind { get; init; }

    /// <summary>The kind's name where the figures count it and the grown-up's view names it ("grownup.kind." + name).</summary>
    public required string Name { get; init; }

    /// <summary>The scene tag of a tile of this kind.</summary>
    public required string Tag { get; init; }

    /// <summary>The word of a level file's legend ("multiply 4"); for a signed kind, the adding one.</summary>
    public required string Word { get; init; }

    /// <summary>The legend's word for a signed kind's subtracting tile ("subtract 3"), or null.</summary>
    public string? SubtractWord { get; init; }

    /// <summary>
    /// A plain number's kind: it adds or subtracts, and zones and colour switches change which.
    /// The other kinds act the same whatever the zone.
    /// </summary>
    public bool Signed => SubtractWord is not null;

    /// <summary>
    /// What the tile shows before its number ("×" for "×4"); with no operand, the whole text
    /// ("|x|"). A kind with an operand reads it back from the text after this sign.
    /// </summary>
    public required string Sign { get; init; }

    /// <summary>The kind takes a number; without one it acts on the running value alone.</summary>
    public required bool TakesOperand { get; init; }

    /// <summary>Why a level may not give this kind the operand 0, or null when it may.</summary>
    public string? ZeroOperandProblem { get; init; }

    /// <summary>The running value after the bite: (operand, subtract, value) to the new value, in 32-bit floats.</summary>
    public required Func<float, bool, float, float> Apply { get; init; }

    /// <summary>Whether the bite cannot lower a value of at least the given one (not negative): (operand, subtract, value).</summary>
    public required Func<float, bool, float, bool> NeverLowers { get; init; }

    /// <summary>
    /// The least and greatest values the bite can give from any value between lo and hi:
    /// (lo, hi, operand, may add, may subtract); NaN bounds when the result is no number.
    /// </summary>
    public required Func<float, float, float, bool, bool, (float Lo, float Hi)> Range { get; init; }

    /// <summary>
    /// The term line's text after the bite, with {0} the term before it and {1} the piece's text.
    /// For a signed kind, the adding form.
    /// </summary>
    public required string TermForm { get; init; }

    /// <summary>A signed kind's term form when it subtracts.</summary>
    public string? SubtractTermForm { get; init; }

    /// <summary>The bite turns the earlier pieces black, so only the newest keeps its colour.</summary>
    public required bool ResetsColours { get; init; }

    /// <summary>The bite pulses the term line and the running value.</summary>
    public required bool Pulses { get; init; }

    /// <summary>
    /// The bite takes the whole term as its operand (a product, bars, a square): eaten beside the
    /// "0" placeholder on the right, it begins from "0". The others append a piece and hide the
    /// "0" on the left.
    /// </summary>
    public required bool WrapsTerm { get; init; }

    /// <summary>The tile drops the parentheses from its own text when eaten ("×(4)" becomes "×4").</summary>
    public bool DropsParentheses { get; init; }

    /// <summary>How a school sum writes the piece.</summary>
    public required SchoolForm School { get; init; }

    /// <summary>The colour of the newest piece in the term line (hexadecimal RGB), or null for a piece of no colour of its own.</summary>
    public string? TermColour { get; init; }

    /// <summary>A signed kind's newest piece colour when it subtracts.</summary>
    public string? SubtractTermColour { get; init; }

    /// <summary>The ink of the tile's number (and, for a signed kind, of the adding tile).</summary>
    public required TileInk Ink { get; init; }

    /// <summary>The ink of a signed kind's subtracting tile.</summary>
    public TileInk SubtractInk { get; init; }

    /// <summary>The tile's picture (for a signed kind, the adding tile's), under content/art.</summary>
    public required string Art { get; init; }

    /// <summary>A signed kind's pictures: subtracting, and both with the colour-safe outline and pattern.</summary>
    public string? SubtractArt { get; init; }
    public string? SafeArt { get; init; }
    public string? SubtractSafeArt { get; init; }

    /// <summary>The effect played as the hero eats the tile.</summary>
    public required string Sound { get; init; }

    /// <summary>The text a tile of this kind shows for <paramref name="operand"/> as a level file writes it.</summary>
    public string TileText(string operand) => TakesOperand ? Sign + operand : Sign;

    /// <summary>The part of a tile's text that holds its number, or null when the kind reads none.</summary>
    public string? OperandText(string tileText) =>
        !TakesOperand ? null : Sign.Length == 0 ? tileText : tileText.Length >= Sign.Length ? tileText[Sign.Length..] : null;

    /// <summary>The term line's text after eating <paramref name="piece"/> after <paramref name="term"/>.</summary>
    public string WriteTerm(string term, TermPiece piece)
    {
        var before = ResetsColours ? TermLine.ResetColours(term) : term;
        var form = piece.Subtract && SubtractTermForm is not null ? SubtractTermForm : TermForm;
        return string.Format(CultureInfo.InvariantCulture, form, before, piece.Text);
    }

    /// <summary>The colour the newest piece shows, or null when it has none of its own.</summary>
    public string? ColourOf(bool subtract) => subtract && SubtractTermColour is not null ? SubtractTermColour : TermColour;

    /// <summary>The row of <paramref name="kind"/>; a kind without one is a fault in the game and throws.</summary>
    public static TileOperation Of(TileKind kind)
    {
        var i = (int)kind;
        return (uint)i < (uint)ByKind.Length && ByKind[i] is { } row
            ? row
            : throw new InvalidOperationException($"the tile kind {kind} has no row in the table of tile operations");
    }

    /// <summary>The row of the kind a scene tag names, or null for a tag that is no tile's.</summary>
    public static TileOperation? WithTag(string tag)
    {
        foreach (var row in All)
        {
            if (row.Tag == tag)
            {
                return row;
            }
        }
        return null;
    }

    /// <summary>The row a level file's word names, and whether the word is the subtracting one; null for no kind's word.</summary>
    public static (TileOperation Operation, bool Subtract)? WithWord(string word)
    {
        foreach (var row in All)
        {
            if (row.Word == word)
            {
                return (row, false);
            }
            if (row.SubtractWord == word)
            {
                return (row, true);
            }
        }
        return null;
    }
}
