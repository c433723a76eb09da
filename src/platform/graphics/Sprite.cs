using System.Numerics;

namespace Toddo.Platform.Graphics;

/// <summary>A picture from the art set: its size in pixels, its pivot and how many pixels make a world unit.</summary>
public sealed class Sprite
{
    public Sprite(string name, int pixelWidth, int pixelHeight, float pixelsPerUnit = 128f, Vector2? pivot = null)
    {
        Name = name;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>0..1 from the bottom-left corner.</summary>
    public Vector2 Pivot { get; init; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice border in pixels (left, bottom, right, top); zero when the sprite is not sliced.</summary>
    public Vector4 Border { get; init; }

    public float Width => PixelWidth / PixelsPerUnit;

    public float Height => PixelHeight / PixelsPerUnit;

    public override string ToString() => Name;
}
