/*
 * Turns the glyphs of the first pass into lines and then into mesh quads. BreakLines must run
 * first: it fills penX with positions relative to each line's start and has EndLine record every
 * line's extent and measures. PlaceQuads then sums the lines, aligns the block and each line in
 * the box, and calls Place per character, which appends four vertices to the font or sprite mesh.
 * Lines cover the glyphs in order without gaps, so each character is placed once.
 */
using System.Numerics;

namespace Toddo.Platform.Text;

public sealed partial class TextLayout
{
    /// <summary>
    /// Keeps rounding in the summed advances from wrapping a line that fits the width exactly.
    /// </summary>
    private const float WrapTolerance = 0.001f;

    private float[] penX = [];

    /// <summary>
    /// Gives every glyph its x on its line and records the lines. A line ends at a line break, or,
    /// when wrapping, before the glyph that would pass the box's right edge: at the last space of the
    /// line if it has one (the spaces stay on the line that ends), else inside the word. White space
    /// never wraps by itself; it hangs past the edge.
    /// </summary>
    private void BreakLines(int count)
    {
        Grow(ref penX, count);
        Info.LineCount = 0;
        var wrap = WordWrap && Width > 0f;
        var lineStart = 0;
        // Index just after the latest space on this line where it may break, or −1 if there is
        // none.
        var nextWordStart = -1;
        var x = 0f;
        for (var i = 0; i < count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Kind == GlyphKind.Visible)
            {
                // Repeats because a word moved to a new line may still be too wide there; the next
                // round then breaks inside it. Requiring i > lineStart leaves at least one glyph
                // on every line, which also ends the loop in a very narrow box.
                while (wrap && i > lineStart && x + glyph.Advance > Width + WrapTolerance)
                {
                    if (nextWordStart > lineStart)
                    {
                        // The word may begin with this very glyph, whose pen position is not stored yet.
                        var shift = nextWordStart < i ? penX[nextWordStart] : x;
                        // Moves the part of the word already placed to the new line's start. For
                        // "aa bb" with advance 10 and width 45, the last b would reach 50: the
                        // first b goes from 30 to 0, x from 40 to 10, and the first line keeps
                        // glyphs 0 to 2.
                        for (var k = nextWordStart; k < i; k++)
                        {
                            penX[k] -= shift;
                        }
                        x -= shift;
                        EndLine(lineStart, nextWordStart - 1);
                        lineStart = nextWordStart;
                    }
                    else
                    {
                        EndLine(lineStart, i - 1);
                        lineStart = i;
                        x = 0f;
                    }
                    nextWordStart = -1;
                }
            }
            penX[i] = x;
            x += glyph.Advance;
            if (glyph.Kind == GlyphKind.Break)
            {
                // The break belongs to the line it ends, so an empty line still has one glyph to
                // take its height from.
                EndLine(lineStart, i);
                lineStart = i + 1;
                nextWordStart = -1;
                x = 0f;
            }
            else if (glyph.Kind == GlyphKind.Space && glyph.Codepoint != 0xA0)
            {
                // A no-break space does not get here, so the words on both sides of it stay
                // together.
                nextWordStart = i + 1;
            }
        }
        // Empty text gives no lines, and a text that ends in a line break gets no further line
        // after it.
        if (lineStart < count)
        {
            EndLine(lineStart, count - 1);
        }
    }

    /// <summary>Records a line; its baseline is measured from the line's own top until placement.</summary>
    private void EndLine(int first, int last)
    {
        // Ascent and descent are maximised apart, since the tallest glyph need not be the deepest.
        // With the default fixed-width ratios, size 40 gives 30 and 20; superscript in it reaches
        // 18 + 15 = 33 above the baseline, so the line becomes 53 tall instead of 50.
        float ascent = 0f, descent = 0f, width = 0f;
        for (var k = first; k <= last; k++)
        {
            var g = glyphs[k];
            var top = Metrics.Ascent(g.Size) + g.Raise;
            ascent = Math.Max(ascent, top);
            descent = Math.Max(descent, Metrics.LineHeight(g.Size) - top);
            if (g.Kind == GlyphKind.Visible)
            {
                width = penX[k] - penX[first] + g.Advance;
            }
        }
        var lines = Info.Lines;
        Grow(ref lines, Info.LineCount + 1);
        Info.Lines = lines;
        lines[Info.LineCount++] = new LineInfo(first, last, width, ascent + descent, ascent);
    }

    /// <summary>Aligns the lines in the box and writes each character's info and quad.</summary>
    private void PlaceQuads(int count)
    {
        var characters = Info.Characters;
        Grow(ref characters, count);
        Info.Characters = characters;
        Info.CharacterCount = count;
        var font = Info.Meshes[TextInfo.FontMesh];
        var sprites = Info.Meshes[TextInfo.SpriteMesh];
        font.VertexCount = 0;
        sprites.VertexCount = 0;
        font.EnsureCapacity(count * 4);
        sprites.EnsureCapacity(CountSprites(count) * 4);

        // Middle and bottom alignment need the total height before the first line can be placed.
        float total = 0f, widest = 0f;
        for (var l = 0; l < Info.LineCount; l++)
        {
            total += Info.Lines[l].Height;
            widest = Math.Max(widest, Info.Lines[l].Width);
        }
        Info.PreferredHeight = total;
        Info.PreferredWidth = widest;

        // Negated because y points up from the box's top edge: a block 50 tall in the middle of a
        // box 100 tall starts at −25. A block taller than the box gets a positive start and sticks
        // out evenly above and below.
        var top = -(VerticalAlignment switch
        {
            VerticalAlignment.Middle => (Height - total) / 2f,
            VerticalAlignment.Bottom => Height - total,
            _ => 0f,
        });
        for (var l = 0; l < Info.LineCount; l++)
        {
            var line = Info.Lines[l];
            // Turns the baseline from a distance below the line's top into a y in the box.
            var baseline = top - line.Baseline;
            Info.Lines[l] = line with { Baseline = baseline };
            var left = HorizontalAlignment switch
            {
                HorizontalAlignment.Centre => (Width - line.Width) / 2f,
                HorizontalAlignment.Right => Width - line.Width,
                _ => 0f,
            };
            for (var k = line.FirstCharacter; k <= line.LastCharacter; k++)
            {
                characters[k] = Place(k, l, left + penX[k], baseline, glyphs[k].SpriteIndex >= 0 ? sprites : font);
            }
            top -= line.Height;
        }
        font.ClearTail();
        sprites.ClearTail();
    }

    /// <summary>
    /// Appends at the mesh's VertexCount, so capacity must be ensured beforehand. White space and
    /// breaks also take four vertices, all on one point, in the font mesh.
    /// </summary>
    private CharInfo Place(int index, int line, float x, float baseline, TextMesh mesh)
    {
        var g = glyphs[index];
        var visible = g.Kind == GlyphKind.Visible;
        var vertex = mesh.VertexCount;
        float left = x, right = x, top = baseline, bottom = baseline;
        if (g.SpriteIndex >= 0)
        {
            right = x + g.Advance;
            // A sprite stands on the raised baseline and is as tall as its advance, which makes it
            // square.
            bottom = baseline + g.Raise;
            top = bottom + g.Advance;
        }
        else if (visible)
        {
            right = x + g.Advance;
            top = baseline + g.Raise + Metrics.Ascent(g.Size);
            bottom = top - Metrics.LineHeight(g.Size);
        }
        var v = mesh.Vertices;
        v[vertex] = new Vector3(left, top, 0f);
        v[vertex + 1] = new Vector3(left, bottom, 0f);
        v[vertex + 2] = new Vector3(right, bottom, 0f);
        v[vertex + 3] = new Vector3(right, top, 0f);
        mesh.Colors.AsSpan(vertex, 4).Fill(g.Color);
        mesh.VertexCount += 4;
        var meshIndex = g.SpriteIndex >= 0 ? TextInfo.SpriteMesh : TextInfo.FontMesh;
        return new CharInfo(g.Codepoint, g.GlyphCodepoint, visible, meshIndex, vertex, line, g.Size, g.SpriteIndex, g.Bold, g.SourceIndex);
    }

    private int CountSprites(int count)
    {
        var sprites = 0;
        for (var i = 0; i < count; i++)
        {
            if (glyphs[i].SpriteIndex >= 0)
            {
                sprites++;
            }
        }
        return sprites;
    }
}
