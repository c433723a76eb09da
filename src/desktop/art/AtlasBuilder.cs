using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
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
    public const int Version = 4;

    /// <summary>Largest page side in pixels.</summary>
    public const int PageSize = 2048;

    /// <summary>Pictures rasterized side by side (and page bands packed or unpacked side by side).</summary>
    public static int Workers => Math.Clamp(Environment.ProcessorCount, 1, 8);

    /// <summary>Pixels of extruded edge around each sprite.</summary>
    public const int Padding = 2;

    /// <summary>
    /// Builds (or reads back) the atlas of every SVG below <paramref name="artDirectory"/>, caching in
    /// <paramref name="cacheDirectory"/> (created when missing). <paramref name="displayScale"/>
    /// multiplies every raster size. Broken art is logged and never throws; the time taken is logged.
    /// Call it before the window opens or after: it makes no GPU textures. Pages built ahead for the
    /// same art (<paramref name="builtAhead"/>, made with the game by the build-cache command) are
    /// read from there when the cache has none, and nothing is rasterized. Pages are packed at
    /// <paramref name="packing"/>: quickly on a player's start, smallest for the download.
    /// </summary>
    public static Atlas Build(string artDirectory, string cacheDirectory, float displayScale = 1f, string? builtAhead = null, CompressionLevel packing = CompressionLevel.Fastest)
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
        if (builtAhead is not null && Directory.Exists(builtAhead) && new AtlasCache(builtAhead).TryLoad(key) is { } ahead && sprites.All(s => ahead.Regions.ContainsKey(s.Name)))
        {
            Log.Info($"Art atlas read from the pages built with the game: {sprites.Length} sprites on {ahead.Pages.Count} page(s) in {clock.ElapsedMilliseconds} ms");
            return new Atlas(ahead.Pages, ahead.Regions, catalog, fromCache: true);
        }
        // Placed by size first, then made a few pages at a time: as many as fit together in the
        // bytes of the largest page, their pictures rasterized side by side straight into them,
        // the pages written to the cache, and the same buffer used for the next few. So the build
        // never holds more than one large page's worth of pixels and one picture per worker. A page
        // that cannot be cached keeps a copy of its pixels in memory.
        var packer = new AtlasPacker(PageSize, Padding);
        var (sizes, regions) = packer.Place([.. sprites.Select(s => (s.Name, s.PixelWidth, s.PixelHeight))]);
        var onPage = Enumerable.Range(0, sprites.Length)
            .Where(i => regions.ContainsKey(sprites[i].Name))
            .GroupBy(i => regions[sprites[i].Name].Page)
            .ToDictionary(g => g.Key, g => g.ToArray());
        var pages = new AtlasPage[sizes.Count];
        var caching = cache.Open();
        var buffer = new byte[sizes.Count == 0 ? 0 : sizes.Max(s => s.Width * s.Height * 4)];
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Workers };
        var spare = new System.Collections.Concurrent.ConcurrentStack<byte[]>();
        for (var first = 0; first < sizes.Count;)
        {
            var offsets = new List<int>();
            var used = 0;
            while (first + offsets.Count < sizes.Count && (offsets.Count == 0 || used + Bytes(sizes[first + offsets.Count]) <= buffer.Length))
            {
                offsets.Add(used);
                used += Bytes(sizes[first + offsets.Count - 1]);
            }
            Array.Clear(buffer, 0, used);
            var batch = Enumerable.Range(0, offsets.Count).SelectMany(i => onPage.GetValueOrDefault(first + i, []).Select(sprite => (Sprite: sprite, Slot: i))).ToArray();
            // A worker takes a picture buffer for the batch and gives it back after it, for the next
            // batch's workers; it grows to the largest picture it met.
            Parallel.ForEach(batch, workers, () => spare.TryPop(out var kept) ? kept : [], (item, _, picture) =>
            {
                var sprite = sprites[item.Sprite];
                var image = SvgRasterizer.Rasterize(sprite, sources[item.Sprite], picture);
                packer.Fill(buffer, offsets[item.Slot], sizes[first + item.Slot].Width, image, regions[sprite.Name]);
                return image.Rgba;
            }, spare.Push);
            for (var i = 0; i < offsets.Count; i++)
            {
                var (width, height) = sizes[first + i];
                var pixels = buffer.AsSpan(offsets[i], Bytes(sizes[first + i]));
                pages[first + i] = (caching ? cache.WritePage(first + i, width, height, pixels, packing) : null) ?? new AtlasPage(width, height, pixels.ToArray());
            }
            first += offsets.Count;
            // What the pictures' parsing left behind goes now, not in one heap at the end.
            GC.Collect();
        }
        if (caching)
        {
            cache.WriteIndex(key, pages, regions);
        }
        Log.Info($"Art atlas built: {sprites.Length} sprites on {pages.Length} page(s) in {clock.ElapsedMilliseconds} ms");
        return new Atlas(pages, regions, catalog, fromCache: false);
    }

    private static int Bytes((int Width, int Height) page) => page.Width * page.Height * 4;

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
