namespace Toddo.Platform.Text;

/// <summary>
/// One laid-out character. Its quad is the four vertices of mesh <see cref="MeshIndex"/> starting
/// at <see cref="VertexIndex"/>, in the order top-left, bottom-left, bottom-right, top-right. The
/// quad spans the character's cell: its advance wide and its line height tall (a sprite: a square
/// of the ascent standing on the baseline); a renderer places the glyph's picture inside it.
/// Characters that are not visible (white space, line breaks) have a quad of no area.
/// </summary>
/// <param name="Codepoint">The character as written in the text.</param>
/// <param name="GlyphCodepoint">What to draw: the codepoint, or "?" when the font lacks it.</param>
/// <param name="IsVisible">False for white space and line breaks.</param>
/// <param name="MeshIndex"><see cref="TextInfo.FontMesh"/> or <see cref="TextInfo.SpriteMesh"/>.</param>
/// <param name="VertexIndex">The first of the quad's four vertices in its mesh.</param>
/// <param name="Line">The line the character was placed on, from 0.</param>
/// <param name="Size">The font size the glyph is drawn at (superscript already applied).</param>
/// <param name="SpriteIndex">For a sprite character the sprite's number, otherwise −1.</param>
/// <param name="Bold">Whether a bold tag is open at the character.</param>
/// <param name="SourceIndex">Where the character stands in the tagged source text.</param>
public readonly record struct CharInfo(
    int Codepoint,
    int GlyphCodepoint,
    bool IsVisible,
    int MeshIndex,
    int VertexIndex,
    int Line,
    float Size,
    int SpriteIndex,
    bool Bold,
    int SourceIndex)
{
    /// <summary>The codepoint that sprite characters carry.</summary>
    public const int SpriteCodepoint = 0xFFFC;

    public bool IsSprite => SpriteIndex >= 0;
}
