/*
 * Recognises rich-text tags for the layout and removes them for callers that want plain text. Both
 * uses go through TryReadTag, so Strip drops just what the layout would treat as a tag. It cuts
 * out the text between the brackets and tries the fixed names first, then the color, size and
 * sprite prefixes, whose values are unquoted by TryValue before they are parsed. A value that
 * fails to parse makes the whole tag plain text. No state is kept between calls, and tags are not
 * checked for matching pairs.
 */
using System.Globalization;
using System.Text;

namespace Toddo.Platform.Text;

/// <summary>
/// Reads the rich-text tags: colour (hex "#RRGGBB", "#RRGGBBAA" or a few names), size, superscript,
/// bold and inline sprites. Tag names are matched without regard to case; a value may stand in
/// double quotes. Anything between "&lt;" and "&gt;" that is not one of these tags is plain text.
/// </summary>
public static class TextMarkup
{
    private static readonly (string Name, Color32 Color)[] NamedColors =
    [
        ("black", new Color32(0, 0, 0)),
        ("blue", new Color32(0, 0, 255)),
        ("green", new Color32(0, 255, 0)),
        ("orange", new Color32(255, 128, 0)),
        ("purple", new Color32(160, 32, 240)),
        ("red", new Color32(255, 0, 0)),
        ("white", new Color32(255, 255, 255)),
        ("yellow", new Color32(255, 255, 0)),
    ];

    /// <summary>The text with every recognised tag removed (sprites too); unknown tags stay.</summary>
    public static string Strip(string text)
    {
        // Without a "<" there can be no tag, so the same string is returned and nothing is built.
        if (!text.Contains('<'))
        {
            return text;
        }
        var plain = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag))
            {
                i += tag.Length - 1;
                continue;
            }
            // A "<" that opens no tag is kept by itself and reading goes on right after it, so
            // "<<b>" becomes "<".
            plain.Append(text[i]);
        }
        return plain.ToString();
    }

    /// <summary>Reads the tag that starts with the "&lt;" at <paramref name="start"/>, if it is one.</summary>
    public static bool TryReadTag(string text, int start, out MarkupTag tag)
    {
        tag = default;
        if (start < 0 || start >= text.Length || text[start] != '<')
        {
            return false;
        }
        // Stopping at another "<" as well keeps a stray one from swallowing a later tag: in "1 < 2
        // <b>" the first is plain text and the second still opens bold.
        var end = text.IndexOfAny(['<', '>'], start + 1);
        if (end < 0 || text[end] != '>')
        {
            return false;
        }
        // Counts both brackets, while the body leaves them out: "<b>" has length 3 and a body of
        // one character. Callers skip ahead by this length.
        var length = end - start + 1;
        var body = text.AsSpan(start + 1, end - start - 1);
        if (TryReadSimple(body, out var kind))
        {
            tag = new MarkupTag(kind, length);
            return true;
        }
        if (TryValue(body, "color=", out var value) && TryReadColor(value, out var color))
        {
            tag = new MarkupTag(MarkupTagKind.ColorOpen, length, Color: color);
            return true;
        }
        if (TryValue(body, "size=", out value) && TryReadSize(value, out var size, out var unit))
        {
            tag = new MarkupTag(MarkupTagKind.SizeOpen, length, SizeValue: size, SizeUnit: unit);
            return true;
        }
        // Signs and white space are refused, so a sprite number is never negative and cannot be
        // confused with the −1 that marks ordinary characters. A number too large for an int
        // leaves the tag as text.
        if (TryValue(body, "sprite=", out value)
            && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var sprite))
        {
            tag = new MarkupTag(MarkupTagKind.Sprite, length, SpriteIndex: sprite);
            return true;
        }
        return false;
    }

    private static bool TryReadSimple(ReadOnlySpan<char> body, out MarkupTagKind kind)
    {
        // The body must match in full, so "<b >" is plain text. No match gives −1, because 0 is
        // itself a valid kind, ColorOpen.
        kind = body switch
        {
            _ when Is(body, "b") => MarkupTagKind.BoldOpen,
            _ when Is(body, "/b") => MarkupTagKind.BoldClose,
            _ when Is(body, "sup") => MarkupTagKind.SuperscriptOpen,
            _ when Is(body, "/sup") => MarkupTagKind.SuperscriptClose,
            _ when Is(body, "/color") => MarkupTagKind.ColorClose,
            _ when Is(body, "/size") => MarkupTagKind.SizeClose,
            _ => (MarkupTagKind)(-1),
        };
        return kind >= 0;
    }

    private static bool Is(ReadOnlySpan<char> body, string name) => body.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static bool TryValue(ReadOnlySpan<char> body, string prefix, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!body.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        value = body[prefix.Length..];
        // Quotes come off only as a pair; a single one stays in the value and makes its parsing
        // fail. An empty value, quoted or not, is refused, which lets TryReadColor look at the
        // first character without a length check.
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }
        return value.Length > 0;
    }

    private static bool TryReadColor(ReadOnlySpan<char> value, out Color32 color)
    {
        color = default;
        if (value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length is not (6 or 8)
                || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
            {
                return false;
            }
            // Six digits are moved up to make room for an opaque alpha: FF8000 becomes FF8000FF.
            // Eight digits already end in their alpha.
            color = Color32.FromRgba(hex.Length == 6 ? (rgba << 8) | 0xFF : rgba);
            return true;
        }
        foreach (var (name, named) in NamedColors)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = named;
                return true;
            }
        }
        return false;
    }

    private static bool TryReadSize(ReadOnlySpan<char> value, out float size, out SizeUnit unit)
    {
        unit = SizeUnit.Absolute;
        // Suffixes are tested before the sign, so "+50%" is a percentage of 50 and not a relative
        // size. The sign of a relative size stays in the value for the parser: "-8" gives −8,
        // which turns a box size of 36 into 28.
        if (value.EndsWith("%"))
        {
            unit = SizeUnit.Percent;
            value = value[..^1];
        }
        else if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase))
        {
            unit = SizeUnit.Em;
            value = value[..^2];
        }
        else if (value.Length > 0 && value[0] is '+' or '-')
        {
            unit = SizeUnit.Relative;
        }
        var ok = float.TryParse(value, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint,
            CultureInfo.InvariantCulture, out size);
        // Finiteness is checked because float parsing can succeed with infinity or NaN. Only a
        // relative size may be negative, as it is an offset; "-50%" is refused and stays visible
        // as text.
        return ok && float.IsFinite(size) && (unit == SizeUnit.Relative || size >= 0f);
    }
}
