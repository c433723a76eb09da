namespace Toddo.Scenes.Play;

/// <summary>Sorting orders of a level's world, bottom to top.</summary>
internal static class LevelSortingOrders
{
    /// <summary>The world's backdrop picture, behind everything.</summary>
    public const int Backdrop = -40;
    public const int Floor = -20;
    public const int Zone = -15;
    public const int Object = -5;
    public const int Tile = 0;
    public const int Wall = 5;
    public const int Hero = 10;

    /// <summary>A hint's arrow lies on the floor above everything but the hero.</summary>
    public const int HintArrow = 8;
}
