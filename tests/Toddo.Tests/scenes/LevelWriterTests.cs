/*
 * Checks that a level survives being written out as text and read back. One test does this for the
 * level files in the content folder, the other puts awkward titles into one good level. Both go
 * through LevelWriter.Write and then LevelReader.Parse, so the two must agree on the format.
 */
using Toddo.Scenes.Levels;

namespace Toddo.Tests.Scenes;

public sealed class LevelWriterTests
{
    public static TheoryData<string> ShippedLevels() => [.. Directory.GetFiles(Path.Join(GameSceneRun.Content, "levels"), "*.level").Select(Path.GetFileName).OfType<string>()];

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void EveryShippedLevelReadsBackAsTheSameLevel(string file)
    {
        var level = LevelReader.Load(Path.Join(GameSceneRun.Content, "levels", file));
        var written = LevelWriter.Write(level);
        var read = LevelReader.Parse(written, file);

        // Equal text alone would miss a value that the writer leaves out both times, so the tiles
        // and the fields are compared one by one as well.
        Assert.Equal(written, LevelWriter.Write(read));
        Assert.Equal(level.Positions().Select(p => level[p]), read.Positions().Select(p => read[p]));
        Assert.Equal(
            (level.World, level.Level, level.Night, level.Scene, level.Next, level.Start, level.Relations, level.FirstStar, level.SecondStar, level.ThirdStar, level.Title, level.Music, level.Route, level.Secret, level.HeroStart),
            (read.World, read.Level, read.Night, read.Scene, read.Next, read.Start, read.Relations, read.FirstStar, read.SecondStar, read.ThirdStar, read.Title, read.Music, read.Route, read.Secret, read.HeroStart));
        Assert.Equal(level.Targets, read.Targets);
        Assert.Equal(level.Tips, read.Tips);
        Assert.Equal(level.TranslatedTitles, read.TranslatedTitles);
    }

    [Theory]
    [InlineData("Ben's castle #1", "Ben's castle 1")]
    [InlineData("two\nlines", "two lines")]
    [InlineData("#first", "first")]
    [InlineData("  spaced  ", "spaced")]
    public void ATitleIsWrittenSoThatItReadsBackWhole(string title, string expected)
    {
        var level = LevelReader.Parse(LevelReaderTests.Good, "good.level") with { Title = title };

        // The writer may change a title to keep it on one line: "two\nlines" comes back as "two
        // lines", and "#first" loses its mark.
        Assert.Equal(expected, LevelReader.Parse(LevelWriter.Write(level), "x.level").Title);
    }
}
