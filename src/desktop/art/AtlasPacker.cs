using Toddo.Platform.Core;

namespace Toddo.Desktop.Art;

/// <summary>
/// Packs pictures onto pages in shelves (tallest first, left to right). Each picture gets a border
/// of <see cref="Padding"/> pixels filled by repeating its edge pixels, so filtering at the edge of
/// a region samples the picture's own colour and never a neighbour's.
/// </summary>
internal sealed class AtlasPacker(int pageSize, int padding)
{
    public int PageSize { get; } = pageSize;

    public int Padding { get; } = padding;

    /// <summary>
    /// Places every picture and copies it into the pages; each page is cut to the area it uses.
    /// A picture that cannot fit on an empty page is logged and left out.
    /// </summary>
    public (List<AtlasPage> Pages, Dictionary<string, AtlasRegion> Regions) Pack(IReadOnlyList<(string Name, RasterImage Image)> pictures)
    {
        var placements = new List<(string Name, RasterImage Image, AtlasRegion Region)>();
        var pageExtents = new List<(int Width, int Height)>();
        int page = -1, x = 0, shelfTop = 0, shelfHeight = 0;
        var order = pictures
            .OrderByDescending(p => p.Image.Height)
            .ThenByDescending(p => p.Image.Width)
            .ThenBy(p => p.Name, StringComparer.Ordinal);
        foreach (var (name, image) in order)
        {
            int cellWidth = image.Width + (2 * Padding), cellHeight = image.Height + (2 * Padding);
            if (cellWidth > PageSize || cellHeight > PageSize)
            {
                Log.Error($"Sprite '{name}' ({image.Width}x{image.Height}) is larger than an atlas page ({PageSize}) and was left out");
                continue;
            }
            if (page >= 0 && x + cellWidth > PageSize)
            {
                (x, shelfTop, shelfHeight) = (0, shelfTop + shelfHeight, 0);
            }
            if (page < 0 || shelfTop + cellHeight > PageSize)
            {
                page++;
                pageExtents.Add((0, 0));
                (x, shelfTop, shelfHeight) = (0, 0, 0);
            }
            placements.Add((name, image, new AtlasRegion(page, x + Padding, shelfTop + Padding, image.Width, image.Height)));
            x += cellWidth;
            shelfHeight = Math.Max(shelfHeight, cellHeight);
            pageExtents[page] = (Math.Max(pageExtents[page].Width, x), Math.Max(pageExtents[page].Height, shelfTop + shelfHeight));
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
