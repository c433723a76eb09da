namespace Toddo.Platform.Text;

/// <summary>
/// A font in which every glyph has the same advance: lengths are the size times a fixed ratio.
/// The default ratios (advance 0.5, line height 1.25, ascent 0.75) give exact numbers for sizes
/// that are multiples of 4, which keeps layout tests readable.
/// </summary>
public sealed class FixedWidthMetrics(
    float advanceRatio = 0.5f,
    float lineHeightRatio = 1.25f,
    float ascentRatio = 0.75f,
    IEnumerable<int>? missingGlyphs = null) : IFontMetrics
{
    private readonly HashSet<int> missing = [.. missingGlyphs ?? []];

    public float LineHeight(float size) => size * lineHeightRatio;

    public float Ascent(float size) => size * ascentRatio;

    public float Advance(int codepoint, float size) => size * advanceRatio;

    public bool HasGlyph(int codepoint) => !missing.Contains(codepoint);
}
