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
    public bool IsLarge(int width, int height) => (long)width * height * 8 >= (long)PageSize * PageSize;

    /// <summary>
    /// Places every picture by its size: each page's size (cut to the area it uses) and each
    /// picture's region. A picture that cannot fit on an empty page is logged and left out. Nothing
    /// is rasterized yet, so the pages can then be filled one at a time (<see cref="Fill"/>).
    /// </summary>
    public (List<(int Width, int Height)> Pages, Dictionary<string, AtlasRegion> Regions) Place(IReadOnlyList<(string Name, int Width, int Height)> pictures)
    {
        var placements = new List<(string Name, AtlasRegion Region)>();
        var pageExtents = new List<(int Width, int Height)>();
        foreach (var group in pictures.GroupBy(p => GroupOf(p.Name)).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var fitting = group.Where(p => Fits(p.Name, p.Width, p.Height)).ToList();
            Shelves(fitting.Where(p => !IsLarge(p.Width, p.Height)), pageExtents, placements);
            foreach (var (name, width, height) in fitting.Where(p => IsLarge(p.Width, p.Height)).OrderBy(p => p.Name, StringComparer.Ordinal))
            {
                pageExtents.Add((width + (2 * Padding), height + (2 * Padding)));
                placements.Add((name, new AtlasRegion(pageExtents.Count - 1, Padding, Padding, width, height)));
            }
        }
        return (pageExtents, placements.ToDictionary(p => p.Name, p => p.Region, StringComparer.Ordinal));
    }

    /// <summary>
    /// Copies a picture into its region of a page's pixels (of <paramref name="pageWidth"/>, starting
    /// <paramref name="pageOffset"/> bytes into <paramref name="pageRgba"/>), with the extruded border.
    /// </summary>
    public void Fill(byte[] pageRgba, int pageOffset, int pageWidth, RasterImage image, AtlasRegion region) => CopyExtruded(image, pageRgba, pageOffset, pageWidth, region);

    private bool Fits(string name, int width, int height)
    {
        if (width + (2 * Padding) <= PageSize && height + (2 * Padding) <= PageSize)
        {
            return true;
        }
        Log.Error($"Sprite '{name}' ({width}x{height}) is larger than an atlas page ({PageSize}) and was left out");
        return false;
    }

    // Shelf packing onto new pages after the ones there are.
    private void Shelves(IEnumerable<(string Name, int Width, int Height)> pictures, List<(int Width, int Height)> pageExtents, List<(string, AtlasRegion)> placements)
    {
        int page = -1, x = 0, shelfTop = 0, shelfHeight = 0;
        var order = pictures
            .OrderByDescending(p => p.Height)
            .ThenByDescending(p => p.Width)
            .ThenBy(p => p.Name, StringComparer.Ordinal);
        foreach (var (name, width, height) in order)
        {
            int cellWidth = width + (2 * Padding), cellHeight = height + (2 * Padding);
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
            placements.Add((name, new AtlasRegion(page, x + Padding, shelfTop + Padding, width, height)));
            x += cellWidth;
            shelfHeight = Math.Max(shelfHeight, cellHeight);
            pageExtents[page] = (Math.Max(pageExtents[page].Width, x), Math.Max(pageExtents[page].Height, shelfTop + shelfHeight));
        }
    }

    // Copies the picture into its region, then repeats its outermost rows and columns (and so its
    // corners) outward across the padding.
    private void CopyExtruded(RasterImage image, byte[] page, int pageOffset, int pageWidth, AtlasRegion region)
    {
        var stride = pageWidth * 4;
        for (var row = -Padding; row < image.Height + Padding; row++)
        {
            var sourceRow = Math.Clamp(row, 0, image.Height - 1);
            var target = pageOffset + ((region.Y + row) * stride) + ((region.X - Padding) * 4);
            var source = sourceRow * image.Width * 4;
            for (var i = 0; i < Padding; i++)
            {
                Array.Copy(image.Rgba, source, page, target + (i * 4), 4);
            }
            Array.Copy(image.Rgba, source, page, target + (Padding * 4), image.Width * 4);
            var lastPixel = source + ((image.Width - 1) * 4);
            for (var i = 0; i < Padding; i++)
            {
                Array.Copy(image.Rgba, lastPixel, page, target + ((Padding + image.Width + i) * 4), 4);
            }
        }
    }
}
