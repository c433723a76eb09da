using Raylib_cs;
using SkiaSharp;
using Toddo.Platform.Core;

namespace Toddo.Desktop.Capture;

/// <summary>
/// Saves what is on the screen as a PNG. Called after the frame is drawn and before it is shown;
/// the batch must be flushed first. Raylib's own screenshot call drops the folder part of its path,
/// so the screen is read into an image and exported to the full path here.
/// </summary>
internal static class FrameCapture
{
    // The PNG is encoded row by row straight into the file: no whole encoded picture in memory.
    private static unsafe bool WritePng(Image image, string path)
    {
        if (image.Data is null || image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            return false;
        }
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixmap = new SKPixmap(info, (IntPtr)image.Data, info.RowBytes);
        using var file = File.Create(path);
        using var stream = new SKManagedWStream(file);
        return pixmap.Encode(stream, new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6));
    }

    /// <summary>Writes the screen to <paramref name="path"/> (folders created); false and a log line on failure.</summary>
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }
            var image = Raylib.LoadImageFromScreen();
            try
            {
                var temporary = full + ".tmp.png";
                if (!WritePng(image, temporary))
                {
                    Log.Error($"Screenshot could not be written to {full}");
                    return false;
                }
                File.Move(temporary, full, overwrite: true);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            Log.Info($"Screenshot saved: {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
