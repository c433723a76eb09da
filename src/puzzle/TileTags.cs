namespace Toddo.Puzzle;

/// <summary>The tags that tell the tile kinds and their neighbours apart.</summary>
internal static class TileTags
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

    /// <summary>The tag of a tile of <paramref name="kind"/>.</summary>
    public static string Of(TileKind kind) => TileOperation.Of(kind).Tag;

    /// <summary>The tile kind a tag names, or null for a tag that is no tile's.</summary>
    public static TileKind? KindOf(string tag) => TileOperation.WithTag(tag)?.Kind;
}
