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

    /// <summary>Reads a sidecar's text; a mistake throws <see cref="ArtFormatException"/> naming file, line and column.</summary>
    public static SpriteSettings Parse(string text, string fileName)
    {
        var settings = Empty;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var place = new Place(fileName, i + 1);
            var line = lines[i].TrimEnd('\r');
            var hash = line.IndexOf('#');
            if (hash >= 0)
            {
                line = line[..hash];
            }
            if (line.Trim().Length == 0)
            {
                continue;
            }
            var start = line.Length - line.TrimStart().Length;
            var colon = line.IndexOf(':');
            if (colon < 0)
            {
                throw place.Error(start, $"expected 'key: value', found '{line.Trim()}'");
            }
            var key = line[..colon].Trim().ToLowerInvariant();
            var values = colon + 1;
            var numbers = ParseNumbers(line, values, place);
            values += line[values..].Length - line[values..].TrimStart().Length;
            settings = key switch
            {
                "pivot" => settings with { Pivot = Pivot01(Expect(numbers, 2, key, place, values), place, values) },
                "ppu" => settings with { UnitsPerWorldUnit = Positive(Expect(numbers, 1, key, place, values)[0], key, place, values) },
                "scale" => settings with { RasterScale = Positive(Expect(numbers, 1, key, place, values)[0], key, place, values) },
                "border" => settings with { Border = Border4(Expect(numbers, 4, key, place, values), place, values) },
                _ => throw place.Error(start, $"unknown key '{key}' (known: pivot, ppu, border, scale)"),
            };
        }
        return settings;
    }

    /// <summary>A line of a sidecar; columns are given from 0 and reported from 1.</summary>
    private readonly record struct Place(string File, int Line)
    {
        public ArtFormatException Error(int index, string problem) => new(File, Line, index + 1, problem);
    }

    private static float[] ParseNumbers(string line, int from, Place place)
    {
        var numbers = new List<float>();
        var i = from;
        while (i < line.Length)
        {
            if (line[i] is ' ' or '\t' or ',')
            {
                i++;
                continue;
            }
            var end = i;
            while (end < line.Length && line[end] is not (' ' or '\t' or ','))
            {
                end++;
            }
            var part = line[i..end];
            if (!float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            {
                throw place.Error(i, $"'{part}' is not a number");
            }
            numbers.Add(number);
            i = end;
        }
        return [.. numbers];
    }

    private static float[] Expect(float[] numbers, int count, string key, Place place, int at) =>
        numbers.Length == count ? numbers
            : throw place.Error(at, $"'{key}' takes {count} number(s), found {numbers.Length}");

    private static float Positive(float value, string key, Place place, int at) =>
        value > 0 ? value : throw place.Error(at, $"'{key}' must be above 0, found {value.ToString(CultureInfo.InvariantCulture)}");

    private static Vector2 Pivot01(float[] xy, Place place, int at) =>
        xy.All(v => v is >= 0 and <= 1) ? new Vector2(xy[0], xy[1])
            : throw place.Error(at, "a pivot is two numbers from 0 to 1");

    private static SpriteBorder Border4(float[] lbrt, Place place, int at) =>
        lbrt.All(v => v >= 0) ? new SpriteBorder(lbrt[0], lbrt[1], lbrt[2], lbrt[3])
            : throw place.Error(at, "border edges cannot be negative");
}
