namespace Toddo.Puzzle;

/// <summary>
/// One eaten tile as the term line keeps it: the tile's kind, its text as the term shows it (a
/// product's without parentheses: "×4"; a quotient's ":2"; a plain tile's number "3"), and for a
/// plain tile whether it subtracted when it was eaten.
/// </summary>
internal readonly record struct TermPiece(TileKind Kind, string Text, bool Subtract)
{
    /// <summary>
    /// The number the piece works with, as the tile wrote it: a plain tile's whole text, a
    /// product's or quotient's text after its sign ("×4" gives "4"), nothing for bars and squares.
    /// </summary>
    public string Operand => TileOperation.Of(Kind).OperandText(Text) ?? "";
}
