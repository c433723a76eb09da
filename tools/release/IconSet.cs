/*
 * Draws one SVG at many sizes and writes it as a plain PNG, a Windows .ico and a macOS .icns.
 * Render drives it: RenderPng makes the image for each size, and IcoFile and IcnsFile wrap the
 * finished PNG bytes in their containers without encoding them again. Both containers store sizes
 * or offsets ahead of the data, so these are worked out from the PNG lengths before the images are
 * written.
 */
using System.Buffers.Binary;
using SkiaSharp;
using Svg.Skia;

namespace Toddo.Release;

/// <summary>The game's icon, drawn from its SVG at every size the platforms ask for.</summary>
public sealed record IconSet(string Png, string Ico, string Icns)
{
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    // Apple's PNG slots: 128, 256, 512 and 1024 pixels.
    private static readonly (string Type, int Size)[] IcnsSlots = [("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>
    /// Existing icon files in the directory are overwritten. The record returned holds only their
    /// paths, so the files must stay in place until packing has read them.
    /// </summary>
    public static IconSet Render(string svgPath, string directory)
    {
        Directory.CreateDirectory(directory);
        var set = new IconSet(Path.Join(directory, "toddo.png"), Path.Join(directory, "toddo.ico"), Path.Join(directory, "toddo.icns"));
        File.WriteAllBytes(set.Png, RenderPng(svgPath, 256));
        File.WriteAllBytes(set.Ico, IcoFile(IcoSizes.Select(size => (size, RenderPng(svgPath, size)))));
        File.WriteAllBytes(set.Icns, IcnsFile(IcnsSlots.Select(slot => (slot.Type, RenderPng(svgPath, slot.Size)))));
        return set;
    }

    public static byte[] RenderPng(string svgPath, int size)
    {
        using var svg = new SKSvg();
        // An SVG that yields no picture stops the release here, instead of shipping an empty icon.
        var picture = svg.Load(svgPath) ?? throw new ReleaseException($"{svgPath}: the icon drew nothing");
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var bounds = picture.CullRect;
            // Width and height are scaled separately to fill the square: a drawing 512 wide is
            // halved for size 256. A drawing that isn't square would come out stretched.
            canvas.Scale(size / bounds.Width, size / bounds.Height);
            canvas.DrawPicture(picture);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A Windows icon file whose images are stored as PNG (read by Windows Vista and later).</summary>
    public static byte[] IcoFile(IEnumerable<(int Size, byte[] Png)> images)
    {
        // Render passes a lazy query that draws each image as it is read. The list makes that
        // happen once, although the images are walked twice below.
        var list = images.ToList();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)list.Count);
        // Image data starts after the 6-byte header and one 16-byte entry per image: with seven
        // images, at 6 + 112 = 118.
        var offset = 6 + (16 * list.Count);
        foreach (var (size, png) in list)
        {
            // Width and height have one byte each, which can't hold 256; the format uses 0 for
            // that size.
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            // Each image begins where the one before it ends, so the data loop must keep the order
            // of this one.
            offset += png.Length;
        }
        foreach (var (_, png) in list)
        {
            writer.Write(png);
        }
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>A macOS icon file: a big-endian header, then one typed chunk per PNG.</summary>
    public static byte[] IcnsFile(IEnumerable<(string Type, byte[] Png)> images)
    {
        var chunks = images.ToList();
        // The total counts the 8-byte file header and, for each chunk, 8 bytes of type and length
        // besides the PNG.
        var total = 8 + chunks.Sum(c => 8 + c.Png.Length);
        var bytes = new byte[total];
        "icns"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), total);
        var at = 8;
        foreach (var (type, png) in chunks)
        {
            // The type must be exactly four ASCII characters, because the length is written four
            // bytes after it.
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(bytes, at);
            // A chunk's length includes its own 8-byte header: a PNG of 1000 bytes is stored as
            // 1008.
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }
        return bytes;
    }
}
