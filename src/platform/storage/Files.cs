using Toddo.Platform.Core;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Toddo.Platform.Storage;

/// <summary>
/// Whole-text files in UTF-8 without byte-order mark. Every write is atomic: the text goes to a
/// temporary file in the same folder, is flushed to disk, and is then renamed over the old file,
/// so a crash or an error mid-way leaves either the old file or the new one, never half of one;
/// the folder is flushed after the rename, so a power cut cannot lose the new name either.
/// File-system errors are not caught here; they pass on to the caller.
/// </summary>
public static partial class Files
{
    private const string TempSuffix = ".tmp";
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Test hook: called with the temporary file's path after half of the bytes are written.
    /// A hook that throws simulates a write interrupted mid-way.
    /// </summary>
    internal static Action<string>? InterruptWrite
    {
        get => EngineServices.Current.InterruptWrite;
        set => EngineServices.Current.InterruptWrite = value;
    }

    public static bool Exists(string path) => File.Exists(path);

    /// <summary>Creates the file with no content, or empties an existing one (atomically).</summary>
    public static void CreateEmpty(string path) => WriteAllText(path, "");

    /// <summary>Deletes the file; a file that does not exist is no error.</summary>
    public static void Delete(string path) => File.Delete(path);

    /// <summary>The whole text of the file (a byte-order mark, if one is there, is skipped).</summary>
    public static string ReadAllText(string path) => File.ReadAllText(path, utf8);

    /// <summary>
    /// The text of the regular file at <paramref name="path"/> (links are followed), or null when
    /// nothing is there. Anything else is refused with an <see cref="IOException"/> saying what is
    /// there: a folder, a link to nothing, a loop of links. An entry of length zero reads as the
    /// empty text without being opened, so a named pipe or a device (they have no length) can
    /// never stall the game. A file that may not be read throws <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static string? ReadRegular(string path)
    {
        var entry = new FileInfo(path);
        if (!entry.Exists)
        {
            return Directory.Exists(path) ? throw new IOException($"'{path}' is a folder, not a file") : null;
        }
        var target = entry.FullName;
        if (entry.LinkTarget is { } linked)
        {
            // A loop of links throws here.
            var final = entry.ResolveLinkTarget(returnFinalTarget: true);
            if (final is null || (!final.Exists && !Directory.Exists(final.FullName)))
            {
                throw new IOException($"'{path}' is a link to '{linked}', which is not there");
            }
            target = final.FullName;
        }
        if (Directory.Exists(target))
        {
            throw new IOException($"'{path}' is a folder, not a file");
        }
        return new FileInfo(target).Length == 0 ? "" : File.ReadAllText(target, utf8);
    }

    /// <summary>
    /// Removes the temporary files that interrupted writes left in <paramref name="folder"/> and
    /// returns how many. Only the game's own names are touched (".name.&lt;32 hex digits&gt;.tmp"); call
    /// it only while no write of this game can be under way there.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return 0;
        }
        var removed = 0;
        foreach (var path in Directory.EnumerateFiles(folder, "." + "*" + TempSuffix))
        {
            if (LeftoverName().IsMatch(Path.GetFileName(path)))
            {
                RemoveQuietly(path);
                removed += File.Exists(path) ? 0 : 1;
            }
        }
        return removed;
    }

    /// <summary>
    /// Copies a file whose content the game had to correct to a new name beside it (as
    /// <see cref="MoveAsideDamaged"/> names it) and returns that name; the file itself stays.
    /// </summary>
    public static string CopyAside(string path)
    {
        var target = AsideName(path);
        File.Copy(path, target, overwrite: false);
        return target;
    }

    /// <summary>
    /// Replaces the file's whole content with <paramref name="text"/>, creating the file (and its
    /// folder) if needed. When this returns, the new text is on disk; when it throws, the old file
    /// is untouched and the temporary file is removed.
    /// </summary>
    public static void WriteAllText(string path, string text)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath) ?? ".";
        Directory.CreateDirectory(folder);
        var tempPath = Path.Join(folder, $".{Path.GetFileName(fullPath)}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            WriteAndFlush(tempPath, utf8.GetBytes(text));
            File.Move(tempPath, fullPath, overwrite: true);
            FolderSync.Flush(folder);
        }
        catch
        {
            RemoveQuietly(tempPath);
            throw;
        }
    }

    /// <summary>
    /// Moves a damaged file out of the way, to a new name beside it
    /// ("name.damaged-yyyyMMdd-HHmmssZ" in UTC, with "-2", "-3"... when that is taken), and returns that
    /// name. The file is kept whole; nothing is ever overwritten.
    /// </summary>
    public static string MoveAsideDamaged(string path)
    {
        var target = AsideName(path);
        File.Move(path, target, overwrite: false);
        return target;
    }

    private static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "Z";
        var baseName = $"{path}.damaged-{stamp}";
        var target = baseName;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{baseName}-{n}";
        }
        return target;
    }

    [GeneratedRegex(@"^\..+\.[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex LeftoverName();

    // The first error is the one the caller needs to see; a temp file that cannot be removed
    // either is harmless, since no read ever takes it.
    private static void RemoveQuietly(string tempPath)
    {
        try
        {
            File.Delete(tempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void WriteAndFlush(string tempPath, byte[] bytes)
    {
        using var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        var half = bytes.Length / 2;
        stream.Write(bytes, 0, half);
        InterruptWrite?.Invoke(tempPath);
        stream.Write(bytes, half, bytes.Length - half);
        stream.Flush(flushToDisk: true);
    }
}
