using SkiaSharp;
using Svg.Skia;

namespace Toddo.Desktop.Report;

/// <summary>Draws an SVG text (a chart the game composed) into a PNG file, without a window.</summary>
public static class SvgPicture
{
    /// <summary>
    /// Rasterizes <paramref name="svg"/> at <paramref name="width"/> × <paramref name="height"/>
    /// pixels on white and writes it as PNG to <paramref name="path"/>. An SVG that draws nothing
    /// throws <see cref="InvalidDataException"/>; file-system errors pass on.
    /// </summary>
    public static void SavePng(string svg, int width, int height, string path)
    {
        using var loader = new SKSvg();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svg), writable: false);
        var picture = loader.Load(stream) ?? throw new InvalidDataException("the chart drew nothing");
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            var bounds = picture.CullRect;
            if (bounds.Width > 0 && bounds.Height > 0)
            {
                canvas.Scale(width / bounds.Width, height / bounds.Height);
            }
            canvas.DrawPicture(picture);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // A temporary name of its own beside the picture, so two exports at once never share one.
        var temp = Path.Join(Path.GetDirectoryName(Path.GetFullPath(path)), $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var file = File.Create(temp))
            {
                png.SaveTo(file);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            File.Delete(temp);
            throw;
        }
    }
}
