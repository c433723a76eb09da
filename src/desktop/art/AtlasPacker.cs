using Toddo.Platform.Core;

namespace Toddo.Desktop.Art;

/// <summary>
/// Packs pictures onto pages in shelves (tallest first, left to right), folder by folder: the
/// pictures of one art folder (one skin's for the hero) share pages with each other and with no
/// other folder, and a large picture (an eighth of a page or more) has a page of its own, just its
/// size. So a scene that shows the tiles never holds the story's pictures, and the host can keep
/// on the GPU only the pages a scene draws. Each picture gets a border of <see cref="Padding"/>
/// pixels filled by repeating its edge pixels, so filtering at the edge of a region samples the
/// picture's own colour and never a neighbour's.
/// </summary>
internal sealed class AtlasPacker(int pageSize, int padding)
{
    public int PageSize { get; } = pageSize;

    public int Padding { get; } = padding;

    /// <summary>The folder whose pictures share pages: the first folder of the name, and for the hero its skin's folder.</summary>
    public static string GroupOf(string spriteName)
    {
        var parts = spriteName.Split('/');
        return parts.Length <= 1 ? "" : parts[0] == "hero" && parts.Length > 2 ? parts[0] + "/" + parts[1] : parts[0];
    }

    /// <summary>Whether a picture has a page of its own: an eighth of a page's area or more.</summary>
    public bool IsLarge(RasterImage image) => (long)image.Width * image.Height * 8 >= (long)PageSize * PageSize;

    /// <summary>
    /// Places every picture and copies it into the pages; each page is cut to the area it uses.
    /// A picture that cannot fit on an empty page is logged and left out.
    /// </summary>
    public (List<AtlasPage> Pages, Dictionary<string, AtlasRegion> Regions) Pack(IReadOnlyList<(string Name, RasterImage Image)> pictures)
    {
        var placements = new List<(string Name, RasterImage Image, AtlasRegion Region)>();
        var pageExtents = new List<(int Width, int Height)>();
        foreach (var group in pictures.GroupBy(p => GroupOf(p.Name)).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var fitting = group.Where(p => Fits(p.Name, p.Image)).ToList();
            Shelves(fitting.Where(p => !IsLarge(p.Image)), pageExtents, placements);
            foreach (var (name, image) in fitting.Where(p => IsLarge(p.Image)).OrderBy(p => p.Name, StringComparer.Ordinal))
            {
                pageExtents.Add((image.Width + (2 * Padding), image.Height + (2 * Padding)));
                placements.Add((name, image, new AtlasRegion(pageExtents.Count - 1, Padding, Padding, image.Width, image.Height)));
            }
        }
        var pages = pageExtents.Select(e => new AtlasPage(e.Width, e.Height, new byte[e.Width * e.Height * 4])).ToList();
        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        foreach (var (name, image, region) in placements)
        {
            CopyExtruded(image, pages[region.Page], region);
            regions[name] = region;
        }
        return (pages, regions);
    }

    private bool Fits(string name, RasterImage image)
    {
        if (image.Width + (2 * Padding) <= PageSize && image.Height + (2 * Padding) <= PageSize)
        {
            return true;
        }
        Log.Error($"Sprite '{name}' ({image.Width}x{image.Height}) is larger than an atlas page ({PageSize}) and was left out");
        return false;
    }

    // Shelf packing onto new pages after the ones there are.
    private void Shelves(IEnumerable<(string Name, RasterImage Image)> pictures, List<(int Width, int Height)> pageExtents, List<(string, RasterImage, AtlasRegion)> placements)
    {
        int page = -1, x = 0, shelfTop = 0, shelfHeight = 0;
        var order = pictures
            .OrderByDescending(p => p.Image.Height)
            .ThenByDescending(p => p.Image.Width)
            .ThenBy(p => p.Name, StringComparer.Ordinal);
        foreach (var (name, image) in order)
        {
            int cellWidth = image.Width + (2 * Padding), cellHeight = image.Height + (2 * Padding);
            if (page >= 0 && x + cellWidth > PageSize)
            {
                (x, shelfTop, shelfHeight) = (0, shelfTop + shelfHeight, 0);
            }
            if (page < 0 || shelfTop + cellHeight > PageSize)
            {
                pageExtents.Add((0, 0));
                page = pageExtents.Count - 1;
                (x, shelfTop, shelfHeight) = (0, 0, 0);
            }
            placements.Add((name, image, new AtlasRegion(page, x + Padding, shelfTop + Padding, image.Width, image.Height)));
            x += cellWidth;
            shelfHeight = Math.Max(shelfHeight, cellHeight);
            pageExtents[page] = (Math.Max(pageExtents[page].Width, x), Math.Max(pageExtents[page].Height, shelfTop + shelfHeight));
        }
    }

    // Copies the picture into its region, then repeats its outermost rows and columns (and so its
    // corners) outward across the padding.
    private void CopyExtruded(RasterImage image, AtlasPage page, AtlasRegion region)
    {
        var stride = page.Width * 4;
        for (var row = -Padding; row < image.Height + Padding; row++)
        {
            var sourceRow = Math.Clamp(row, 0, image.Height - 1);
            var target = ((region.Y + row) * stride) + ((region.X - Padding) * 4);
            var source = sourceRow * image.Width * 4;
            for (var i = 0; i < Padding; i++)
            {
                Array.Copy(image.Rgba, source, page.Rgba, target + (i * 4), 4);
            }
            Array.Copy(image.Rgba, source, page.Rgba, target + (Padding * 4), image.Width * 4);
            var lastPixel = source + ((image.Width - 1) * 4);
            for (var i = 0; i < Padding; i++)
            {
                Array.Copy(image.Rgba, lastPixel, page.Rgba, target + ((Padding + image.Width + i) * 4), 4);
            }
        }
    }
}
