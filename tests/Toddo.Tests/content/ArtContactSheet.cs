/*
 * Composes sprites into PNG pictures with SkiaSharp for a person to judge. WriteSheets loads the
 * catalogue and groups the sprites, and WriteSheet lays out each group twice, side by side.
 * Without a name filter, WriteLevelPreview also builds a sample board by day and by night. Both
 * get Skia bitmaps from the rasterizer's output through ToBitmap and save into the same folder.
 * TODDO_ART_SCALE sets the scale the catalogue is loaded with, and TODDO_ART_ONLY keeps only names
 * that begin with its value.
 */
using SkiaSharp;
using Toddo.Desktop.Art;
using Toddo.Platform.Graphics;

namespace Toddo.Tests.Content;

/// <summary>
/// A tool more than a check: with TODDO_ART_SHEET=1 it writes one contact sheet per art folder to
/// /tmp/toddo-art, each sprite rasterized through the game's own rasterizer, on a light and a dark
/// backdrop, so the art can be looked at; then it checks that every sheet reads back as a picture.
/// Reported as skipped otherwise.
/// </summary>
public class ArtContactSheet
{
    /// <summary>
    /// xUnit skips a fact whose Skip text is set and runs it when Skip stays null, so the variable
    /// is read as the attribute is constructed, before the test body.
    /// </summary>
    private sealed class SheetFactAttribute : FactAttribute
    {
        public SheetFactAttribute()
        {
            if (Environment.GetEnvironmentVariable("TODDO_ART_SHEET") != "1")
            {
                Skip = "Writes the art contact sheets only when TODDO_ART_SHEET=1.";
            }
        }
    }

    /// <summary>
    /// Smallest side of a cell in pixels; WriteSheets lets either side grow from here up to 900.
    /// </summary>
    private const int Cell = 168;
    /// <summary>
    /// Height of the strip below each cell that holds the sprite's name.
    /// </summary>
    private const int Label = 18;
    private const string OutputFolder = "/tmp/toddo-art";

