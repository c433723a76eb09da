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
        Assert.Equal(["note.txt"], data.FileNames());
    }

    [Fact]
    public void InterruptedWriteLeavesTheOldFileWholeAndNoTemporaryFile()
    {
        using var data = new TemporaryDataDirectory();
        var path = data.Combine("save.json");
        Files.WriteAllText(path, "{\"old\":true}");
        string? seenTemp = null;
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
            Files.InterruptWrite = null;
        }

        Assert.NotNull(seenTemp);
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
        Assert.Matches(@"save\.json\.damaged-\d{8}-\d{6}Z(-\d+)?$", first);
        Assert.Equal("first", Files.ReadAllText(first));
        Assert.Equal("second", Files.ReadAllText(second));
        Assert.False(Files.Exists(path));
    }
}
