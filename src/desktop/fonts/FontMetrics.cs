using Toddo.Platform.Text;

namespace Toddo.Desktop.Fonts;

/// <summary>
/// The real font's measures for the text layout. Sizes are em sizes in the text box's units; a
/// line is ascender to descender plus the face's line gap, the gap falling below the descender
/// so a glyph's place from the line's top matches raylib's offsets.
/// </summary>
internal sealed class FontMetrics : IFontMetrics
{
    private readonly FontFace face;
    private readonly Dictionary<int, float> advances = [];

    internal FontMetrics(FontFace face) => this.face = face;

    public float LineHeight(float size) => size * (face.HeightPerEm + face.LineGapPerEm);

    public float Ascent(float size) => size * face.AscentPerEm;

    public float Advance(int codepoint, float size)
    {
        lock (advances)
        {
            if (!advances.TryGetValue(codepoint, out var perEm))
            {
                perEm = face.AdvancePerEm(codepoint);
                advances[codepoint] = perEm;
            }
            return size * perEm;
        }
    }

    public bool HasGlyph(int codepoint) => face.HasGlyph(codepoint);
}
