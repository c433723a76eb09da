using Raylib_cs;
using SkiaSharp;

namespace Toddo.Desktop.Fonts;

/// <summary>
/// The text font: the same face rasterized at a ladder of pixel heights, so each text is drawn
/// from a strike near its own size (crisp, never blown up from a small one), plus the face's
/// vertical proportions. Sizes given to the game are em sizes (as in the layout's font size);
/// raylib's pixel height for an em size is that size times <see cref="HeightPerEm"/>.
/// </summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>
    /// Pixel heights loaded by default: each about 1.2 times the one before, so a text is never
    /// drawn from a strike more than a fifth larger than it (which would soften it).
    /// </summary>
    public static readonly int[] DefaultLadder = [12, 14, 17, 20, 24, 29, 35, 42, 50, 60, 72, 86, 104, 124];

    private readonly HashSet<int> covered;
    private readonly FontStrike[] strikes;

    private FontFace(FontSource source, FontStrike[] strikes, float ascent, float descent, float lineGap, HashSet<int> covered, float extraAdvance)
    {
        Source = source;
        this.strikes = strikes;
        AscentPerEm = ascent;
        DescentPerEm = descent;
        LineGapPerEm = lineGap;
        this.covered = covered;
        ExtraAdvancePerEm = extraAdvance;
        Metrics = new FontMetrics(this);
    }

    public FontSource Source { get; }

    /// <summary>The strikes from the smallest pixel height to the largest.</summary>
    public IReadOnlyList<FontStrike> Strikes => strikes;

    public float AscentPerEm { get; }

    public float DescentPerEm { get; }

    public float LineGapPerEm { get; }

    /// <summary>Spacing added after every glyph (the built-in font needs a pixel between letters).</summary>
    public float ExtraAdvancePerEm { get; }

    /// <summary>Raylib's pixel height (ascender to descender) of one em.</summary>
    public float HeightPerEm => AscentPerEm + DescentPerEm;

    /// <summary>The layout's view of this face.</summary>
    public FontMetrics Metrics { get; }

    public bool IsBuiltIn => Source.IsBuiltIn;

    public bool HasGlyph(int codepoint) => covered.Contains(codepoint);

    /// <summary>The strike to draw an em size from on screen: the smallest at least as tall, else the largest.</summary>
    public FontStrike StrikeFor(float emPixels)
    {
        // Asked once per glyph drawn: by index over the array, never through the list's boxed enumerator.
        var wanted = emPixels * HeightPerEm;
        foreach (var strike in strikes)
        {
            if (strike.PixelHeight >= wanted * 0.97f)
            {
                strike.ReadyToDraw();
                return strike;
            }
        }
        strikes[^1].ReadyToDraw();
        return strikes[^1];
    }

    /// <summary>
    /// A face of a font file's bytes with a strike at every height of <paramref name="ladder"/>, each
    /// rasterized when first used (CPU only, no window needed). Returns null when raylib or Skia
    /// cannot read the bytes.
    /// </summary>
    public static FontFace? Load(FontSource source, int[]? ladder = null)
    {
        if (source.Bytes is not { } bytes)
        {
            return null;
        }
        using var data = SKData.CreateCopy(bytes);
        using var typeface = SKTypeface.FromData(data);
        if (typeface is null)
        {
            return null;
        }
        using var font = new SKFont(typeface, 1f);
        var m = font.Metrics;
        float ascent = -m.Ascent, descent = m.Descent;
        if (!(ascent > 0 && descent >= 0))
        {
            return null;
        }
        var codepoints = GlyphSet.Codepoints;
        var covered = codepoints.Where(c => font.ContainsGlyph(c)).ToHashSet();
        // Each height is rasterized when text is first shown at it; the largest now, for the
        // advances the layout reads (its atlas is let go until something is drawn that large).
        var heights = (ladder ?? DefaultLadder).Order().ToArray();
        var strikes = heights.Select(h => new FontStrike(h, height => LoadStrike(bytes, height, codepoints))).ToArray();
        if (strikes.Length == 0 || strikes[^1].GlyphCount == 0)
        {
            return null;
        }
        strikes[^1].DropAtlas();
        return new FontFace(source, strikes, ascent, descent, Math.Max(0f, m.Leading), covered, 0f);
    }

    /// <summary>Raylib's own font, from the window's default font. Call with the window open.</summary>
    public static unsafe FontFace BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        var glyphs = new Dictionary<int, GlyphImage>();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            var advance = g.AdvanceX != 0 ? g.AdvanceX : r.Width;
            glyphs[g.Value] = new GlyphImage(r.X, r.Y, r.Width, r.Height, g.OffsetX, g.OffsetY, advance);
        }
        var strike = new FontStrike(font.BaseSize, glyphs, font.Texture.Id, font.Texture.Width, font.Texture.Height);
        return new FontFace(FontSource.BuiltIn, [strike], 0.8f, 0.2f, 0f, [.. glyphs.Keys], 0.1f);
    }

    private const int NoBreakSpace = 0xA0;

    /// <summary>The glyph's advance in ems, read at the largest strike (its whole pixels are finest there).</summary>
    public float AdvancePerEm(int codepoint)
    {
        var strike = Strikes[^1];
        // Some fonts give the no-break space (French writes one before ! and ?) no width of its own.
        if (codepoint == NoBreakSpace)
        {
            codepoint = ' ';
        }
        if (!strike.TryGet(codepoint, out var glyph) && !strike.TryGet('?', out glyph))
        {
            return 0.5f;
        }
        return (glyph.Advance * HeightPerEm / strike.PixelHeight) + ExtraAdvancePerEm;
    }

    /// <summary>From now on a strike gets its texture the first time it is drawn. Call with the window open.</summary>
    public void Upload()
    {
        foreach (var strike in strikes)
        {
            strike.UploadWhenUsed();
        }
    }

    public void Dispose()
    {
        if (IsBuiltIn)
        {
            return;
        }
        foreach (var strike in Strikes)
        {
            strike.Dispose();
        }
    }

    private static unsafe (Dictionary<int, GlyphImage> Glyphs, Image Atlas)? LoadStrike(byte[] bytes, int height, int[] codepoints)
    {
        GlyphInfo* infos;
        fixed (byte* file = bytes)
        fixed (int* cps = codepoints)
        {
            infos = Raylib.LoadFontData(file, bytes.Length, height, cps, codepoints.Length, FontType.Default);
        }
        if (infos is null)
        {
            return null;
        }
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, height, 2, 0);
        var glyphs = new Dictionary<int, GlyphImage>(codepoints.Length);
        for (var i = 0; i < codepoints.Length; i++)
        {
            var g = infos[i];
            var r = recs[i];
            glyphs[g.Value] = new GlyphImage(r.X, r.Y, r.Width, r.Height, g.OffsetX, g.OffsetY, g.AdvanceX);
        }
        Raylib.UnloadFontData(infos, codepoints.Length);
        Raylib.MemFree(recs);
        return (glyphs, atlas);
    }
}
