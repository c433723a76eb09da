/*
 * Fixes the JSON text of a save and how it is read back, without touching a file. ToJsonP writes
 * two arrays into one object, FromJson returns the records under Items and FromJsonP the flags
 * under Progress. Missing or unknown keys are accepted, but a value of the wrong kind throws
 * JsonRecordException.
 */
using Toddo.Platform.Storage;
using Toddo.Progress;

namespace Toddo.Tests.Progress;

public class JsonHelperTests
{
    private const string FirstWin =
        "{\"Items\":[{\"world\":1,\"level\":1,\"shadow\":false,\"complete\":true,\"score\":3}]," +
        "\"Progress\":[{\"OneLevelSuccess\":1,\"FirstThreeStars\":1,\"GameFinished\":0,\"GameComplete\":0}]}";

    [Fact]
    public void FirstWinIsWrittenByteForByte()
    {
        var json = JsonHelper.ToJsonP([new PlayerData(1, 1, false, true, 3)], [new GameDatas(1, 1, 0, 0)]);

        Assert.Equal(FirstWin, json);
    }

    [Fact]
    public void FirstWinReadsBackIntoBothArrays()
    {
        var level = Assert.Single(JsonHelper.FromJson<PlayerData>(FirstWin));
        // The type argument names the records under Items, although the result is the GameDatas
        // entries under Progress.
        var flags = Assert.Single(JsonHelper.FromJsonP<PlayerData>(FirstWin));

        Assert.Equal((1, 1, false, true, 3), (level.world, level.level, level.shadow, level.complete, level.score));
        Assert.Equal((1, 1, 0, 0), (flags.OneLevelSuccess, flags.FirstThreeStars, flags.GameFinished, flags.GameComplete));
    }

    [Fact]
    public void MissingKeysReadAsDefaultsAndUnknownKeysAreIgnored()
    {
        const string json =
            "{\"version\":2,\"Items\":[{\"world\":2,\"level\":5,\"shadow\":true,\"complete\":true,\"time\":12.5}]," +
            "\"Progress\":[{\"GameComplete\":1}]}";

        var level = Assert.Single(JsonHelper.FromJson<PlayerData>(json));
        var flags = Assert.Single(JsonHelper.FromJsonP<PlayerData>(json));

        // The score is missing from the text and reads as 0, as do the three absent flags below.
        Assert.Equal((2, 5, true, true, 0), (level.world, level.level, level.shadow, level.complete, level.score));
        Assert.Equal((0, 0, 0, 1), (flags.OneLevelSuccess, flags.FirstThreeStars, flags.GameFinished, flags.GameComplete));
    }

    [Fact]
    public void EmptyListsAreWrittenAsEmptyArrays()
    {
        // The typed empty array tells the compiler what T is; a bare [] would give it nothing to
        // infer from.
        Assert.Equal("{\"Items\":[],\"Progress\":[]}", JsonHelper.ToJsonP(Array.Empty<PlayerData>(), []));
    }

    [Theory]
    [InlineData("{\"Items\":[null]}")]
    [InlineData("{\"Items\":{\"world\":1}}")]
    [InlineData("{\"Progress\":[{\"GameFinished\":true}]}")]
    public void WrongShapeIsARecordError(string json)
    {
        // The last case has its fault under Progress, yet FromJson, which returns Items, must
        // throw too: the whole text is checked whichever half is asked for.
        var error = Assert.Throws<JsonRecordException>(() => JsonHelper.FromJson<PlayerData>(json));

        Assert.StartsWith("Not a ", error.Message, StringComparison.Ordinal);
    }
}
