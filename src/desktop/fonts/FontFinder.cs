using SkiaSharp;

namespace Toddo.Desktop.Fonts;

/// <summary>
/// Finds the system's sans-serif font: first through Skia's font manager (which asks fontconfig,
/// DirectWrite or CoreText), then at well-known file paths, and last raylib's built-in font.
/// A candidate counts only when it has a glyph for the digits, the letters and the game's signs
/// (the minus, times and divide signs, the star).
/// </summary>
internal static class FontFinder
{
    private static readonly string[] families = ["sans-serif", "DejaVu Sans", "Liberation Sans", "Noto Sans", "Arial", "Helvetica", "Segoe UI"];

    private static readonly string[] paths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    /// <summary>Signs a usable font must have besides ASCII.</summary>
    private static readonly int[] required = ['0', 'A', 'z', '−', '×', '÷', '★'];

    /// <summary>The first usable font, or <see cref="FontSource.BuiltIn"/> when none is found.</summary>
    public static FontSource Find()
    {
        foreach (var family in families)
        {
            if (FromManager(family) is { } found)
            {
                return found;
            }
        }
        foreach (var path in paths)
        {
            if (FromFile(path) is { } found)
            {
                return found;
            }
        }
        return FontSource.BuiltIn;
    }

    /// <summary>A font file that Skia can read and that has the required glyphs, else null.</summary>
    public static FontSource? FromFile(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            var bytes = File.ReadAllBytes(path);
            using var data = SKData.CreateCopy(bytes);
            using var typeface = SKTypeface.FromData(data);
            return typeface is not null && HasRequired(typeface) ? new FontSource($"{typeface.FamilyName} ({path})", bytes) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static FontSource? FromManager(string family)
    {
        using var typeface = SKFontManager.Default.MatchFamily(family, SKFontStyle.Normal);
        if (typeface is null || !HasRequired(typeface))
        {
            return null;
        }
        using var stream = typeface.OpenStream(out var index);
        if (stream is null || index != 0)
        {
            return null;
        }
        var length = stream.Length;
        if (length <= 0)
        {
            return null;
        }
        var bytes = new byte[length];
        if (stream.Read(bytes, length) != length)
        {
            return null;
        }
        return new FontSource($"{typeface.FamilyName} (font manager, '{family}')", bytes);
    }

    private static bool HasRequired(SKTypeface typeface)
    {
        using var font = new SKFont(typeface);
        return required.All(c => font.ContainsGlyph(c));
    }
}
