namespace Toddo.Puzzle;

/// <summary>
/// The colours of the term line, the coloured expression built from the eaten tiles (the pieces'
/// forms are in <see cref="TileOperation"/>). The newest addition or multiplication is green, the
/// newest subtraction or division red, earlier ones black.
/// </summary>
internal static class TermLine
{
    public const string Green = "385723";
    public const string Red = "BF0000";
    public const string Black = "000000";

    /// <summary>The term with every green and red piece turned black.</summary>
    public static string ResetColours(string term) =>
        term.Length == 0 ? term : term.Replace(Green, Black, StringComparison.Ordinal).Replace(Red, Black, StringComparison.Ordinal);

    /// <summary>A multiplication tile's text without its parentheses.</summary>
    public static string WithoutParentheses(string tileText) =>
        tileText.Replace("(", "", StringComparison.Ordinal).Replace(")", "", StringComparison.Ordinal);
}
