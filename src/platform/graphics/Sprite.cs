using System.Numerics;

namespace Toddo.Platform.Graphics;

/// <summary>
/// One picture of the art set as the renderers see it: its rasterized size in pixels, where it is
/// held (the pivot), and how many pixels make one world unit. The pixels themselves live in the
/// host's atlas under the same <see cref="Name"/>.
/// </summary>
public sealed class Sprite
{
    /// <summary>The art path without extension, with forward slashes ("hero/default/idle_0").</summary>
    public required string Name { get; init; }

    /// <summary>Width of the rasterized picture in pixels (its SVG width times the raster scale, rounded up).</summary>
    public required int PixelWidth { get; init; }

    /// <summary>Height of the rasterized picture in pixels.</summary>
    public required int PixelHeight { get; init; }

    /// <summary>The point the sprite is held by, from 0 to 1 measured from its bottom-left corner.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Rasterized pixels per world unit; a 128-unit grid cell is one world unit by default.</summary>
    public required float PixelsPerUnit { get; init; }

    /// <summary>Nine-slice edges in pixels, or null for a picture that only scales.</summary>
    public SpriteBorder? Border { get; init; }

    /// <summary>How many pixels each SVG unit becomes when rasterized.</summary>
    public float RasterScale { get; init; } = 1f;

    /// <summary>The SVG's own size in user units (from width/height or the view box).</summary>
    public Vector2 SvgSize { get; init; }

    /// <summary>Full path of the SVG file the sprite is rasterized from.</summary>
    public string SourcePath { get; init; } = "";

    /// <summary>Width in world units.</summary>
    public float Width => PixelWidth / PixelsPerUnit;

    /// <summary>Height in world units.</summary>
    public float Height => PixelHeight / PixelsPerUnit;

    public override string ToString() => $"{Name} ({PixelWidth}x{PixelHeight} px, {PixelsPerUnit} px/unit)";
}
