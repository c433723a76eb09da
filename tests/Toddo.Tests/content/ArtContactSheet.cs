using SkiaSharp;
using Toddo.Platform.Desktop.Art;
using Toddo.Platform.Graphics;

namespace Toddo.Tests.Content;

/// <summary>
/// Not a check: with TODDO_ART_SHEET=1 it writes one contact sheet per art folder to /tmp/toddo-art,
/// each sprite rasterized through the game's own rasterizer, on a light and a dark backdrop, so the
/// art can be looked at. Skips itself otherwise.
/// </summary>
public class ArtContactSheet
{
    private const int Cell = 168;
    private const int Label = 18;
    private const string OutputFolder = "/tmp/toddo-art";

    [Fact]
    public void WriteSheets()
    {
        if (Environment.GetEnvironmentVariable("TODDO_ART_SHEET") != "1")
        {
            return;
        }
        Directory.CreateDirectory(OutputFolder);
        var scale = float.TryParse(Environment.GetEnvironmentVariable("TODDO_ART_SCALE"), System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 1f;
        var catalog = SpriteCatalog.Load(ArtFolder.Path, scale);
        var filter = Environment.GetEnvironmentVariable("TODDO_ART_ONLY");
        foreach (var group in catalog.Sprites.Where(s => filter is null || s.Name.StartsWith(filter, StringComparison.Ordinal))
                     .GroupBy(s => s.Name[..s.Name.LastIndexOf('/')] + (s.SvgSize.X > 400 ? "_large" : "")))
        {
            var sprites = group.ToArray();
            var largest = sprites.Max(s => Math.Max(s.PixelWidth, s.PixelHeight));
            var cell = Math.Clamp(largest + 8, Cell, 660);
            WriteSheet(group.Key, sprites, Math.Clamp(1800 / cell, 1, 6), cell);
        }
    }

    private static void WriteSheet(string folder, Sprite[] sprites, int columns, int cell)
    {
        var rows = (sprites.Length + columns - 1) / columns;
        using var bitmap = new SKBitmap(columns * cell * 2, rows * (cell + Label));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xE8, 0xF7, 0xFB));
        using var dark = new SKPaint { Color = new SKColor(0x2E, 0x3A, 0x63) };
        canvas.DrawRect(columns * cell, 0, columns * cell, bitmap.Height, dark);
        using var font = new SKFont(SKTypeface.Default, 12);
        using var ink = new SKPaint { Color = new SKColor(0x2B, 0x2D, 0x42), IsAntialias = true };
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < sprites.Length; i++)
        {
            var sprite = sprites[i];
            var fit = Math.Min(1f, (cell - 8f) / Math.Max(sprite.PixelWidth, sprite.PixelHeight));
            var image = SvgRasterizer.Rasterize(sprite, File.ReadAllBytes(sprite.SourcePath));
            using var picture = ToBitmap(image);
            var (col, row) = (i % columns, i / columns);
            foreach (var (offset, paint) in new[] { (0, ink), (columns * cell, white) })
            {
                float x = offset + col * cell, y = row * (cell + Label);
                var dest = SKRect.Create(x + (cell - sprite.PixelWidth * fit) / 2, y + (cell - sprite.PixelHeight * fit) / 2, sprite.PixelWidth * fit, sprite.PixelHeight * fit);
                using var image2 = SKImage.FromBitmap(picture);
                canvas.DrawImage(image2, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                canvas.DrawText(sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..], x + 4, y + cell + 13, SKTextAlign.Left, font, paint);
            }
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(System.IO.Path.Combine(OutputFolder, folder.Replace('/', '_') + ".png"), data.ToArray());
    }

    private static SKBitmap ToBitmap(RasterImage image)
    {
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(image.Rgba, 0, bitmap.GetPixels(), image.Rgba.Length);
        return bitmap;
    }
}
