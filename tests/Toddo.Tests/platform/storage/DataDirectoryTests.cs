/*
 * Checks how the folder for stored data is chosen, both by the Linux rule and when the path is set
 * by hand. DataDirectory.Path is static, so the tests that set it first open a
 * TemporaryDataDirectory to work in.
 */
using Toddo.Platform.Storage;

namespace Toddo.Tests.Platform.Storage;

public class DataDirectoryTests
{
    [Theory]
    [InlineData("/xdg/data", "/home/ada", "/xdg/data/Toddo")]
    [InlineData(null, "/home/ada", "/home/ada/.local/share/Toddo")]
    [InlineData("", "/home/ada", "/home/ada/.local/share/Toddo")]
    [InlineData("relative/data", "/home/ada", "/home/ada/.local/share/Toddo")]
    public void LinuxFolderFollowsTheXdgRules(string? xdgDataHome, string home, string expected)
    {
        // An unset, empty or relative value is passed over in favour of .local/share under the
        // home folder.
        Assert.Equal(expected, DataDirectory.ForXdg(xdgDataHome, home));
    }

    [Fact]
    public void SetPathIsCreatedOnFirstUseAndFilesGoThere()
    {
        using var data = new TemporaryDataDirectory();
        var inner = Path.Join(data.Path, "not", "yet");

        DataDirectory.Path = inner;
        // Setting the path touches no disk; Combine below is what creates the missing folders,
        // both levels at once.
        Assert.False(Directory.Exists(inner));

        var file = DataDirectory.Combine("x.json");

        Assert.True(Directory.Exists(inner));
        Assert.Equal(Path.Join(inner, "x.json"), file);
    }

    [Fact]
    public void RelativePathIsMadeFull()
    {
        using var data = new TemporaryDataDirectory();
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, data.Path);

        DataDirectory.Path = relative;

        // The relative path is resolved against the current directory, so a later change of that
        // directory cannot move the data.
        Assert.Equal(data.Path, DataDirectory.Path);
    }
}
