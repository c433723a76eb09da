using System.Buffers;
using System.Diagnostics;
using System.Globalization;
using System.IO.Hashing;
using System.Text;
using SkiaSharp;
using Svg.Skia;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Desktop.Art;

/// <summary>
/// Builds the art atlas: reads the catalog, rasterizes every SVG in parallel, packs the pictures
/// onto pages and caches the pages on disk. A second start with the same art, sidecars, display
/// scale and builder version reads the cached pages instead of rasterizing.
/// </summary>
internal static class AtlasBuilder
{
    /// <summary>Raise when rasterizing or packing changes, so caches built by older code are not reused.</summary>
    public const int Version = 3;

    /// <summary>Largest page side in pixels.</summary>
    public const int PageSize = 2048;

    /// <summary>Pixels of extruded edge around each sprite.</summary>
    public const int Padding = 2;

    /// <summary>
    /// Builds (or reads back) the atlas of every SVG below <paramref name="artDirectory"/>, caching in
    /// <paramref name="cacheDirectory"/> (created when missing). <paramref name="displayScale"/>
    /// multiplies every raster size. Broken art is logged and never throws; the time taken is logged.
    /// Call it before the window opens or after: it makes no GPU textures.
    /// </summary>
    public static Atlas Build(string artDirectory, string cacheDirectory, float displayScale = 1f)
    {
        var clock = Stopwatch.StartNew();
        var catalog = SpriteCatalog.Load(artDirectory, displayScale);
        var sprites = catalog.Sprites.ToArray();
        var sources = sprites.Select(ReadSource).ToArray();
        var key = CacheKey(catalog, sprites, sources);
        var cache = new AtlasCache(cacheDirectory);
        if (cache.TryLoad(key) is { } cached && sprites.All(s => cached.Regions.ContainsKey(s.Name)))
        {
            Log.Info($"Art atlas read from cache: {sprites.Length} sprites on {cached.Pages.Count} page(s) in {clock.ElapsedMilliseconds} ms");
            return new Atlas(cached.Pages, cached.Regions, catalog, fromCache: true);
        }
        // Placed by size first, then made a page at a time (a few side by side): each page's
        // pictures rasterized into it and the page written to the cache, so only the pages being
        // made are ever in memory. A page that cannot be cached stays in memory.
        var packer = new AtlasPacker(PageSize, Padding);
        var (sizes, regions) = packer.Place([.. sprites.Select(s => (s.Name, s.PixelWidth, s.PixelHeight))]);
        var onPage = Enumerable.Range(0, sprites.Length)
            .Where(i => regions.ContainsKey(sprites[i].Name))
            .GroupBy(i => regions[sprites[i].Name].Page)
            .ToDictionary(g => g.Key, g => g.ToArray());
        var pages = new AtlasPage[sizes.Count];
        var caching = cache.Open();
        // Buffers come from a pool and go back to it, so the build reuses a few instead of leaving
        // hundreds of megabytes for the collector.
        var pool = ArrayPool<byte>.Shared;
        Parallel.For(0, sizes.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Min(Environment.ProcessorCount, 8) }, p =>
        {
            var (width, height) = sizes[p];
            var length = width * height * 4;
            var rgba = pool.Rent(length);
            Array.Clear(rgba, 0, length);
            foreach (var index in onPage.GetValueOrDefault(p, []))
            {
                var sprite = sprites[index];
                var buffer = pool.Rent(sprite.PixelWidth * sprite.PixelHeight * 4);
                packer.Fill(rgba, width, SvgRasterizer.Rasterize(sprite, sources[index], buffer), regions[sprite.Name]);
                pool.Return(buffer);
            }
            pages[p] = (caching ? cache.WritePage(p, width, height, rgba.AsSpan(0, length)) : null)
                ?? new AtlasPage(width, height, rgba.AsSpan(0, length).ToArray());
            pool.Return(rgba);
        });
        if (caching)
        {
            cache.WriteIndex(key, pages, regions);
        }
        Log.Info($"Art atlas built: {sprites.Length} sprites on {pages.Length} page(s) in {clock.ElapsedMilliseconds} ms");
        return new Atlas(pages, regions, catalog, fromCache: false);
    }

    // An unreadable file rasterizes as the error picture; its empty bytes still key the cache.
    private static byte[] ReadSource(Sprite sprite)
    {
        try
        {
            return File.ReadAllBytes(sprite.SourcePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Sprite '{sprite.Name}' could not be read: {e.Message}");
            return [];
        }
    }

    // Everything the pages depend on: the code that made them, the scale, each SVG's bytes and
    // every sidecar's bytes (folder defaults included), in a fixed order.
    private static string CacheKey(SpriteCatalog catalog, Sprite[] sprites, byte[][] sources)
    {
        var hash = new XxHash128();
        void Add(string text) => hash.Append(Encoding.UTF8.GetBytes(text + "\n"));
        Add($"builder {Version} page {PageSize} padding {Padding}");
        Add($"svg {typeof(SKSvg).Assembly.GetName().Version} skia {typeof(SKBitmap).Assembly.GetName().Version}");
        Add("scale " + catalog.DisplayScale.ToString("R", CultureInfo.InvariantCulture));
        for (var i = 0; i < sprites.Length; i++)
        {
            Add($"sprite {sprites[i].Name} {sprites[i].PixelWidth}x{sprites[i].PixelHeight} {sources[i].Length}");
            hash.Append(sources[i]);
        }
        if (Directory.Exists(catalog.ArtDirectory))
        {
            foreach (var sidecar in Directory.EnumerateFiles(catalog.ArtDirectory, "*" + SpriteSettings.Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                byte[] bytes;
                try
                {
                    bytes = File.ReadAllBytes(sidecar);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    bytes = [];
                }
                Add($"sidecar {Path.GetRelativePath(catalog.ArtDirectory, sidecar)} {bytes.Length}");
                hash.Append(bytes);
            }
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
