using System.Globalization;
using System.Text;
using SkiaSharp;
using Toddo.Platform.Core;

namespace Toddo.Desktop.Art;

/// <summary>
/// Keeps packed pages on disk as PNG files plus an index ("atlas.index") that names the key they
/// were built for, each page, and each sprite's region (tab-separated, so names may hold spaces). The index is written last and by rename, so
/// a crash mid-write leaves either the old complete cache or one whose key will not match.
/// </summary>
internal sealed class AtlasCache(string directory)
{
    private const string IndexFile = "atlas.index";
    private const string Header = "toddo-atlas 1";

    public string Directory { get; } = directory;

    /// <summary>The cached pages and regions when they were built for <paramref name="key"/>; null otherwise (logged).</summary>
    public (List<AtlasPage> Pages, Dictionary<string, AtlasRegion> Regions)? TryLoad(string key)
    {
        var indexPath = Path.Combine(Directory, IndexFile);
        if (!File.Exists(indexPath))
        {
            return null;
        }
        try
        {
            var lines = File.ReadAllLines(indexPath);
            if (lines.Length < 3 || lines[0] != Header || lines[1] != "key " + key)
            {
                Log.Info("Art cache is out of date; rebuilding the atlas");
                return null;
            }
            var pages = new List<AtlasPage>();
            var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
            foreach (var line in lines.Skip(2))
            {
                var parts = line.Split('\t');
                if (parts[0] == "page" && parts.Length == 4)
                {
                    pages.Add(ReadPng(Path.Combine(Directory, parts[1]), Int(parts[2]), Int(parts[3])));
                }
                else if (parts[0] == "sprite" && parts.Length == 7)
                {
                    var region = new AtlasRegion(Int(parts[2]), Int(parts[3]), Int(parts[4]), Int(parts[5]), Int(parts[6]));
                    regions[parts[1]] = region;
                }
                else if (line.Length > 0)
                {
                    throw new InvalidDataException($"unexpected line '{line}'");
                }
            }
            foreach (var (name, region) in regions)
            {
                if (region.Page >= pages.Count || region.X + region.Width > pages[region.Page].Width || region.Y + region.Height > pages[region.Page].Height)
                {
                    throw new InvalidDataException($"the region of '{name}' lies outside its page");
                }
            }
            return (pages, regions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException or OverflowException)
        {
            Log.Error($"Art cache in {Directory} is unreadable ({e.Message}); rebuilding the atlas");
            return null;
        }
    }

    /// <summary>Writes the pages and the index. A failure is logged: the game goes on with the atlas in memory.</summary>
    public void Save(string key, IReadOnlyList<AtlasPage> pages, IReadOnlyDictionary<string, AtlasRegion> regions)
    {
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var index = new StringBuilder().Append(Header).Append('\n').Append("key ").Append(key).Append('\n');
            for (var i = 0; i < pages.Count; i++)
            {
                var file = $"atlas-{i}.png";
                WritePng(Path.Combine(Directory, file), pages[i]);
                index.Append(CultureInfo.InvariantCulture, $"page\t{file}\t{pages[i].Width}\t{pages[i].Height}\n");
            }
            foreach (var (name, r) in regions.OrderBy(r => r.Key, StringComparer.Ordinal))
            {
                index.Append(CultureInfo.InvariantCulture, $"sprite\t{name}\t{r.Page}\t{r.X}\t{r.Y}\t{r.Width}\t{r.Height}\n");
            }
            var temporary = Path.Combine(Directory, IndexFile + ".tmp");
            File.WriteAllText(temporary, index.ToString());
            File.Move(temporary, Path.Combine(Directory, IndexFile), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Art cache could not be written to {Directory}: {e.Message}");
        }
    }

    private static int Int(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

    internal static unsafe void WritePng(string path, AtlasPage page)
    {
        var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* pixels = page.Rgba)
        {
            using var pixmap = new SKPixmap(info, (IntPtr)pixels, info.RowBytes);
            // Level 1 deflate: a page encodes several times faster than at the default, for a slightly larger file.
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 1))
                ?? throw new IOException($"PNG encoding failed for {path}");
            var temporary = path + ".tmp";
            using (var file = File.Create(temporary))
            {
                data.SaveTo(file);
            }
            File.Move(temporary, path, overwrite: true);
        }
    }

    private static unsafe AtlasPage ReadPng(string path, int width, int height)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"{Path.GetFileName(path)} is not a readable PNG");
        if (codec.Info.Width != width || codec.Info.Height != height)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)} is {codec.Info.Width}x{codec.Info.Height}, the index says {width}x{height}");
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[width * height * 4];
        fixed (byte* pixels = rgba)
        {
            var result = codec.GetPixels(info, (IntPtr)pixels);
            if (result != SKCodecResult.Success)
            {
                throw new InvalidDataException($"{Path.GetFileName(path)} could not be decoded ({result})");
            }
        }
        return new AtlasPage(width, height, rgba);
    }
}
