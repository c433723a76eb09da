using Raylib_cs;
using Toddo.Desktop.Art;

namespace Toddo.Desktop.Drawing;

/// <summary>
/// The atlas pages as GPU textures, with lookups from a sprite's name to its page and texture
/// rectangle. The pages' pixels are not kept: once uploaded, the CPU copy can go.
/// </summary>
internal sealed class AtlasTextures : IDisposable
{
    private readonly uint[] textures;
    private readonly (int Width, int Height)[] pageSizes;
    private readonly IReadOnlyDictionary<string, AtlasRegion> regions;

    private AtlasTextures(Atlas atlas, uint[] textures)
    {
        this.textures = textures;
        regions = atlas.Regions;
        pageSizes = [.. atlas.Pages.Select(p => (p.Width, p.Height))];
    }

    /// <summary>The page textures, in page order.</summary>
    public IReadOnlyList<uint> TextureIds => textures;

    /// <summary>Each page's size in pixels, in page order.</summary>
    public IReadOnlyList<(int Width, int Height)> PageSizes => pageSizes;

    /// <summary>Uploads every page (bilinear filtering, clamped edges). Call with the window open.</summary>
    public static unsafe AtlasTextures Upload(Atlas atlas)
    {
        var ids = new uint[atlas.Pages.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            var page = atlas.Pages[i];
            fixed (byte* pixels = page.Rgba)
            {
                var image = new Image
                {
                    Data = pixels,
                    Width = page.Width,
                    Height = page.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
                ids[i] = texture.Id;
            }
        }
        return new AtlasTextures(atlas, ids);
    }

    /// <summary>The texture and page size of a sprite, or false when the atlas lacks it.</summary>
    public bool TryFind(string spriteName, out SpriteTexture found)
    {
        if (!regions.TryGetValue(spriteName, out var region) || region.Page >= textures.Length)
        {
            found = default;
            return false;
        }
        var (width, height) = pageSizes[region.Page];
        found = new SpriteTexture(textures[region.Page], region, width, height);
        return true;
    }

    public void Dispose()
    {
        foreach (var id in textures)
        {
            if (id != 0)
            {
                Rlgl.UnloadTexture(id);
            }
        }
        Array.Clear(textures);
    }
}
