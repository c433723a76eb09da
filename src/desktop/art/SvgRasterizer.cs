using SkiaSharp;
using Svg.Skia;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Desktop.Art;

/// <summary>Turns one SVG into straight-alpha RGBA pixels at its sprite's pixel size.</summary>
internal static class SvgRasterizer
{
    /// <summary>
    /// Rasterizes <paramref name="svgBytes"/> to <paramref name="sprite"/>'s pixel size. Skia draws
    /// premultiplied; the pixels are read back unpremultiplied so soft edges keep their colour
    /// under the normal alpha blend. An SVG that cannot be drawn is logged and comes back magenta,
    /// so the gap is seen and nothing crashes. Safe to call from several threads at once.
    /// </summary>
    public static RasterImage Rasterize(Sprite sprite, byte[] svgBytes, byte[]? buffer = null)
    {
        int width = sprite.PixelWidth, height = sprite.PixelHeight;
        // A buffer of the caller's (from a pool, so it may be longer) takes the pixels when it is large enough.
        var rgba = buffer is { } given && given.Length >= width * height * 4 ? given : new byte[width * height * 4];
        try
        {
            using var svg = new SKSvg();
            using var stream = new MemoryStream(svgBytes, writable: false);
            var picture = svg.Load(stream) ?? throw new InvalidDataException("the SVG drew nothing");
            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(width / sprite.SvgSize.X, height / sprite.SvgSize.Y);
                canvas.DrawPicture(picture);
            }
            ReadUnpremultiplied(bitmap, rgba);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"Sprite '{sprite.Name}' could not be rasterized ({sprite.SourcePath}): {e.Message}");
            FillMagenta(rgba.AsSpan(0, width * height * 4));
        }
        return new RasterImage(width, height, rgba);
    }

    private static unsafe void ReadUnpremultiplied(SKBitmap bitmap, byte[] into)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var source = bitmap.PeekPixels();
        fixed (byte* target = into)
        {
            if (!source.ReadPixels(info, (IntPtr)target, info.RowBytes))
            {
                throw new InvalidOperationException("Skia could not convert the pixels to straight alpha");
            }
        }
    }

    private static void FillMagenta(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = 255;
            rgba[i + 1] = 0;
            rgba[i + 2] = 255;
            rgba[i + 3] = 255;
        }
    }
}
