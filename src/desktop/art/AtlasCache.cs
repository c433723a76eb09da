using System.Globalization;
using System.IO.Compression;
using System.Text;
using Toddo.Platform.Core;

namespace Toddo.Desktop.Art;

/// <summary>
/// Keeps packed pages on disk plus an index ("atlas.index") that names the key they were built for,
/// each page (file and size) and each sprite's region
/// (tab-separated, so names may hold spaces). A page file is its raw pixels, deflated: reading one
/// back is a single fast inflate, and pages read side by side. Pages are read only when they are
/// needed. The index is written last and by rename, so a crash mid-write leaves either the old
/// complete cache or one whose key will not match.
/// </summary>
internal sealed class AtlasCache(string directory)
{
    private const string IndexFile = "atlas.index";
    private const string Header = "toddo-atlas 2";

    public string Directory { get; } = directory;

    /// <summary>
    /// The cached pages (their pixels not read yet) and regions when they were built for
    /// <paramref name="key"/>; null otherwise (logged).
    /// </summary>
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
                    var path = Path.Combine(Directory, Path.GetFileName(parts[1]));
                    if (!File.Exists(path))
                    {
                        throw new InvalidDataException($"the page file {parts[1]} is missing");
                    }
                    int width = Int(parts[2]), height = Int(parts[3]);
                    pages.Add(new AtlasPage(width, height, target => ReadPage(path, target)));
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

    /// <summary>
    /// Writes the pages (side by side) and the index; each page can then let its pixels go and read
    /// them back from here. A failure is logged: the game goes on with the atlas in memory.
    /// </summary>
    public void Save(string key, IReadOnlyList<AtlasPage> pages, IReadOnlyDictionary<string, AtlasRegion> regions)
    {
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var files = pages.Select((_, i) => $"atlas-{i}.rgba.z").ToArray();
            Parallel.For(0, pages.Count, i => WritePage(Path.Combine(Directory, files[i]), pages[i]));
            var index = new StringBuilder().Append(Header).Append('\n').Append("key ").Append(key).Append('\n');
            for (var i = 0; i < pages.Count; i++)
            {
                index.Append(CultureInfo.InvariantCulture, $"page\t{files[i]}\t{pages[i].Width}\t{pages[i].Height}\n");
            }
            foreach (var (name, r) in regions.OrderBy(r => r.Key, StringComparer.Ordinal))
            {
                index.Append(CultureInfo.InvariantCulture, $"sprite\t{name}\t{r.Page}\t{r.X}\t{r.Y}\t{r.Width}\t{r.Height}\n");
            }
            var temporary = Path.Combine(Directory, IndexFile + ".tmp");
            File.WriteAllText(temporary, index.ToString());
            File.Move(temporary, Path.Combine(Directory, IndexFile), overwrite: true);
            for (var i = 0; i < pages.Count; i++)
            {
                var (path, page) = (Path.Combine(Directory, files[i]), pages[i]);
                page.ReadFrom(target => ReadPage(path, target));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Art cache could not be written to {Directory}: {e.Message}");
        }
        catch (AggregateException e) when (e.InnerExceptions.All(x => x is IOException or UnauthorizedAccessException))
        {
            Log.Error($"Art cache could not be written to {Directory}: {e.InnerExceptions[0].Message}");
        }
    }

    private static int Int(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

    private static void WritePage(string path, AtlasPage page)
    {
        var temporary = path + ".tmp";
        using (var file = File.Create(temporary))
        using (var deflate = new ZLibStream(file, CompressionLevel.Fastest))
        {
            deflate.Write(page.Rgba);
        }
        File.Move(temporary, path, overwrite: true);
    }

    // A page file that is damaged or gone (after the index was read) gives a blank page and a log
    // line, and the index is dropped so the next start builds the atlas again.
    private void ReadPage(string path, Span<byte> rgba)
    {
        try
        {
            using var file = File.OpenRead(path);
            using var inflate = new ZLibStream(file, CompressionMode.Decompress);
            inflate.ReadExactly(rgba);
            if (inflate.ReadByte() != -1)
            {
                throw new InvalidDataException("it holds more pixels than its size");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Art cache page {path} is unreadable ({e.Message}); its pictures stay blank and the atlas is rebuilt on the next start");
            try
            {
                File.Delete(Path.Combine(Directory, IndexFile));
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
            rgba.Clear();
        }
    }
}
