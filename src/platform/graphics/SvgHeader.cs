using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Toddo.Platform.Graphics;

/// <summary>
/// Reads an SVG's size from its root element alone (width and height, else the view box), without
/// parsing or drawing the rest of the file.
/// </summary>
public static class SvgHeader
{
    private static readonly XmlReaderSettings settings = new()
    {
        // Art files are plain SVG; a document type or external entity has no business in them.
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = true,
    };

    /// <summary>The size in SVG user units; throws <see cref="ArtFormatException"/> naming file, line and column.</summary>
    public static Vector2 ReadSize(string path)
    {
        try
        {
            using var reader = XmlReader.Create(path, settings);
            reader.MoveToContent();
            var (line, column) = reader is IXmlLineInfo info && info.HasLineInfo() ? (info.LineNumber, info.LinePosition) : (1, 1);
            if (reader.LocalName != "svg")
            {
                throw new ArtFormatException(path, line, column, $"the root element is <{reader.LocalName}>, not <svg>");
            }
            var width = Length(reader.GetAttribute("width"));
            var height = Length(reader.GetAttribute("height"));
            if (width is > 0 && height is > 0)
            {
                return new Vector2(width.Value, height.Value);
            }
            var viewBox = ViewBox(reader.GetAttribute("viewBox"));
            return viewBox ?? throw new ArtFormatException(path, line, column, "the <svg> element has neither width and height nor a viewBox");
        }
        catch (XmlException e)
        {
            throw new ArtFormatException(path, e.LineNumber, e.LinePosition, $"not readable as XML: {e.Message}");
        }
    }

    // Unitless or px lengths only; anything else (%, mm, em) defers to the view box.
    private static float? Length(string? text)
    {
        if (text is null)
        {
            return null;
        }
        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal))
        {
            text = text[..^2];
        }
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;
    }

    private static Vector2? ViewBox(string? text)
    {
        if (text is null)
        {
            return null;
        }
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4
            || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w)
            || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h)
            || !(w > 0 && h > 0 && float.IsFinite(w) && float.IsFinite(h)))
        {
            return null;
        }
        return new Vector2(w, h);
    }
}
