/*
 * Holds the shipped level files to the rules that the game relies on, by running them through the
 * same reader and checks the game code offers. Each test reads LevelsFolder, next to the test
 * binaries, afresh and shares nothing with the others. The theory over LevelFiles opens one file
 * at a time, so a failure names its file. The other tests load the whole folder, because chains,
 * totals, scene names and the difficulty order only show across levels.
 */
using Toddo.Progress;
using Toddo.Scenes;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Solver;

namespace Toddo.Tests.Scenes;

public sealed class ShippedLevelsTests
{
    public static string LevelsFolder => Path.Join(AppContext.BaseDirectory, "content", "levels");

    /// <summary>
    /// Directory.GetFiles promises no order, so the ordinal sort keeps the cases in the same order
    /// on every machine.
    /// </summary>
    public static TheoryData<string> LevelFiles()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(LevelsFolder, "*.level").Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileName(path));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void EveryLevelIsWinnableWithItsBestResultAndDrawsNoWarning(string file)
    {
        var verdict = LevelCheck.Check(LevelReader.Load(Path.Join(LevelsFolder, file)));

        // The best result is three stars by day and the one night star (SecondStar tiles) by night.
        var best = verdict.Level.Night ? verdict.Level.SecondStar : verdict.Level.ThirdStar;
        Assert.True(verdict.Result.Winnable, $"{file} cannot be won");
        // The star limits count bites, so fewer is better: with a best limit of 2, a level whose
        // shortest win takes 3 could never give its top result.
        Assert.True(verdict.Result.Optimum <= best);
        Assert.Empty(verdict.Warnings);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AWorldHasSevenDayAndSevenNightLevelsChainedInOrder(int number)
    {
        var levels = LevelReader.LoadFolder(LevelsFolder).Where(l => l.World == number).ToList();

        foreach (var night in new[] { false, true })
        {
            var world = levels.Where(l => l.Night == night).OrderBy(l => l.Level).ToList();
            // The list is sorted by level number, so a gap, a duplicate or an eighth level fails
            // here, before the loop below indexes into seven entries.
            Assert.Equal([1, 2, 3, 4, 5, 6, 7], world.Select(l => l.Level));
            for (var i = 0; i < 6; i++)
            {
                Assert.Equal(world[i + 1].Scene, world[i].Next);
            }
            // The seventh level ends its chain with an empty Next, so day does not run on into
            // night.
            Assert.Equal("", world[6].Next);
        }
    }

    [Fact]
    public void TheShippedLevelsAreTheGamesSizeAndHoldEveryStarOfIt()
    {
        var levels = LevelReader.LoadFolder(LevelsFolder);

        Assert.Equal(Enumerable.Range(1, GameSize.Worlds), levels.Select(l => l.World).Distinct().Order());
        Assert.Equal(GameSize.DayLevels, levels.Count(l => !l.Night));
        Assert.Equal(GameSize.DayLevels, levels.Count(l => l.Night));
        Assert.All(levels, l => Assert.InRange(l.Level, 1, GameSize.LevelsPerWorld));
        Assert.Equal(GameSize.StarMaximum, levels.Sum(l => GameSize.MostStars(l.Night)));
    }

    [Fact]
    public void TheShippedLevelsLeadToScenesThatExistAndPlaySongsThatExist()
    {
        var levels = LevelReader.LoadFolder(LevelsFolder);
        var songs = LevelSetCheck.SongsIn(Path.Join(LevelsFolder, "..", "audio", "music"));

        // Without a song list the songs cannot be judged, so a null ends the test here.
        Assert.NotNull(songs);
        Assert.Empty(LevelSetCheck.Warnings(levels, GameScenes.OtherScenes, songs).SelectMany(w => w.Value));
    }

    [Fact]
    public void TheScenesThatAreNotLevelsAreTheCataloguesOtherScenes()
    {
        var content = Path.Join(AppContext.BaseDirectory, "content");
        var catalog = GameScenes.Build(content);
        var levelScenes = LevelReader.LoadFolder(Path.Join(content, "levels")).Select(l => l.Scene);

        // Both sides are sorted because only membership matters. A scene missing from either list
        // fails, and so does a name listed twice in OtherScenes.
        Assert.Equal(catalog.Names.Except(levelScenes).Order(StringComparer.Ordinal), GameScenes.OtherScenes.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ExactlyOneLevelOfTheSeaOrTheDesertHoldsTheWayToTheSecretLevel()
    {
        var holders = LevelReader.LoadFolder(LevelsFolder).Where(l => l.Positions().Any(p => l[p].Thing == CellThing.Secret)).ToList();

        Assert.Single(holders);
        Assert.InRange(holders[0].World, 2, 3);
        // One level with two secret cells would pass the count of holders above, so the cells are
        // counted too.
        Assert.Single(holders[0].Positions(), p => holders[0][p].Thing == CellThing.Secret);
    }

    [Fact]
    public void Difficulty_never_falls_from_one_level_to_the_next_in_any_world_by_day_or_by_night()
    {
        var verdicts = LevelReader.LoadFolder(LevelsFolder).Select(l => LevelCheck.Check(l)).ToList();

        Assert.Empty(DifficultyCurve.Falls(verdicts).Values);
    }
}