    [SheetFact]
    public void WriteSheets()
    {
        Directory.CreateDirectory(OutputFolder);
        // Set one second back because a file system may store write times coarsely, which could
        // make a new file look older than the start. Sheets from earlier runs stay out of the
        // check below.
        var started = DateTime.UtcNow.AddSeconds(-1);
        // The invariant culture makes "1.5" mean the same on every machine; a missing or
        // unreadable value gives 1.
        var scale = float.TryParse(Environment.GetEnvironmentVariable("TODDO_ART_SCALE"), System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 1f;
        var catalog = SpriteCatalog.Load(ArtFolder.Path, scale);
        var filter = Environment.GetEnvironmentVariable("TODDO_ART_ONLY");
        // The key is the folder part of the name, so a name needs a slash, or the range would
        // throw. Art whose SVG is wider than 400 gets its own "_large" sheet, since the largest
        // sprite sets the cell size for its whole group.
        foreach (var group in catalog.Sprites.Where(s => filter is null || s.Name.StartsWith(filter, StringComparison.Ordinal))
                     .GroupBy(s => s.Name[..s.Name.LastIndexOf('/')] + (s.SvgSize.X > 400 ? "_large" : "")))
        {
            var sprites = group.ToArray();
            var wide = sprites.Max(s => s.PixelWidth) + 8;
            var cellWidth = Math.Clamp(wide, Cell, 900);
            // The height shrinks by the same ratio as the width. If the largest sprite is
            // 1280x720, wide is 1288, the cell width is cut to 900 and the height becomes 728 *
            // 900 / 1288 = 508. Small sprites keep their ratio of 1 and are only raised to the
            // minimum.
            var cellHeight = Math.Clamp((sprites.Max(s => s.PixelHeight) + 8) * cellWidth / Math.Max(wide, Cell), Cell, 900);
            // Aims at 1800 pixels for one half of the sheet: 900-pixel cells give 2 columns, while
            // 168-pixel cells would give 10 and are held to 6.
            WriteSheet(group.Key, sprites, Math.Clamp(1800 / cellWidth, 1, 6), cellWidth, cellHeight);
        }
        if (filter is null)
        {
            WriteLevelPreview(catalog, night: false);
            WriteLevelPreview(catalog, night: true);
        }
        var written = Directory.GetFiles(OutputFolder, "*.png").Where(f => File.GetLastWriteTimeUtc(f) >= started).ToArray();
        Assert.NotEmpty(written);
        Assert.All(written, f =>
        {
            using var sheet = SKBitmap.Decode(f);
            // Decode returns null for a file it cannot read, and the pattern rejects null as well
            // as an empty picture.
            Assert.True(sheet is { Width: > 0, Height: > 0 }, $"{f} does not read back as a picture");
        });
    }

    // A made-up level laid out from the real sprites, to judge how the pieces look together.
    private static readonly string[] previewRows =
    [
        "##########",
        "#..+.-..P#",
        "#.zzz..>.#",
        "#.z*z.B..#",
        "#.zzz.r.b#",
        "#a..x.s.D#",
        "#..q..w.S#",
        "##########",
    ];

    /// <summary>
    /// Reads previewRows in two passes, ground first and then pieces with their tiles. All rows
    /// must be as long as the first, which sets the column count. Characters without a branch, such
    /// as '.', leave the bare floor.
    /// </summary>
    private static void WriteLevelPreview(SpriteCatalog catalog, bool night)
    {
        const int cell = 96;
        var (columns, rows) = (previewRows[0].Length, previewRows.Length);
        // Four extra columns on the right hold the pad and the stars: 10 columns and 8 rows give
        // 1344x768 pixels.
        using var bitmap = new SKBitmap(columns * cell + 4 * cell, rows * cell);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(night ? new SKColor(0x1D, 0x25, 0x40) : new SKColor(0xBD, 0xE8, 0xF5));
        var cache = new Dictionary<string, SKImage>();
        // Draws a sprite with its pivot on the centre of a cell. Images are cached by name, so a
        // floor used many times is rasterized once, and they must live until the loop near the end
        // of the method disposes them.
        void Draw(string name, float column, float row, float cells = 1f, bool dim = false)
        {
            var sprite = catalog.Get(name);
            if (!cache.TryGetValue(name, out var image))
            {
                using var pixels = ToBitmap(SvgRasterizer.Rasterize(sprite, File.ReadAllBytes(sprite.SourcePath)));
                cache[name] = image = SKImage.FromBitmap(pixels);
            }
            var width = sprite.Width * cell * cells;
            var height = sprite.Height * cell * cells;
            var (cx, cy) = ((column + 0.5f) * cell, (row + 0.5f) * cell);
            // The pivot counts upwards from the bottom while Skia's y grows downwards, hence 1 -
            // Pivot.Y. A pivot of (0.5, 0.5) centres the sprite on the point, and (0.5, 0) stands
            // its bottom edge there.
            var dest = SKRect.Create(cx - sprite.Pivot.X * width, cy - (1 - sprite.Pivot.Y) * height, width, height);
            using var paint = new SKPaint();
            if (dim)
            {
                // Modulate multiplies the colours by 0xD9 / 255, about 0.85, and leaves alpha as
                // it is because the filter colour is opaque.
                paint.ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0xD9, 0xD9, 0xD9), SKBlendMode.Modulate);
            }
            canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        }
        var time = night ? "night" : "day";
        // The whole ground is laid before any piece, since a piece larger than its cell would
        // otherwise be covered by the next floor. An odd r + c takes the "_alt" floor, which gives
        // a checkerboard.
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                Draw(previewRows[r][c] == '#' ? $"wall/{time}" : (r + c) % 2 == 1 ? $"floor/{time}_alt" : $"floor/{time}", c, r);
            }
        }
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var piece = previewRows[r][c] switch
                {
                    'z' or '*' => "objects/zone_subtract",
                    'P' => "objects/portal_1",
                    '>' => "objects/treadmill_1",
                    'B' => "objects/wall_break",
                    'r' => "objects/wall_red_closed",
                    'b' => "objects/wall_blue_open",
                    's' => "objects/wall_switch_up",
                    'w' => "objects/saw",
                    'D' => "objects/drill",
                    'S' => "objects/color_switch_0",
                    _ => null,
                };
                if (piece is not null)
                {
                    Draw(piece, c, r);
                }
                // Drawn after the piece so that it lies on top: '*' appears in both switches and
                // puts a subtract tile on a subtract zone.
                var tile = previewRows[r][c] switch
                {
                    '+' => "tiles/add",
                    '-' => "tiles/subtract",
                    '*' => "tiles/subtract",
                    'x' => "tiles/multiply",
                    'q' => "tiles/square",
                    _ => null,
                };
                if (tile is not null)
                {
                    Draw(tile, c, r, dim: night);
                }
                if (previewRows[r][c] == 'a')
                {
                    Draw("hero/default/idle_0", c, r);
                }
            }
        }
        Draw("pad/default", columns + 1.5f, rows - 2.5f, 0.9f);
        Draw("ui/star_full", columns + 0.5f, 0.5f, 0.8f);
        Draw("ui/star_full", columns + 1.5f, 0.5f, 0.8f);
        Draw("ui/star_empty", columns + 2.5f, 0.5f, 0.8f);
        foreach (var image in cache.Values)
        {
            image.Dispose();
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(System.IO.Path.Combine(OutputFolder, $"level_{time}.png"), data.ToArray());
    }

    private static void WriteSheet(string folder, Sprite[] sprites, int columns, int cell, int cellHeight)
    {
        // Rounds up so that a part-filled last row gets its space: 13 sprites in 6 columns give 18
        // / 6 = 3 rows.
        var rows = (sprites.Length + columns - 1) / columns;
        // The columns count for one half only; the second half repeats them on the dark rectangle
        // drawn below.
        using var bitmap = new SKBitmap(columns * cell * 2, rows * (cellHeight + Label));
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
            // Shrinks a sprite to leave 4 pixels free on each side, and never enlarges it, because
            // the ratio stops at 1. A 1280x720 sprite in a 900x508 cell is held by its height: 500
            // / 720 = 0.69.
            var fit = Math.Min(1f, Math.Min((cell - 8f) / sprite.PixelWidth, (cellHeight - 8f) / sprite.PixelHeight));
            var image = SvgRasterizer.Rasterize(sprite, File.ReadAllBytes(sprite.SourcePath));
            using var picture = ToBitmap(image);
            var (col, row) = (i % columns, i / columns);
            // Each half pairs its offset with a readable label colour, dark ink on the light side
            // and white on the dark one.
            foreach (var (offset, paint) in new[] { (0, ink), (columns * cell, white) })
            {
                float x = offset + col * cell, y = row * (cellHeight + Label);
                var dest = SKRect.Create(x + (cell - sprite.PixelWidth * fit) / 2, y + (cellHeight - sprite.PixelHeight * fit) / 2, sprite.PixelWidth * fit, sprite.PixelHeight * fit);
                using var image2 = SKImage.FromBitmap(picture);
                canvas.DrawImage(image2, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                canvas.DrawText(sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..], x + 4, y + cellHeight + 13, SKTextAlign.Left, font, paint);
            }
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        // A slash in the key would point to a subfolder that nobody made, so "hero/cat" is saved
        // as hero_cat.png.
        File.WriteAllBytes(System.IO.Path.Combine(OutputFolder, folder.Replace('/', '_') + ".png"), data.ToArray());
    }

    /// <summary>
    /// Copies the bytes unchanged, so the image must hold four per pixel in RGBA order, with
    /// colours not multiplied by alpha and no padding between rows. The caller disposes the bitmap.
    /// </summary>
    private static SKBitmap ToBitmap(RasterImage image)
    {
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(image.Rgba, 0, bitmap.GetPixels(), image.Rgba.Length);
        return bitmap;
    }
}
