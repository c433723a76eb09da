namespace Toddo.Platform.Graphics;

/// <summary>
/// Text boxes and images that are not on a canvas are drawn in the world, at their object's
/// transform: their rectangle is laid out around the object's position in layout units, and one
/// layout unit is <see cref="WorldUnitsPerLayoutUnit"/> world units, so a font size of 46 is a
/// little under half a grid cell. They draw at the sorting order of the nearest sprite renderer on
/// their object or above it (0 when there is none), over the sprites of that same order: a tile's
/// number is drawn on its tile.
/// </summary>
public static class WorldUi
{
    /// <summary>A hundredth of a grid cell (one world unit).</summary>
    public const float WorldUnitsPerLayoutUnit = 0.01f;
}
