/*
 * Checks writing, reading, moving aside and cleaning up of files, each test in a temporary folder
 * of its own. A write goes to a temporary file beside the target before it takes the target's
 * place, so several tests look at the folder's list of names as well as at the content.
 * Files.InterruptWrite is a static hook into that moment, and a test that sets it must clear it
 * again.
 */
using System.Text;
using Toddo.Platform.Storage;

namespace Toddo.Tests.Platform.Storage;

public class FilesTests
{
    [Fact]
    public void WritesUtf8WithoutByteOrderMarkAndReadsItBack()
    {
        using var data = new TemporaryDataDirectory();
        var path = data.Combine("note.txt");

        Files.WriteAllText(path, "Grüße × ∞");

        // Compared as raw bytes because a text read would drop a byte order mark unseen; GetBytes
        // adds none.
        Assert.Equal(Encoding.UTF8.GetBytes("Grüße × ∞"), File.ReadAllBytes(path));
        Assert.Equal("Grüße × ∞", Files.ReadAllText(path));
    }

    [Fact]
    public void ShorterTextReplacesTheWholeOldFile()
    {
        using var data = new TemporaryDataDirectory();
        var path = data.Combine("note.txt");

        Files.WriteAllText(path, "a long first text");
        Files.WriteAllText(path, "short");

        Assert.Equal("short", Files.ReadAllText(path));
        // The only name left, so the temporary file of each write is gone.
        Assert.Equal(["note.txt"], data.FileNames());
    }

    [Fact]
    public void InterruptedWriteLeavesTheOldFileWholeAndNoTemporaryFile()
    {
        using var data = new TemporaryDataDirectory();
        var path = data.Combine("save.json");
        Files.WriteAllText(path, "{\"old\":true}");
        string? seenTemp = null;
        // Called with the temporary file's path before the old file is replaced; throwing here
        // plays a write that fails half way.
        Files.InterruptWrite = temp =>
        {
            seenTemp = temp;
            throw new IOException("disk pulled out");
        };
        try
        {
            var error = Assert.Throws<IOException>(() => Files.WriteAllText(path, "{\"new\":true,\"longer\":1}"));
            Assert.Equal("disk pulled out", error.Message);
        }
        finally
        {
            // Cleared even when an assertion fails, or every later write in the process would
            // throw as well.
            Files.InterruptWrite = null;
        }

        Assert.NotNull(seenTemp);
        // The temporary file has to lie in the target's own folder, since a rename replaces a file
        // in one go only within one file system.
        Assert.Equal(data.Path, Path.GetDirectoryName(seenTemp));
        Assert.Equal("{\"old\":true}", Files.ReadAllText(path));
        Assert.Equal(["save.json"], data.FileNames());
    }

    [Fact]
    public void CreateEmptyDeleteAndExists()
    {
        using var data = new TemporaryDataDirectory();
        var path = data.Combine("empty.json");

        Assert.False(Files.Exists(path));
        Files.CreateEmpty(path);
        Assert.True(Files.Exists(path));
        Assert.Equal(0, new FileInfo(path).Length);
        Files.Delete(path);
        Assert.False(Files.Exists(path));
        // Deleting a file that is already gone must pass without an exception.
        Files.Delete(path);
    }

    [Fact]
    public void WriteCreatesAMissingFolder()
    {
        using var data = new TemporaryDataDirectory();
        var path = Path.Join(data.Path, "deeper", "note.txt");

        Files.WriteAllText(path, "x");

        Assert.Equal("x", Files.ReadAllText(path));
    }

    [Fact]
    public void MoveAsideKeepsEachDamagedFileUnderItsOwnName()
    {
        using var data = new TemporaryDataDirectory();
        var path = data.Combine("save.json");

        Files.WriteAllText(path, "first");
        var first = Files.MoveAsideDamaged(path);
        Files.WriteAllText(path, "second");
        var second = Files.MoveAsideDamaged(path);

        Assert.NotEqual(first, second);
        // The number at the end is optional: it keeps two files apart that would otherwise get the
        // same name, as may happen with two moves in quick succession.
        Assert.Matches(@"save\.json\.damaged-\d{8}-\d{6}Z(-\d+)?$", first);
        Assert.Equal("first", Files.ReadAllText(first));
        Assert.Equal("second", Files.ReadAllText(second));
        Assert.False(Files.Exists(path));
    }
    /// <summary>
    /// Pairs each kind of place with what reading it gives: the content, or null when nothing is
    /// there. For the folder and the two broken links, which throw, the text is a part of the error
    /// message instead. A named pipe reads as empty.
    /// </summary>
    public static TheoryData<string, string?> PlacesOfAStoredFile() => new()
    {
        { "nothing", null },
        { "a regular file", "text" },
        { "an empty file", "" },
        { "a link to a regular file", "text" },
        { StoredPlace.NamedPipe, "" },
        { StoredPlace.Folder, "folder" },
        { StoredPlace.LinkToNothing, "not there" },
        { StoredPlace.LoopOfLinks, "levels of symbolic links" },
    };

    // A pipe or a device is never opened, so nothing waits for a writer that never comes.
    [Theory]
    [MemberData(nameof(PlacesOfAStoredFile))]
    public async Task ReadingTakesRegularFilesOnlyAndSaysWhatElseIsThere(string place, string? expected)
    {
        using var data = new TemporaryDataDirectory();
        var path = data.Combine("stored.json");
        switch (place)
        {
            case "nothing":
                break;
            case "a regular file":
                File.WriteAllText(path, "text");
                break;
            case "an empty file":
                File.WriteAllText(path, "");
                break;
            case "a link to a regular file":
                File.WriteAllText(data.Combine("real.json"), "text");
                File.CreateSymbolicLink(path, data.Combine("real.json"));
                break;
            default:
                StoredPlace.Make(path, place);
                break;
        }

        // Read on another thread and raced against a delay, so that a read that blocks fails this
        // test after 20 seconds and does not hang the whole run.
        var read = Task.Run(() => Files.ReadRegular(path));
        var finished = await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(20)));
        Assert.True(finished == read, $"reading {place} did not come back");

        if (place is StoredPlace.Folder or StoredPlace.LinkToNothing or StoredPlace.LoopOfLinks)
        {
            // The task has already ended here; awaiting it brings out the exception it stored.
            var error = await Assert.ThrowsAnyAsync<IOException>(() => read);
            Assert.Contains(expected!, error.Message, StringComparison.Ordinal);
        }
        else
        {
            Assert.Equal(expected, await read);
        }
    }

    [Fact]
    public void LeftoversOfInterruptedWritesAreRemovedAndNothingElse()
    {
        using var data = new TemporaryDataDirectory();
        // A leftover's name is a dot, the target's file name, 32 hex digits and ".tmp".
        var leftovers = new[] { ".ToddoDataFile.json.0123456789abcdef0123456789abcdef.tmp", ".preferences.json.fedcba9876543210fedcba9876543210.tmp" };
        // Near misses that must stay: no leading dot, no hex part, a hex part of only three
        // digits, and the data file itself.
        var others = new[] { "notes.tmp", ".x.tmp", ".ToddoDataFile.json.123.tmp", "ToddoDataFile.json" };
        foreach (var name in leftovers.Concat(others))
        {
            File.WriteAllText(data.Combine(name), "x");
        }

        Assert.Equal(2, Files.RemoveLeftovers(data.Path));

        Assert.Equal(others.Order(StringComparer.Ordinal), data.FileNames());
    }
}
