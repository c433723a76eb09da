using Raylib_cs;
using Toddo.Platform.Core;

namespace Toddo.Desktop.Fonts;

/// <summary>
/// The font rasterized at one pixel height (raylib's font size: ascender to descender). A strike of
/// a font file is rasterized when first asked for a glyph, and its texture made when first drawn
/// after <see cref="UploadWhenUsed"/>: a size no text is shown at costs nothing. The glyph table is
/// usable without a window; the CPU copy of the atlas goes once the texture is made.
/// </summary>
internal sealed class FontStrike : IDisposable
{
    private readonly Func<int, (Dictionary<int, GlyphImage> Glyphs, Image Atlas)?>? rasterize;
    private Dictionary<int, GlyphImage>? glyphs;
    private Image atlas;
    private bool ownsTexture;
    private bool uploadWhenUsed;
    private bool failed;

    /// <summary>A strike of a font file, rasterized by <paramref name="rasterize"/> when first needed.</summary>
    internal FontStrike(int pixelHeight, Func<int, (Dictionary<int, GlyphImage> Glyphs, Image Atlas)?> rasterize)
    {
        PixelHeight = pixelHeight;
        this.rasterize = rasterize;
    }

    /// <summary>For a font whose texture already exists (the built-in one).</summary>
    internal FontStrike(int pixelHeight, Dictionary<int, GlyphImage> glyphs, uint textureId, int atlasWidth, int atlasHeight)
    {
        PixelHeight = pixelHeight;
        this.glyphs = glyphs;
        TextureId = textureId;
        AtlasWidth = atlasWidth;
        AtlasHeight = atlasHeight;
    }

    public int PixelHeight { get; }

    public int AtlasWidth { get; private set; }

    public int AtlasHeight { get; private set; }

    /// <summary>The glyph texture, 0 until made.</summary>
    public uint TextureId { get; private set; }

    /// <summary>Whether the glyphs are rasterized (or the strike could not be).</summary>
    public bool IsRasterized => glyphs is not null;

    public int GlyphCount => Glyphs.Count;

    public bool TryGet(int codepoint, out GlyphImage glyph) => Glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>Makes the texture the first time the strike is drawn (see <see cref="ReadyToDraw"/>). The window must be open then.</summary>
    public void UploadWhenUsed() => uploadWhenUsed = true;

    /// <summary>The strike as drawing needs it: rasterized and, once uploads are on, with its texture.</summary>
    public void ReadyToDraw()
    {
        if (TextureId != 0 || failed)
        {
            return;
        }
        _ = Glyphs;
        if (uploadWhenUsed)
        {
            Upload();
        }
    }

    /// <summary>Keeps the glyph table and lets the CPU copy of the atlas go (it is rasterized again when drawn).</summary>
    public void DropAtlas()
    {
        if (TextureId == 0 && atlas.Width != 0)
        {
            Raylib.UnloadImage(atlas);
            atlas = default;
        }
    }

    public void Dispose()
    {
        if (ownsTexture && TextureId != 0)
        {
            Rlgl.UnloadTexture(TextureId);
        }
        TextureId = 0;
        DropAtlas();
    }

    private Dictionary<int, GlyphImage> Glyphs
    {
        get
        {
            if (glyphs is null)
            {
                Rasterize();
            }
            return glyphs!;
        }
    }

    private void Rasterize()
    {
        if (rasterize?.Invoke(PixelHeight) is { } made)
        {
            glyphs ??= made.Glyphs;
            atlas = made.Atlas;
            AtlasWidth = made.Atlas.Width;
            AtlasHeight = made.Atlas.Height;
            return;
        }
        failed = true;
        glyphs ??= [];
        Log.Error($"The font could not be rasterized at {PixelHeight} px; text of that size is not drawn");
    }

    // Makes the texture from the atlas (rasterized again if it was let go) and frees the CPU copy.
    private void Upload()
    {
        if (atlas.Width == 0)
        {
            Rasterize();
        }
        if (atlas.Width == 0)
        {
            return;
        }
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        TextureId = texture.Id;
        ownsTexture = true;
        Raylib.UnloadImage(atlas);
        atlas = default;
    }
}
