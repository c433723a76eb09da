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

    /// <summary>Makes the folder ready for pages; false (logged) when it cannot be written, and then nothing is cached.</summary>
    public bool Open()
    {
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            // An index of older pages must not outlive them while new ones are written.
            File.Delete(Path.Combine(Directory, IndexFile));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Art cache could not be written to {Directory}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Writes a page's pixels (any thread) and gives the page, reading them back from here when
    /// needed; null (logged) when it could not be written, and the caller keeps the pixels.
    /// </summary>
    public AtlasPage? WritePage(int index, int width, int height, ReadOnlySpan<byte> rgba)
    {
        var path = Path.Combine(Directory, FileOf(index));
        try
        {
            var temporary = path + ".tmp";
            using (var file = File.Create(temporary))
            using (var deflate = new ZLibStream(file, CompressionLevel.Fastest))
            {
                deflate.Write(rgba);
            }
            File.Move(temporary, path, overwrite: true);
            return new AtlasPage(width, height, target => ReadPage(path, target));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Art cache page {path} could not be written: {e.Message}");
            return null;
        }
    }

    /// <summary>Writes the index, last and by rename; not when a page could not be written (the next start builds again).</summary>
    public void WriteIndex(string key, IReadOnlyList<AtlasPage> pages, IReadOnlyDictionary<string, AtlasRegion> regions)
    {
        try
        {
            var index = new StringBuilder().Append(Header).Append('\n').Append("key ").Append(key).Append('\n');
            for (var i = 0; i < pages.Count; i++)
            {
                if (!File.Exists(Path.Combine(Directory, FileOf(i))) || pages[i].IsLoaded)
                {
                    return;
                }
                index.Append(CultureInfo.InvariantCulture, $"page\t{FileOf(i)}\t{pages[i].Width}\t{pages[i].Height}\n");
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

    private static string FileOf(int page) => $"atlas-{page}.rgba.z";

    private static int Int(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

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
