using System.Numerics;
using Toddo.Platform.Graphics;

namespace Toddo.Desktop.Drawing;

/// <summary>
/// Cuts a sprite into the rectangles that draw it at a size: one for a plain picture, up to nine
/// for a nine-sliced one (corners keep their size, edges stretch one way, the middle both ways).
/// When the size is smaller than the two borders together, the borders shrink in proportion so
/// the corners still meet.
/// </summary>
internal static class SpriteGeometry
{
    /// <summary>Fills <paramref name="into"/> (cleared first) with the pieces of <paramref name="sprite"/>.</summary>
    public static void Cut(Sprite sprite, Vector2? size, bool flipX, bool flipY, List<SpritePiece> into)
    {
        var drawn = size ?? new Vector2(sprite.Width, sprite.Height);
        var origin = new Vector2(-sprite.Pivot.X * drawn.X, -sprite.Pivot.Y * drawn.Y);
        Cut(sprite, origin, drawn, sliced: size is not null, sprite.PixelsPerUnit, flipX, flipY, into);
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the pieces that cover the rectangle from
    /// <paramref name="origin"/> (its bottom-left) of <paramref name="drawn"/> size; borders are
    /// measured at <paramref name="pixelsPerUnit"/> and used only when <paramref name="sliced"/>.
    /// </summary>
    public static void Cut(Sprite sprite, Vector2 origin, Vector2 drawn, bool sliced, float pixelsPerUnit, bool flipX, bool flipY, List<SpritePiece> into)
    {
        into.Clear();
        if (!(float.IsFinite(drawn.X) && float.IsFinite(drawn.Y)) || drawn.X == 0 || drawn.Y == 0)
        {
            return;
        }
        float pw = sprite.PixelWidth, ph = sprite.PixelHeight;
        if (sprite.Border is not { } border || !sliced || IsEmpty(border) || !(pixelsPerUnit > 0))
        {
            Add(into, origin, origin + drawn, 0, 0, pw, ph, flipX, flipY);
            return;
        }

        // Borders in local units; shrunk together when they do not fit the size.
        var ppu = pixelsPerUnit;
        var (left, right) = Fit(border.Left / ppu, border.Right / ppu, MathF.Abs(drawn.X));
        var (bottom, top) = Fit(border.Bottom / ppu, border.Top / ppu, MathF.Abs(drawn.Y));
        var sx = MathF.Sign(drawn.X);
        var sy = MathF.Sign(drawn.Y);
        // On the stack: the first frames (before the optimizing compiler) must allocate nothing either.
        Span<float> xs = [0, left * sx, drawn.X - (right * sx), drawn.X];
        Span<float> ys = [0, bottom * sy, drawn.Y - (top * sy), drawn.Y];
        Span<float> us = [0, border.Left, pw - border.Right, pw];
        Span<float> vs = [ph, ph - border.Bottom, border.Top, 0];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] == xs[col] || ys[row + 1] == ys[row] || us[col + 1] <= us[col] || vs[row] <= vs[row + 1])
                {
                    continue;
                }
                var min = origin + new Vector2(xs[col], ys[row]);
                var max = origin + new Vector2(xs[col + 1], ys[row + 1]);
                Add(into, min, max, us[col], vs[row + 1], us[col + 1], vs[row], flipX, flipY);
            }
        }
    }

    private static bool IsEmpty(SpriteBorder b) => b.Left <= 0 && b.Right <= 0 && b.Top <= 0 && b.Bottom <= 0;

    private static (float A, float B) Fit(float a, float b, float length)
    {
        var total = a + b;
        if (total <= length || total <= 0)
        {
            return (a, b);
        }
        var k = length / total;
        return (a * k, b * k);
    }

    // A flip mirrors the piece about the pivot (local 0) and swaps the picture edges it shows.
    private static void Add(List<SpritePiece> into, Vector2 min, Vector2 max, float l, float t, float r, float b, bool flipX, bool flipY)
    {
        if (flipX)
        {
            (min.X, max.X) = (-max.X, -min.X);
            (l, r) = (r, l);
        }
        if (flipY)
        {
            (min.Y, max.Y) = (-max.Y, -min.Y);
            (t, b) = (b, t);
        }
        into.Add(new SpritePiece(min, max, l, t, r, b));
    }
}
