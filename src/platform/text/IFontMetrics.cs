namespace Toddo.Platform.Text;

/// <summary>
/// What the layout needs to know of a font. All lengths are in the text box's units (pixels of the
/// canvas) at the font size asked for; the desktop host answers from the real font, tests from
/// <see cref="FixedWidthMetrics"/>.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Distance from one line's top to the next line's top at this size.</summary>
    float LineHeight(float size);

    /// <summary>Distance from a line's top down to its baseline at this size.</summary>
    float Ascent(float size);

    /// <summary>How far the pen moves after drawing this codepoint at this size.</summary>
    float Advance(int codepoint, float size);

    /// <summary>Whether the font can draw this codepoint; the layout substitutes the others.</summary>
    bool HasGlyph(int codepoint);
}
