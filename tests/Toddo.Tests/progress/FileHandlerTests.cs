using System.Text;
using Toddo.Platform.Core;
using Toddo.Progress;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Progress;

public class FileHandlerTests
{
    private const string Save = FileHandler.SaveFileName;

    [Fact]
    public void SavedFileHoldsTheExactBytesAndLogsItsPath()
    {
        using var data = new TemporaryDataDirectory();
        using var capture = Log.Capture();

        FileHandler.SaveToJSONP<PlayerData>([new PlayerData(1, 1, false, true, 3)], [new GameDatas(1, 1, 0, 0)], Save);

        const string expected =
            "{\"Items\":[{\"world\":1,\"level\":1,\"shadow\":false,\"complete\":true,\"score\":3}]," +
            "\"Progress\":[{\"OneLevelSuccess\":1,\"FirstThreeStars\":1,\"GameFinished\":0,\"GameComplete\":0}]}";
        Assert.Equal(Encoding.UTF8.GetBytes(expected), File.ReadAllBytes(data.Combine(Save)));
        Assert.Equal(data.Path + "/" + Save, FileHandler.GetPath(Save));
        Assert.Equal([FileHandler.GetPath(Save)], capture.Lines.Select(l => l.Text));
    }

    [Fact]
    public void SavedListsReadBackInTheSameOrder()
    {
        using var data = new TemporaryDataDirectory();
        List<PlayerData> levels = [new(2, 3, false, true, 2), new(1, 1, true, true, 1), new(1, 2, false, true, 0)];

        FileHandler.SaveToJSONP(levels, [new GameDatas(2, 4, 1, 0)], Save);

        var back = FileHandler.ReadFromJSON<PlayerData>(Save);
        var flags = Assert.Single(FileHandler.ReadFromJSONP<GameDatas>(Save));
        Assert.Equal(
            levels.Select(l => (l.world, l.level, l.shadow, l.complete, l.score)),
            back.Select(l => (l.world, l.level, l.shadow, l.complete, l.score)));
        Assert.Equal((2, 4, 1, 0), (flags.OneLevelSuccess, flags.FirstThreeStars, flags.GameFinished, flags.GameComplete));
        Assert.NotSame(back, FileHandler.ReadFromJSON<PlayerData>(Save));
    }

    [Fact]
    public void EmptyAchievementListReadsBackEmpty()
    {
        using var data = new TemporaryDataDirectory();

        FileHandler.SaveToJSONP<PlayerData>([new PlayerData(1, 1, false, true, 1)], [], Save);

        Assert.Contains("\"Progress\":[]", File.ReadAllText(data.Combine(Save)), StringComparison.Ordinal);
        Assert.Empty(FileHandler.ReadFromJSONP<GameDatas>(Save));
        Assert.Single(FileHandler.ReadFromJSON<PlayerData>(Save));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{}")]
    public void FileWithoutDataGivesEmptyListsAndIsNotCreated(string? content)
    {
        using var data = new TemporaryDataDirectory();
        if (content is not null)
        {
            File.WriteAllText(data.Combine(Save), content);
        }
        using var capture = Log.Capture();

        Assert.Empty(FileHandler.ReadFromJSON<PlayerData>(Save));
        Assert.Empty(FileHandler.ReadFromJSONP<GameDatas>(Save));

        Assert.Equal(content is not null, File.Exists(data.Combine(Save)));
        Assert.Empty(capture.Errors);
        Assert.Equal(content is null ? [] : new[] { Save }, data.FileNames());
    }

    [Theory]
    [InlineData("{\"Items\":[{\"world\":1,\"level\":1,\"shadow\":false,\"comp")]
    [InlineData("<html>not a save</html>")]
    [InlineData("{\"Items\":[{\"world\":\"one\"}],\"Progress\":[]}")]
    [InlineData("[]")]
    public void DamagedSaveIsKeptAsideAndTheGameGoesOn(string damaged)
    {
        using var data = new TemporaryDataDirectory();
        var savePath = FileHandler.GetPath(Save);
        File.WriteAllText(data.Combine(Save), damaged);
        using var capture = Log.Capture();

        var levels = FileHandler.ReadFromJSON<PlayerData>(Save);
        var flags = FileHandler.ReadFromJSONP<GameDatas>(Save);

        Assert.Empty(levels);
        Assert.Empty(flags);
        var kept = Assert.Single(data.FileNames(), n => n.StartsWith(Save + ".damaged-", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllText(data.Combine(kept)));
        var error = Assert.Single(capture.Errors);
        Assert.Contains(savePath, error, StringComparison.Ordinal);
        Assert.Contains(data.Combine(kept), error, StringComparison.Ordinal);
        Assert.Equal("", File.ReadAllText(data.Combine(Save)));

        levels.Add(new PlayerData(1, 1, false, true, 2));
        FileHandler.SaveToJSONP(levels, flags, Save);

        Assert.Single(FileHandler.ReadFromJSON<PlayerData>(Save));
        Assert.Equal(damaged, File.ReadAllText(data.Combine(kept)));
    }

    [Fact]
    public void ReadFileOfAMissingFileIsEmptyText()
    {
        using var data = new TemporaryDataDirectory();

        Assert.Equal("", FileHandler.ReadFile(FileHandler.GetPath("nothing.json")));
    }
}
