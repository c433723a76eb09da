using System.Diagnostics;
using Raylib_cs;
using Toddo.Desktop.Art;
using Toddo.Platform.Core;

namespace Toddo.Desktop.Drawing;

/// <summary>
/// The atlas pages as GPU textures, with lookups from a sprite's name to its page and texture
/// rectangle. A page goes up the first time one of its sprites is drawn, and comes down again after
/// the first frame of a scene that did not draw it (see <see cref="BeginScene"/>): a scene names the
/// art it needs simply by showing it, and only that is on the GPU. Pages a new scene will draw are
/// read before its first frame (<see cref="Prepare"/>). The pages' pixels are not
/// kept: once uploaded, the CPU copy goes.
/// </summary>
internal sealed class AtlasTextures : IDisposable
{
    private readonly uint[] textures;
    private readonly (int Width, int Height)[] pageSizes;
    private readonly IReadOnlyList<AtlasPage> pages;
    private readonly bool[] drawnThisScene;
    private readonly IReadOnlyDictionary<string, AtlasRegion> regions;
    private bool sweepAfterFrame;

    private AtlasTextures(Atlas atlas)
    {
        textures = new uint[atlas.Pages.Count];
        regions = atlas.Regions;
        pages = atlas.Pages;
        pageSizes = [.. atlas.Pages.Select(p => (p.Width, p.Height))];
        drawnThisScene = new bool[textures.Length];
    }

    /// <summary>The page textures, in page order (0 for a page not on the GPU now).</summary>
    public IReadOnlyList<uint> TextureIds => textures;

    /// <summary>Each page's size in pixels, in page order.</summary>
    public IReadOnlyList<(int Width, int Height)> PageSizes => pageSizes;

    /// <summary>Pages on the GPU now.</summary>
    public int UploadedPages => textures.Count(t => t != 0);

    /// <summary>The textures of <paramref name="atlas"/>, none of them uploaded yet (bilinear filtering, clamped edges once they are).</summary>
    public static AtlasTextures For(Atlas atlas) => new(atlas);

    /// <summary>
    /// Uploads the pages of these sprites that are not on the GPU yet, before the frame that draws
    /// them, one at a time (each page unpacks on several cores), so no more than one page's pixels
    /// are ever in memory. Names the atlas does not have are passed over. Call with the window open.
    /// </summary>
    public void Prepare(IEnumerable<string> spriteNames)
    {
        var wanted = new SortedSet<int>();
        foreach (var name in spriteNames)
        {
            if (regions.TryGetValue(name, out var region) && region.Page < textures.Length && textures[region.Page] == 0)
            {
                wanted.Add(region.Page);
            }
        }
        var clock = Stopwatch.StartNew();
        foreach (var page in wanted)
        {
            UploadPage(page);
        }
        if (wanted.Count > 0)
        {
            Log.Info($"Art for the scene: {wanted.Count} page(s) on the GPU in {clock.ElapsedMilliseconds} ms");
        }
    }

    /// <summary>The texture and page size of a sprite, or false when the atlas lacks it. A page not on the GPU goes up now.</summary>
    public bool TryFind(string spriteName, out SpriteTexture found)
    {
        if (!regions.TryGetValue(spriteName, out var region) || region.Page >= textures.Length)
        {
            found = default;
            return false;
        }
        if (textures[region.Page] == 0)
        {
            UploadPage(region.Page);
        }
        drawnThisScene[region.Page] = true;
        var (width, height) = pageSizes[region.Page];
        found = new SpriteTexture(textures[region.Page], region, width, height);
        return true;
    }

    /// <summary>A new scene is live: after its first frame, the pages it did not draw leave the GPU.</summary>
    public void BeginScene()
    {
        Array.Clear(drawnThisScene);
        sweepAfterFrame = true;
    }

    /// <summary>Called after each frame is drawn: after the first one of a scene, undrawn pages leave the GPU.</summary>
    public void EndFrame()
    {
        if (!sweepAfterFrame)
        {
            return;
        }
        sweepAfterFrame = false;
        for (var i = 0; i < textures.Length; i++)
        {
            if (textures[i] != 0 && !drawnThisScene[i])
            {
                Rlgl.UnloadTexture(textures[i]);
                textures[i] = 0;
            }
        }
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

    private void UploadPage(int index)
    {
        using var pixels = new PagePixels(pages[index]);
        pixels.Read();
        Upload(index, pixels);
    }

    private unsafe void Upload(int index, PagePixels pixels)
    {
        var page = pixels.Page;
        var image = new Image
        {
            Data = pixels.Pointer,
            Width = page.Width,
            Height = page.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[index] = texture.Id;
        page.Release();
    }
}
