/*
 * Writes small content files with one bad line into a temporary folder, loads them with SkinList
 * or GameText, and compares the single logged error with the path, line and column expected. Each
 * test starts capturing the log before it loads, or the error would be missed. xUnit disposes the
 * class after each test case, which removes the folder.
 */
using Toddo.Platform.Core;
using Toddo.Scenes.Menu;
using Toddo.Scenes.Text;

namespace Toddo.Tests.Content;

/// <summary>The skins list and the texts report a bad line as every other content reader does: file:line:column: what.</summary>
public sealed class ContentErrorFormatTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("toddo-content-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string relative, string text)
    {
        var path = Path.Join(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Columns count from 1 and include leading blanks: in the second case two spaces, cat and two
    /// more spaces put 'many' at column 8.
    /// </summary>
    [Theory]
    [InlineData("robot 12\nrobot\n", ":2:1: expected 'folder stars', as in 'robot 12'")]
    [InlineData("# looks\n  cat  many\n", ":2:8: 'many' is not a star count (a whole number, 0 or more)")]
    public void ABadSkinLineIsNamedAndTheOthersStay(string text, string where)
    {
        var path = Write("skins/skins.txt", text);
        using var log = Log.Capture();

        var skins = SkinList.Load(folder);

        Assert.Equal(path + where, Assert.Single(log.Errors));
        Assert.Equal(text.StartsWith("robot 12", StringComparison.Ordinal) ? 1 : 0, skins.Count);
    }

    [Fact]
    public void ABadTextLineIsNamedWithItsColumn()
    {
        var path = Write("strings/en.strings", "hud.goal = Goal\n   no equals here\n");
        using var log = Log.Capture();
        try
        {
            GameText.Load(folder);

            Assert.Equal(path + ":2:4: expected 'key = text'", Assert.Single(log.Errors));
            Assert.Equal("Goal", GameText.Get("hud.goal"));
        }
        finally
        {
            // GameText is static, so the real texts are loaded again for later tests, even when an
            // assertion above fails.
            GameText.Load(Path.Join(AppContext.BaseDirectory, "content"));
        }
    }
}
