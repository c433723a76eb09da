using Toddo.Platform.Graphics;

namespace Toddo.Desktop.Art;

/// <summary>The art set packed into pages, with each sprite's region by name and the catalog it was built from.</summary>
internal sealed class Atlas(IReadOnlyList<AtlasPage> pages, IReadOnlyDictionary<string, AtlasRegion> regions, SpriteCatalog sprites, bool fromCache)
{
    public IReadOnlyList<AtlasPage> Pages { get; } = pages;

    public IReadOnlyDictionary<string, AtlasRegion> Regions { get; } = regions;

    /// <summary>The sprites (sizes, pivots, borders) the pages were made from.</summary>
    public SpriteCatalog Sprites { get; } = sprites;

    /// <summary>True when the pages were read back from the cache instead of rasterized.</summary>
    public bool FromCache { get; } = fromCache;

    /// <summary>The region of a sprite; throws <see cref="KeyNotFoundException"/> naming it when absent.</summary>
    public AtlasRegion Region(string name) =>
        Regions.TryGetValue(name, out var region) ? region
            : throw new KeyNotFoundException($"No sprite named '{name}' in the atlas (art folder '{Sprites.ArtDirectory}').");

    /// <summary>Copies a sprite's pixels out of its page (RGBA, rows from the top).</summary>
    public byte[] CopyPixels(string name)
    {
        var region = Region(name);
        var page = Pages[region.Page];
        var pixels = new byte[region.Width * region.Height * 4];
        for (var row = 0; row < region.Height; row++)
        {
            Array.Copy(page.Rgba, (((region.Y + row) * page.Width) + region.X) * 4, pixels, row * region.Width * 4, region.Width * 4);
        }
        return pixels;
    }
}
