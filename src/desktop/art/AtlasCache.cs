using System.Globalization;
using System.IO.Compression;
using System.Text;
using Toddo.Platform.Core;

namespace Toddo.Desktop.Art;

/// <summary>
/// Keeps packed pages on disk plus an index ("atlas.index") that names the key they were built for,
/// each page (file and size) and each sprite's region
/// (tab-separated, so names may hold spaces). A page file is its raw pixels in bands of rows, each
/// band deflated on its own, so a page packs and unpacks on several cores at once. Pages are read only when they are
/// needed. The index is written last and by rename, so a crash mid-write leaves either the old
/// complete cache or one whose key will not match.
/// </summary>
internal sealed class AtlasCache(string directory)
{
    private const string IndexFile = "atlas.index";
    private const string Header = "toddo-atlas 3";

    // A page file: this, the rows per band, the band count, each band's packed length, the bands.
    private const int PageMagic = 0x47415054; // "TPAG"

    // Pixels per band before packing: small enough that a page's bands keep the workers busy.
    private const int BandBytes = 512 * 1024;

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
                    pages.Add(new AtlasPage(width, height, target => ReadPage(path, width, target)));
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
    /// Writes a page's pixels and gives the page, reading them back from here when needed; null
    /// (logged) when it could not be written, and the caller keeps the pixels. The page is packed
    /// in bands of rows side by side, so packing and unpacking a page takes a fraction of one
    /// deflate's time.
    /// </summary>
    public AtlasPage? WritePage(int index, int width, int height, ReadOnlySpan<byte> rgba, CompressionLevel packing = CompressionLevel.Fastest)
    {
        var path = Path.Combine(Directory, FileOf(index));
        try
        {
            var rowBytes = width * 4;
            var bandRows = Math.Max(1, BandBytes / Math.Max(1, rowBytes));
            var bands = new byte[(height + bandRows - 1) / bandRows][];
            unsafe
            {
                fixed (byte* pixels = rgba)
                {
                    var start = (nint)pixels;
                    Parallel.For(0, bands.Length, new ParallelOptions { MaxDegreeOfParallelism = AtlasBuilder.Workers }, b =>
                    {
                        var rows = Math.Min(bandRows, height - (b * bandRows));
                        var band = new ReadOnlySpan<byte>((byte*)start + ((long)b * bandRows * rowBytes), rows * rowBytes);
                        using var packed = new MemoryStream();
                        using (var deflate = new ZLibStream(packed, packing, leaveOpen: true))
                        {
                            deflate.Write(band);
                        }
                        bands[b] = packed.ToArray();
                    });
                }
            }
            var temporary = path + ".tmp";
            using (var file = File.Create(temporary))
            using (var writer = new BinaryWriter(file))
            {
                writer.Write(PageMagic);
                writer.Write(bandRows);
                writer.Write(bands.Length);
                foreach (var band in bands)
                {
                    writer.Write(band.Length);
                }
                foreach (var band in bands)
                {
                    writer.Write(band);
                }
            }
            File.Move(temporary, path, overwrite: true);
            return new AtlasPage(width, height, target => ReadPage(path, width, target));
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
    private unsafe void ReadPage(string path, int width, Span<byte> rgba)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var rowBytes = width * 4;
            using var header = new BinaryReader(new MemoryStream(bytes, writable: false));
            if (bytes.Length < 12 || header.ReadInt32() != PageMagic)
            {
                throw new InvalidDataException("it is not a page file");
            }
            int bandRows = header.ReadInt32(), count = header.ReadInt32();
            var bandBytes = (long)bandRows * rowBytes;
            if (bandRows < 1 || count < 0 || count > bytes.Length / 4 || bandBytes * count < rgba.Length || bandBytes * (count - 1) >= Math.Max(1, rgba.Length))
            {
                throw new InvalidDataException("its bands do not match its size");
            }
            var offsets = new int[count + 1];
            offsets[0] = 12 + (count * 4);
            for (var b = 0; b < count; b++)
            {
                var length = header.ReadInt32();
                if (length < 0 || offsets[b] + (long)length > bytes.Length)
                {
                    throw new InvalidDataException("it is cut short");
                }
                offsets[b + 1] = offsets[b] + length;
            }
            var broken = 0;
            fixed (byte* target = rgba)
            {
                var start = (nint)target;
                var total = rgba.Length;
                Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = AtlasBuilder.Workers }, b =>
                {
                    var begin = b * bandBytes;
                    var band = new Span<byte>((byte*)start + begin, (int)Math.Min(bandBytes, total - begin));
                    try
                    {
                        using var inflate = new ZLibStream(new MemoryStream(bytes, offsets[b], offsets[b + 1] - offsets[b], writable: false), CompressionMode.Decompress);
                        inflate.ReadExactly(band);
                        if (inflate.ReadByte() != -1)
                        {
                            Interlocked.Exchange(ref broken, 1);
                        }
                    }
                    catch (Exception e) when (e is IOException or InvalidDataException)
                    {
                        Interlocked.Exchange(ref broken, 1);
                    }
                });
            }
            if (broken != 0)
            {
                throw new InvalidDataException("a band of it does not unpack to its size");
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
