namespace Toddo.Puzzle;

/// <summary>The tags that tell the tile kinds and their neighbours apart.</summary>
public static class TileTags
{
    /// <summary>A plain number tile: adds its value, or subtracts it when set to.</summary>
    public const string Numbers = "Numbers";

    public const string Multiply = "Multiply";

    public const string Divide = "Divide";

    /// <summary>The absolute value.</summary>
    public const string Amount = "Amount";

    public const string Square = "Square";

    /// <summary>A zone that turns the plain tiles lying on it into subtractions.</summary>
    public const string SubtractZone = "SubtractZone";

    /// <summary>Markers of the left and right tile groups.</summary>
    public const string NumberLeft = "aXelNumberLeft";

    public const string NumberRight = "aXelNumberRight";
}
