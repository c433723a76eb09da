/*
 * Turns Text into styled glyphs, the first pass of Build; line breaking and quad placement then
 * read those glyphs by index. ReadCharacters walks the text once: TextMarkup recognises the tags,
 * ApplyTag updates the style state, and CharacterGlyph or SpriteGlyph copies the style in force
 * into each glyph, so the later passes need no tags. Text, settings and metrics are read as the
 * pass runs, so a change shows only after another Build.
 */
using System.Text;

namespace Toddo.Platform.Text;

public sealed partial class TextLayout
{
    /// <summary>
    /// Kept between builds and only ever grown, so just the entries below the count from
    /// ReadCharacters belong to the current text.
    /// </summary>
    private Glyph[] glyphs = [];
    private readonly List<Color32> colorStack = [];
    private readonly List<float> sizeStack = [];
    /// <summary>
    /// Each entry holds the totals for its nesting level, so the top one alone gives scale and
    /// raise.
    /// </summary>
    private readonly List<(float Scale, float Raise)> superscriptStack = [];
    private int boldDepth;

    /// <summary>What the first pass learns about a character: its style and how it moves the pen.</summary>
    private readonly record struct Glyph(
        int Codepoint,
        int GlyphCodepoint,
        GlyphKind Kind,
        float Size,
        float Raise,
        float Advance,
        Color32 Color,
        bool Bold,
        int SpriteIndex,
        int SourceIndex);

    private enum GlyphKind
    {
        Visible,
        Space,
        Break,
    }

    /// <summary>Turns the text into glyphs, applying the tags on their stacks; returns the count.</summary>
    private int ReadCharacters()
    {
        // A tag left open in the last text would otherwise style the start of this one.
        colorStack.Clear();
        sizeStack.Clear();
        superscriptStack.Clear();
        boldDepth = 0;
        var text = Text;
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (RichText && text[i] == '<' && TextMarkup.TryReadTag(text, i, out var tag))
            {
                // Lands on the tag's ">", and the loop's own step moves past it; a sprite gets
                // back to its "<" with i - tag.Length + 1.
                i += tag.Length - 1;
                if (tag.Kind != MarkupTagKind.Sprite)
                {
                    ApplyTag(tag);
                    continue;
                }
                Grow(ref glyphs, count + 1);
                glyphs[count++] = SpriteGlyph(tag.SpriteIndex, i - tag.Length + 1);
                continue;
            }
            var rune = Rune.GetRuneAt(text, i);
            Grow(ref glyphs, count + 1);
            glyphs[count++] = CharacterGlyph(rune.Value, i);
            i += rune.Utf16SequenceLength - 1;
        }
        return count;
    }

    private void ApplyTag(MarkupTag tag)
    {
        switch (tag.Kind)
        {
            case MarkupTagKind.ColorOpen:
                colorStack.Add(tag.Color);
                break;
            case MarkupTagKind.ColorClose:
                Pop(colorStack);
                break;
            case MarkupTagKind.SizeOpen:
                // Resolved against the box's FontSize, not the enclosing size tag, so 50% inside
                // 50% is still half the box's size.
                sizeStack.Add(tag.ResolveSize(FontSize));
                break;
            case MarkupTagKind.SizeClose:
                Pop(sizeStack);
                break;
            case MarkupTagKind.SuperscriptOpen:
                // The raise uses the size in force before the push. With FontSize 40 and an ascent
                // ratio of 0.75, the first level gets size 24 and raise 15; a second inside it
                // gets size 14.4 and raise 15 + 9 = 24.
                var (scale, raise) = Superscript();
                superscriptStack.Add((scale * SuperscriptScale, raise + (Metrics.Ascent(CurrentSize()) * SuperscriptRaise)));
                break;
            case MarkupTagKind.SuperscriptClose:
                Pop(superscriptStack);
                break;
            case MarkupTagKind.BoldOpen:
                boldDepth++;
                break;
            case MarkupTagKind.BoldClose:
                boldDepth = Math.Max(0, boldDepth - 1);
                break;
            case MarkupTagKind.Sprite:
            default:
                break;
        }
    }

    private Glyph CharacterGlyph(int codepoint, int source)
    {
        var size = CurrentSize();
        var kind = codepoint switch
        {
            '\n' => GlyphKind.Break,
            _ when Rune.IsWhiteSpace(new Rune(codepoint)) => GlyphKind.Space,
            _ => GlyphKind.Visible,
        };
        // White space is never replaced, and if the font lacks "?" too, the codepoint stays as it
        // is.
        var drawn = kind == GlyphKind.Visible && !Metrics.HasGlyph(codepoint) && Metrics.HasGlyph('?') ? '?' : codepoint;
        var advance = codepoint switch
        {
            '\n' or '\r' => 0f,
            '\t' => Metrics.Advance(' ', size) * 4f,
            _ => Metrics.Advance(drawn, size),
        };
        return new Glyph(codepoint, drawn, kind, size, Superscript().Raise, advance, CurrentColor(), boldDepth > 0, -1, source);
    }

    private Glyph SpriteGlyph(int sprite, int source)
    {
        var size = CurrentSize();
        // The text colour does not tint a sprite; only its alpha carries over.
        var color = Color32.White with { A = CurrentColor().A };
        return new Glyph(CharInfo.SpriteCodepoint, CharInfo.SpriteCodepoint, GlyphKind.Visible, size,
            Superscript().Raise, Metrics.Ascent(size), color, boldDepth > 0, sprite, source);
    }

    private float CurrentSize() => (sizeStack.Count > 0 ? sizeStack[^1] : FontSize) * Superscript().Scale;

    private Color32 CurrentColor() => colorStack.Count > 0 ? colorStack[^1] : Color;

    private (float Scale, float Raise) Superscript() => superscriptStack.Count > 0 ? superscriptStack[^1] : (1f, 0f);

    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0)
        {
            stack.RemoveAt(stack.Count - 1);
        }
    }
}
