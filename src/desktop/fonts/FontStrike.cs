using Raylib_cs;

namespace Toddo.Desktop.Fonts;

/// <summary>
/// The font rasterized at one pixel height (raylib's font size: ascender to descender). Holds the
/// glyph atlas in CPU memory until <see cref="Upload"/> turns it into a texture (which needs the
/// window); the glyph table is usable without a window.
/// </summary>
internal sealed class FontStrike : IDisposable
{
    private readonly Dictionary<int, GlyphImage> glyphs;
    private Image atlas;
    private bool ownsTexture;

    internal FontStrike(int pixelHeight, Dictionary<int, GlyphImage> glyphs, Image atlas, int atlasWidth, int atlasHeight)
    {
        PixelHeight = pixelHeight;
        this.glyphs = glyphs;
        this.atlas = atlas;
        AtlasWidth = atlasWidth;
        AtlasHeight = atlasHeight;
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

    public int AtlasWidth { get; }

    public int AtlasHeight { get; }

    /// <summary>The glyph texture, 0 until uploaded.</summary>
    public uint TextureId { get; private set; }

    public int GlyphCount => glyphs.Count;

    public bool TryGet(int codepoint, out GlyphImage glyph) => glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>Makes the texture from the atlas and frees the CPU copy. Call with the window open.</summary>
    public void Upload()
    {
        if (TextureId != 0 || atlas.Width == 0)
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

    public void Dispose()
    {
        if (ownsTexture && TextureId != 0)
        {
            Rlgl.UnloadTexture(TextureId);
        }
        TextureId = 0;
        if (atlas.Width != 0)
        {
            Raylib.UnloadImage(atlas);
            atlas = default;
        }
    }
}
