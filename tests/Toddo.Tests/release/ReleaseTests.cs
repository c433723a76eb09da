/*
 * Covers the release tooling: the completeness check of a published folder, the byte layout of the
 * icon containers, the refusal of bad options and the version text. Only the layout check uses the
 * temporary folder, which Dispose deletes with all its contents.
 */
using System.Buffers.Binary;
using Toddo.Release;

namespace Toddo.Tests.Release;

public sealed class ReleaseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with an empty folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("toddo-release-test").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("linux-x64", "libraylib.so")]
    [InlineData("win-x64", "raylib.dll")]
    [InlineData("osx-arm64", "libSkiaSharp.dylib")]
    [InlineData("linux-x64", "content/levels/")]
    [InlineData("win-x64", "Toddo.exe")]
    [InlineData("osx-x64", "cache/atlas/atlas.index")]
    public void LayoutCheckNamesWhatAPublishedGameLacks(string rid, string removed)
    {
        var platform = TargetPlatform.Find(rid)!;
        // Builds the smallest folder that passes: each required file and one file in each content
        // folder, with dummy contents.
        foreach (var name in LayoutCheck.Files(platform))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Join(folder, name))!);
            File.WriteAllText(Path.Join(folder, name), "x");
        }
        foreach (var content in LayoutCheck.ContentFolders)
        {
            Directory.CreateDirectory(Path.Join(folder, "content", content));
            File.WriteAllText(Path.Join(folder, "content", content, "a.txt"), "x");
        }
        // Without this baseline, the later result could include items that were absent from the
        // start.
        Assert.Empty(LayoutCheck.Missing(platform, folder));

        // A trailing slash marks a folder, and Missing reports it with the same slash.
        if (removed.EndsWith('/'))
        {
            Directory.Delete(Path.Join(folder, removed), recursive: true);
        }
        else
        {
            File.Delete(Path.Join(folder, removed));
        }
        Assert.Equal([removed], LayoutCheck.Missing(platform, folder));
    }

    [Fact]
    public void IconFilesHoldEveryImageWhereTheirDirectorySaysItIs()
    {
        // The lengths differ, 6 and 7 bytes, so a mixed-up size or offset shows.
        byte[] small = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2], big = [0x89, (byte)'P', (byte)'N', (byte)'G', 3, 4, 5];

        var ico = IconSet.IcoFile([(16, small), (256, big)]);
        // An ICO file has a 6-byte header with the image count at byte 4, then 16-byte entries
        // that hold the image offset at their byte 12.
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        Assert.Equal(0, ico[6 + 16]); // 256 pixels is written as 0
        var secondOffset = BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(6 + 16 + 12));
        Assert.Equal(big, ico.AsSpan(secondOffset, big.Length).ToArray());

        var icns = IconSet.IcnsFile([("ic07", small), ("ic08", big)]);
        // ICNS numbers are big-endian. After the 8-byte file header each chunk has its own 8-byte
        // header, so the second type code is at 8 + 8 + 6 = 22.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        Assert.Equal("ic08"u8.ToArray(), icns.AsSpan(8 + 8 + small.Length, 4).ToArray());
        Assert.Equal(big, icns.AsSpan(icns.Length - big.Length).ToArray());
    }

    [Theory]
    [InlineData("--platform amiga")]
    [InlineData("--out")]
    [InlineData("--out |")]
    [InlineData("--fast")]
    public void BadOptionsAreRefused(string line)
    {
        // "|" stands for an empty argument.
        var args = line.Split(' ').Select(a => a == "|" ? "" : a).ToArray();
        // A refusal is a null result with a message, not an exception.
        Assert.Null(ReleaseOptions.Parse(args, out var error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void TheGameCarriesTheVersionOfTheBuild()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Text);
        // A plus sign would start build metadata, which must not reach the shown text.
        Assert.DoesNotContain('+', GameVersion.Text);
    }
}
