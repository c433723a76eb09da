using System.Globalization;
using System.Numerics;

namespace Toddo.Platform.Graphics;

/// <summary>
/// What a sidecar file says about a sprite. Every value is optional: an unset one falls back to the
/// folder's defaults file, then to the built-in default. Lengths are in SVG units.
/// </summary>
/// <remarks>
/// A sidecar is a small text file of <c>key: value</c> lines, <c>#</c> starting a comment:
/// <code>
/// pivot: 0.5 0        # bottom centre
/// ppu: 128            # SVG units per world unit
/// border: 40 40 40 40 # nine-slice edges: left bottom right top
/// scale: 2            # rasterize at twice the SVG size
/// </code>
/// <c>name.sprite</c> beside <c>name.svg</c> is that sprite's own; <c>_folder.sprite</c> applies to
/// every SVG in its folder and below, nearer folders first.
/// </remarks>
public sealed record SpriteSettings(Vector2? Pivot = null, float? UnitsPerWorldUnit = null, SpriteBorder? Border = null, float? RasterScale = null)
{
    /// <summary>File name of a folder's defaults.</summary>
    public const string FolderFileName = "_folder.sprite";

    /// <summary>Extension of a sprite's own sidecar.</summary>
    public const string Extension = ".sprite";

    public static readonly SpriteSettings Empty = new();

    /// <summary>This sidecar's values, with the gaps filled from <paramref name="fallback"/>.</summary>
    public SpriteSettings Over(SpriteSettings fallback) => new(
        Pivot ?? fallback.Pivot,
        UnitsPerWorldUnit ?? fallback.UnitsPerWorldUnit,
        Border ?? fallback.Border,
        RasterScale ?? fallback.RasterScale);

    /// <summary>Reads a sidecar's text; a mistake throws <see cref="ArtFormatException"/> naming file and line.</summary>
    public static SpriteSettings Parse(string text, string fileName)
    {
        var settings = Empty;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0)
            {
                line = line[..hash];
            }
            line = line.Trim();
            if (line.Length == 0)
            {
                continue;
            }
            var where = $"{fileName}:{i + 1}";
            var colon = line.IndexOf(':');
            if (colon < 0)
            {
                throw new ArtFormatException($"{where}: expected 'key: value', found '{line}'");
            }
            var key = line[..colon].Trim().ToLowerInvariant();
            var numbers = ParseNumbers(line[(colon + 1)..], where);
            settings = key switch
            {
                "pivot" => settings with { Pivot = Pivot01(Expect(numbers, 2, key, where), where) },
                "ppu" => settings with { UnitsPerWorldUnit = Positive(Expect(numbers, 1, key, where)[0], key, where) },
                "scale" => settings with { RasterScale = Positive(Expect(numbers, 1, key, where)[0], key, where) },
                "border" => settings with { Border = Border4(Expect(numbers, 4, key, where), where) },
                _ => throw new ArtFormatException($"{where}: unknown key '{key}' (known: pivot, ppu, border, scale)"),
            };
        }
        return settings;
    }

    private static float[] ParseNumbers(string text, string where)
    {
        var parts = text.Split([' ', '\t', ','], StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
            {
                throw new ArtFormatException($"{where}: '{parts[i]}' is not a number");
            }
        }
        return numbers;
    }

    private static float[] Expect(float[] numbers, int count, string key, string where) =>
        numbers.Length == count ? numbers
            : throw new ArtFormatException($"{where}: '{key}' takes {count} number(s), found {numbers.Length}");

    private static float Positive(float value, string key, string where) =>
        value > 0 ? value : throw new ArtFormatException($"{where}: '{key}' must be above 0, found {value.ToString(CultureInfo.InvariantCulture)}");

    private static Vector2 Pivot01(float[] xy, string where) =>
        xy.All(v => v is >= 0 and <= 1) ? new Vector2(xy[0], xy[1])
            : throw new ArtFormatException($"{where}: a pivot is two numbers from 0 to 1");

    private static SpriteBorder Border4(float[] lbrt, string where) =>
        lbrt.All(v => v >= 0) ? new SpriteBorder(lbrt[0], lbrt[1], lbrt[2], lbrt[3])
            : throw new ArtFormatException($"{where}: border edges cannot be negative");
}
