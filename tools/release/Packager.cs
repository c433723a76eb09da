/*
 * Turns a publish folder into one archive: a .tar.gz for Linux, a .zip for the other platforms.
 * Pack first gathers a list of Entry records, either as loose files or laid out as a macOS app
 * bundle, adds the start instructions, and hands the list to one of the two writers. Entries carry
 * their Unix mode from the moment they are made, because the build machine may have no such modes
 * to read from disk. File contents are opened only when a writer reaches the entry, so the publish
 * folder and icons must stay unchanged until Pack returns.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Toddo.Release;

/// <summary>Packs a published game into the archive its platform's players unpack with a double click.</summary>
public static class Packager
{
    /// <summary>
    /// Octal 755: everyone may read and run, only the owner may write. In a zip entry, with the
    /// regular file bit, it becomes 0x81ED in the high half of the attributes.
    /// </summary>
    private const UnixFileMode Executable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    /// <summary>
    /// Octal 644: the same without the right to run.
    /// </summary>
    private const UnixFileMode Plain = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    /// <summary>Builds the archive and returns its path: Toddo-VERSION-RID.tar.gz or .zip.</summary>
    public static string Pack(TargetPlatform platform, string publishDir, IconSet icons, string version, string outputDir)
    {
        var entries = platform.Kind == PlatformKind.MacOS
            ? AppBundle(publishDir, icons, version)
            : Loose(platform, publishDir, icons);
        // The platform kind picks the text, so MacOS reads how-to-start-macos.txt. A new kind
        // needs a file of its own or packing fails here.
        entries.Add(Entry.FromText("HOW-TO-START.txt", ReleaseFile($"how-to-start-{platform.Kind.ToString().ToLowerInvariant()}.txt"), Plain));

        var name = $"Toddo-{version}-{platform.Rid}";
        if (platform.Kind == PlatformKind.Linux)
        {
            var path = Path.Join(outputDir, name + ".tar.gz");
            WriteTarGz(path, entries);
            return path;
        }
        var zip = Path.Join(outputDir, name + ".zip");
        WriteZip(zip, entries);
        return zip;
    }

    private static List<Entry> Loose(TargetPlatform platform, string publishDir, IconSet icons)
    {
        var entries = Published(publishDir, "", platform);
        if (platform.Kind == PlatformKind.Linux)
        {
            // Only Linux gets the icon and menu files as loose entries. The launcher and the
            // script are marked executable so that they can be started after unpacking.
            entries.Add(Entry.FromFile("toddo.png", icons.Png, Plain));
            entries.Add(Entry.FromText("Toddo.desktop", ReleaseFile("Toddo.desktop"), Executable));
            entries.Add(Entry.FromText("add-to-menu.sh", ReleaseFile("add-to-menu.sh"), Executable));
        }
        return entries;
    }

    private static List<Entry> AppBundle(string publishDir, IconSet icons, string version)
    {
        // Published uses the platform only for the name of its executable, which it compares with
        // each file's path.
        var platform = TargetPlatform.All.First(p => p.Kind == PlatformKind.MacOS);
        var entries = Published(publishDir, "Toddo.app/Contents/MacOS/", platform);
        // The version is filled in while packing; the text must hold {VERSION} exactly, since a
        // different spelling is left as it stands.
        entries.Add(Entry.FromText("Toddo.app/Contents/Info.plist", ReleaseFile("Info.plist").Replace("{VERSION}", version, StringComparison.Ordinal), Plain));
        entries.Add(Entry.FromFile("Toddo.app/Contents/Resources/Toddo.icns", icons.Icns, Plain));
        return entries;
    }

    private static List<Entry> Published(string publishDir, string prefix, TargetPlatform platform)
    {
        var entries = new List<Entry>();
        // Ordinal sorting gives the entries the same order whatever the file system or the
        // machine's language.
        foreach (var file in Directory.EnumerateFiles(publishDir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Archive names use forward slashes, also when the release is built on Windows. The
            // tests for the executable and for top-level files below rely on that too.
            var relative = Path.GetRelativePath(publishDir, file).Replace('\\', '/');
            // The executable, the runtime's helper tools (no extension) and the native libraries.
            var runnable = relative == platform.Executable
                || (!relative.Contains('/') && Path.GetExtension(relative).Length == 0)
                || relative.EndsWith(".so", StringComparison.Ordinal)
                || relative.EndsWith(".dylib", StringComparison.Ordinal);
            entries.Add(Entry.FromFile(prefix + relative, file, runnable ? Executable : Plain));
        }
        return entries;
    }

    private static string ReleaseFile(string name)
    {
        var path = Path.Join(AppContext.BaseDirectory, "files", name);
        // Line endings become \n even if the checkout has Windows ones: a shell script with \r\n
        // would fail to start on Linux. A missing file throws.
        return File.ReadAllText(path).ReplaceLineEndings("\n");
    }

    private static void WriteTarGz(string path, IEnumerable<Entry> entries)
    {
        using var file = File.Create(path);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        // The writers are disposed in reverse order, tar, then gzip, then file, so that each can
        // write its ending into the stream beneath it.
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        foreach (var entry in entries)
        {
            // The stream must stay open until WriteEntry has copied it, and is closed before the
            // next entry, so one source file is open at a time.
            using var data = entry.Open();
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, entry.Name)
            {
                Mode = entry.Mode,
                ModificationTime = DateTimeOffset.UtcNow,
                DataStream = data,
            });
        }
    }

    private static void WriteZip(string path, IEnumerable<Entry> entries)
    {
        if (File.Exists(path))
        {
            // Create mode refuses a path that already exists, so the archive of an earlier run has
            // to go first.
            File.Delete(path);
        }
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var entry in entries)
        {
            var zipEntry = zip.CreateEntry(entry.Name, CompressionLevel.SmallestSize);
            // Unix permissions ride in the high half of the external attributes (regular file bit included).
            zipEntry.ExternalAttributes = (int)((0x8000u | (uint)entry.Mode) << 16);
            // A zip being created takes one open entry at a time; both streams close at the end of
            // each pass, before the next entry is opened.
            using var target = zipEntry.Open();
            using var data = entry.Open();
            data.CopyTo(target);
        }
    }

    /// <summary>One file of an archive: its name inside, where its bytes come from, and its mode.</summary>
    private sealed record Entry(string Name, string? SourcePath, string? Text, UnixFileMode Mode)
    {
        /// <summary>
        /// The two factories keep the rule that exactly one of SourcePath and Text is set, and Open
        /// relies on it.
        /// </summary>
        public static Entry FromFile(string name, string source, UnixFileMode mode) => new(name, source, null, mode);

        public static Entry FromText(string name, string text, UnixFileMode mode) => new(name, null, text, mode);

        /// <summary>
        /// Each call opens a new stream, which the caller must dispose. Text is written as UTF-8
        /// without a byte order mark, which would otherwise come before a script's first line.
        /// </summary>
        public Stream Open() => SourcePath is not null
            ? File.OpenRead(SourcePath)
            : new MemoryStream(System.Text.Encoding.UTF8.GetBytes(Text!));
    }
}
