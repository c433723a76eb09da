namespace Toddo.Puzzle;

/// <summary>
/// The texts of the term line, the coloured expression built from the eaten tiles. The newest
/// addition or multiplication is green, the newest subtraction or division red, earlier ones black.
/// </summary>
public static class TermLine
{
    public const string Green = "385723";
    public const string Red = "BF0000";
    public const string Black = "000000";

    /// <summary>The term with every green and red piece turned black.</summary>
    public static string ResetColours(string term) =>
        term.Length == 0 ? term : term.Replace(Green, Black, StringComparison.Ordinal).Replace(Red, Black, StringComparison.Ordinal);

    public static string Add(string term, string tileText) => term + "<color=#" + Green + ">+(" + tileText + ")</color>";

    public static string Subtract(string term, string tileText) => term + "<color=#" + Red + ">-(" + tileText + ")</color>";

    public static string Multiply(string term, string tileText) => "<color=#" + Green + ">(" + term + ")" + tileText + "</color>";

    public static string Divide(string term, string tileText) => "<color=#" + Red + ">(" + term + ")" + tileText + "</color>";

    public static string Amount(string term) => "|" + term + "| ";

    public static string Square(string term) => "(" + term + ")<sup>2</sup> ";

    /// <summary>A multiplication tile's text without its parentheses.</summary>
    public static string WithoutParentheses(string tileText) =>
        tileText.Replace("(", "", StringComparison.Ordinal).Replace(")", "", StringComparison.Ordinal);
}
