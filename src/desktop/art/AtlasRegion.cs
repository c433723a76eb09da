namespace Toddo.Desktop.Art;

/// <summary>
/// Where a sprite sits in the atlas: its page and its pixel rectangle, measured from the page's
/// top-left corner. The padding around it is outside the rectangle.
/// </summary>
internal readonly record struct AtlasRegion(int Page, int X, int Y, int Width, int Height);
