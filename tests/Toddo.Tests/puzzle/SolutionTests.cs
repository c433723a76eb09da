/*
 * Drives Solution through TestLevel scenes and checks what a won level leaves behind: stars, save
 * records, progress flags, story step, menu world and the timed change to the win panel. Each test
 * opens a temporary data directory first, then prepares files or preferences, builds the level and
 * ticks the engine. That order matters, because the level has to find the prepared state. One
 * frame is enough to judge and save a win; tests that wait for the panel run for about three
 * seconds. The later tests make reading or writing fail and expect play to go on.
 */
using System.Text;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Puzzle;

public class SolutionTests
{
    private const string Save = FileHandler.SaveFileName;

    private static List<PlayerData> SavedLevels() => FileHandler.ReadFromJSON<PlayerData>(Save);

    /// <summary>
    /// Turns a record into a tuple, so lists of records compare by value and in order. The score is
    /// the fifth item, which the replay test changes through Item5.
    /// </summary>
    private static (int, int, bool, bool, int) Fields(PlayerData d) => (d.world, d.level, d.shadow, d.complete, d.score);

    /// <summary>
    /// Writes the save directly, with level records and progress flags together. Call it after the
    /// temporary directory is opened and before the level is built.
    /// </summary>
    private static void WriteSave(IEnumerable<PlayerData> levels, params GameDatas[] flags) =>
        File.WriteAllText(FileHandler.GetPath(Save), JsonHelper.ToJsonP([.. levels], flags));

    /// <summary>
    /// The value and each target are 5, so every row has at least two matches in the same frame:
    /// two targets, two relations, or both.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 2)]
    public void TwoTargetsOrTwoRelationsMetInOneFrameGiveOneWinAndOneRecord(bool alsoGreaterOrEqual, bool alsoSmallerOrEqual, int targets)
    {
        using var data = new TemporaryDataDirectory();
        WriteSave([new PlayerData(2, 2, false, true, 1)], new GameDatas(2, 0, 0, 0));
        var level = TestLevel.Build(s =>
        {
            s.NumbersSolution = 5f;
            s.TermWerte = [.. Enumerable.Repeat(5f, targets)];
            s.BiggerAndEqualAs = alsoGreaterOrEqual;
            s.SmallerAndEqualAs = alsoSmallerOrEqual;
        });
        using var capture = Log.Capture();

        level.Engine.Frames(100, 0.05f);

        // The goal is met on every one of the 100 frames; the win is logged once.
        Assert.Single(capture.Lines, l => l.Text == "Winning");
        Assert.Single(capture.Lines, l => l.Text == "new data");
        // The record of level 2-2 stays first and the win is added once behind it, though the goal
        // stays met for 5 seconds.
        Assert.Equal([(2, 2, false, true, 1), (1, 1, false, true, 3)], SavedLevels().Select(Fields));
        Assert.Equal(TestLevel.BurstCount, level.Particles.ParticleCount);
        Assert.True(level.LevelComplete.ActiveSelf);
    }

    /// <summary>
    /// The rows sit on the limits. By day up to 4 eaten give three stars, up to 6 two, up to 8 one,
    /// and 9 none; at night there is a single star, lost at 7.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 3)]
    [InlineData(false, 5, 2)]
    [InlineData(false, 6, 2)]
    [InlineData(false, 7, 1)]
    [InlineData(false, 8, 1)]
    [InlineData(false, 9, 0)]
    [InlineData(true, 4, 1)]
    [InlineData(true, 6, 1)]
    [InlineData(true, 7, 0)]
    public void StarsFollowTheEatenCount(bool night, int eaten, int stars)
    {
        using var data = new TemporaryDataDirectory();
        var level = TestLevel.Build(s =>
        {
            s.shadow = night;
            s.NumbersSolution = 5f;
            s.EatenNumberCounter = eaten;
        });

        level.Engine.Frames(1);

        Assert.Equal(stars, level.Solution.StarScore);
        // A win with no stars is still saved as complete.
        Assert.Equal((1, 1, night, true, stars), Fields(Assert.Single(SavedLevels())));
        // Only a night win with its one star hides the first and last star objects. With no star
        // at night all three stay active.
        var outerStarsHidden = night && stars == 1;
        Assert.Equal([!outerStarsHidden, true, !outerStarsHidden], level.Stars.Select(s => s.ActiveSelf));
    }

    /// <summary>
    /// An equal score replaces the record as well: 5 eaten give 2 stars against a saved 2, and
    /// "replace data" is logged. A worse result, such as 2 against 3, changes and logs nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 3, "replace data")]
    [InlineData(2, 5, 2, "replace data")]
    [InlineData(3, 5, 3, null)]
    [InlineData(1, 9, 1, null)]
    public void AReplayedLevelKeepsItsPlaceReplacedWhenNotWorse(int savedScore, int eaten, int kept, string? logged)
    {
        using var data = new TemporaryDataDirectory();
        // The record at index 1 is the one being replayed. The night record of the same level and
        // the records around it are there to show that only the day result of 1-2 is touched.
        PlayerData[] before = [new(1, 1, false, true, 3), new(1, 2, false, true, savedScore), new(1, 2, true, true, 1), new(2, 1, false, true, 0)];
        WriteSave(before, new GameDatas(2, 2, 0, 0));
        var level = TestLevel.Build(s =>
        {
            s.level = 2;
            s.NumbersSolution = 5f;
            s.EatenNumberCounter = eaten;
        });
        using var capture = Log.Capture();

        level.Engine.Frames(1);

        var after = SavedLevels();
        Assert.Equal(
            before.Select(Fields).Select((f, i) => i == 1 ? f with { Item5 = kept } : f),
            after.Select(Fields));
        Assert.Equal(logged is not null, capture.Contains("replace data"));
        Assert.False(capture.Contains("new data"));
        // The total is summed over every record, night ones included, and uses the score that was
        // kept: with 2 kept it is 3 + 2 + 1 + 0 = 6.
        Assert.Equal(3 + kept + 1 + 0, Solution.StarComplete);
    }

    [Fact]
    public void ANewLevelIsAppendedAndANightResultStandsApartFromTheDayOne()
    {
        using var data = new TemporaryDataDirectory();
        PlayerData[] before = [new(1, 3, false, true, 3), new(1, 4, false, true, 3)];
        WriteSave(before, new GameDatas(1, 1, 0, 0));
        var level = TestLevel.Build(s =>
        {
            s.level = 3;
            s.shadow = true;
            s.NumbersSolution = 5f;
        });

        level.Engine.Frames(1);

        // World, level and shadow together identify a record, so the night win of 1-3 is appended
        // and the day result keeps its three stars.
        Assert.Equal([(1, 3, false, true, 3), (1, 4, false, true, 3), (1, 3, true, true, 1)], SavedLevels().Select(Fields));
        Assert.True(level.Solution.NextShadowLevel);
        Assert.Equal(2, level.Solution.DataCount);
    }

    /// <summary>
    /// The story moves one step only when day level 7 is won and the step stands at 2 × world − 1:
    /// world 2 goes from 3 to 4, but stays at 1 if the story is still there. The menu moves to the
    /// next world after any day level 7, stopping at world 3; night wins and other levels leave it
    /// at the level's own world.
    /// </summary>
    [Theory]
    [InlineData(1, 7, false, 1, 2, 2)]
    [InlineData(1, 7, false, 2, 2, 2)]
    [InlineData(1, 7, false, 5, 5, 2)]
    [InlineData(2, 7, false, 3, 4, 3)]
    [InlineData(2, 7, false, 1, 1, 3)]
    [InlineData(3, 7, false, 5, 6, 3)]
    [InlineData(3, 7, false, 6, 6, 3)]
    [InlineData(1, 7, true, 1, 1, 1)]
    [InlineData(2, 7, true, 3, 3, 2)]
    [InlineData(3, 7, true, 5, 5, 3)]
    [InlineData(2, 3, false, 3, 3, 2)]
    public void WinningMovesTheStoryAndTheMenuWorld(int world, int levelNumber, bool night, int introBefore, int introAfter, int menuWorld)
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetInt(PreferenceKeys.Intro, introBefore);
        var level = TestLevel.Build(s =>
        {
            s.world = world;
            s.level = levelNumber;
            s.shadow = night;
            s.NumbersSolution = 5f;
        });
        using var capture = Log.Capture();

        level.Engine.Frames(1);

        Assert.Equal(introAfter, Preferences.GetInt(PreferenceKeys.Intro));
        Assert.Equal(introAfter, (int)level.Solution.IntroBool);
        Assert.Equal(introAfter != introBefore, capture.Contains("IntroBool" + introAfter));
        Assert.Equal(menuWorld, Toddo.Menus.MenuButtonManager.World);

        // Three seconds let the win sequence run out. Loading a menu in a new engine then shows
        // that the static menu world survives the change of scene.
        level.Engine.Frames(60, 0.05f);
        var menu = new SceneCatalog();
        menu.Add("Menu", _ => { });
        new Engine(menu).LoadNow("Menu");
        Assert.Equal(menuWorld, Toddo.Menus.MenuButtonManager.World);
    }

    /// <summary>
    /// A missing save and an empty one must both count as a new game and end in the same file.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstWinOfAGameWritesTheExampleFile(bool emptyFileExists)
    {
        using var data = new TemporaryDataDirectory();
        if (emptyFileExists)
        {
            File.WriteAllText(FileHandler.GetPath(Save), "");
        }
        var level = TestLevel.Build(s => s.NumbersSolution = 5f);

        level.Engine.Frames(1);

        const string expected =
            "{\"Items\":[{\"world\":1,\"level\":1,\"shadow\":false,\"complete\":true,\"score\":3}]," +
            "\"Progress\":[{\"OneLevelSuccess\":1,\"FirstThreeStars\":1,\"GameFinished\":0,\"GameComplete\":0}]}";
        // Compared byte by byte, so field order, spacing and the absence of a byte order mark are
        // all part of the format.
        Assert.Equal(Encoding.UTF8.GetBytes(expected), File.ReadAllBytes(FileHandler.GetPath(Save)));
        Assert.Equal(3, Solution.StarComplete);
    }

    // Twenty of the 21 day levels at three stars and all 21 night levels at one star are saved;
    // the last day level (world 3, level 7) is won now.
    [Theory]
    [InlineData(3, new[] { 2, 2, 0, 0 }, new[] { 2, 2, 1, 1 })]
    [InlineData(2, new[] { 2, 2, 0, 0 }, new[] { 2, 2, 1, 0 })]
    [InlineData(3, new[] { 2, 4, 2, 0 }, new[] { 2, 4, 2, 1 })]
    [InlineData(3, new[] { 0, 0, 0, 2 }, new[] { 1, 1, 1, 2 })]
    public void AllDayLevelsAndAllStarsRaiseTheirFlags(int lastStars, int[] flagsBefore, int[] flagsAfter)
    {
        using var data = new TemporaryDataDirectory();
        var saved = new List<PlayerData>();
        for (var w = 1; w <= 3; w++)
        {
            for (var l = 1; l <= 7; l++)
            {
                saved.Add(new PlayerData(w, l, true, true, 1));
                // Leaves out the day result of 3-7, so 41 records are saved and the win below adds
                // the 42nd.
                if (w != 3 || l != 7)
                {
                    saved.Add(new PlayerData(w, l, false, true, 3));
                }
            }
        }
        WriteSave(saved, new GameDatas(flagsBefore[0], flagsBefore[1], flagsBefore[2], flagsBefore[3]));
        var level = TestLevel.Build(s =>
        {
            s.world = 3;
            s.level = 7;
            s.NumbersSolution = 5f;
            // 4 eaten give three stars and 6 give two, which decides whether all stars are
            // collected.
            s.EatenNumberCounter = lastStars == 3 ? 4 : 6;
        });

        level.Engine.Frames(1);

        var flags = Assert.Single(FileHandler.ReadFromJSONP<GameDatas>(Save));
        // A flag goes from 0 to 1 when its condition holds, and one already at 2 or 4 keeps its
        // value. With two stars on the last level GameFinished rises but GameComplete stays 0.
        Assert.Equal(flagsAfter, new[] { flags.OneLevelSuccess, flags.FirstThreeStars, flags.GameFinished, flags.GameComplete });
        // 81 is 20 day levels at three stars plus 21 night levels at one. LevelFinishedCount is 21
        // although 42 records exist, so it does not count them all.
        Assert.Equal(81 + lastStars, Solution.StarComplete);
        Assert.Equal(21, level.Solution.LevelFinishedCount);
        Assert.Equal(42, SavedLevels().Count);
    }

    [Fact]
    public void TheWinSequenceFollowsItsTimeline()
    {
        using var data = new TemporaryDataDirectory();
        var level = TestLevel.Build(s => s.NumbersSolution = 5f);
        const float dt = 0.125f;
        // Taken before the win, because the particles are later detached from the hero and must
        // not jump when that happens.
        var heroWorld = level.ParticlesObject.Transform.Position;

        // The winning tick itself already locks the controls and starts the teleport, but the
        // burst waits until the hero disappears.
        level.Engine.Tick(dt);

        Assert.True(level.Solution.LevelFinished);
        Assert.False(level.Pause.SpaceBool);
        Assert.False(level.HeroCollider.Enabled);
        Assert.False(level.PauseButton.Interactable);
        Assert.All(level.Buttons, b => Assert.False(b.ActiveSelf));
        Assert.True(level.Teleport.IsPlaying);
        Assert.Equal(0, level.Particles.ParticleCount);

        var heroGone = -1;
        var pauseTold = -1;
        var panelShown = -1;
        for (var frame = 1; frame <= 24; frame++)
        {
            level.Engine.Tick(dt);
            if (heroGone < 0 && !level.Hero.ActiveSelf)
            {
                heroGone = frame;
                // A child of an inactive object is inactive too, so the particles have to leave
                // the hero before it is switched off, or the burst would not be seen.
                Assert.Null(level.ParticlesObject.Parent);
                Assert.True(level.ParticlesObject.ActiveInHierarchy);
                Assert.Equal(heroWorld, level.ParticlesObject.Transform.Position);
                Assert.False(level.Solution.PlayParticle);
                Assert.Equal(TestLevel.BurstCount, level.Particles.ParticleCount);
            }
            if (pauseTold < 0 && level.Pause.Complete)
            {
                pauseTold = frame;
            }
            if (panelShown < 0 && level.LevelComplete.ActiveSelf)
            {
                panelShown = frame;
            }
        }

        // With 0.125 s a frame these are 1 s, 1.5 s and 2.5 s after the winning tick, the same
        // times as for SolutionNumbers.
        Assert.Equal((8, 12, 20), (heroGone, pauseTold, panelShown));
        Assert.Equal(TestLevel.BurstCount, level.Particles.ParticleCount);
        Assert.False(level.Particles.IsEmitting);
        Assert.False(level.Level.ActiveSelf);
        // Buttons, pause button and PlayParticle are back as they were once the panel is open; the
        // finished level itself stays hidden.
        Assert.All(level.Buttons, b => Assert.True(b.ActiveSelf));
        Assert.True(level.PauseButton.Interactable);
        Assert.True(level.Solution.PlayParticle);
    }

    [Fact]
    public void EachFrameShowsTheRoundedValueAsTheChosenLanguageWritesItAndTheEatenCount()
    {
        using var data = new TemporaryDataDirectory();
        GameSettings.Language = "de";
        var level = TestLevel.Build(s => s.EatenNumberCounter = 3, placeholders: true);

        level.Engine.Frames(1);
        Assert.Equal("0", level.SolutionText.Text);
        Assert.True(level.ZeroRight!.ActiveSelf);

        // 1.0625 is a tie that rounds to the even 1.062, written with the German comma. The zero
        // placeholder shows only while the value is 0.
        level.Solution.NumbersSolution = 1.0625f;
        level.Engine.Frames(1);
        Assert.Equal("1,062", level.SolutionText.Text);
        Assert.Equal("3", level.EatenCounter.Text);
        Assert.False(level.ZeroRight.ActiveSelf);
    }

    [Fact]
    public void ADamagedSaveIsKeptAsideAndTheLevelIsWonAsInANewGame()
    {
        using var data = new TemporaryDataDirectory();
        // Cut off in the middle of a field name, so it cannot be parsed as JSON.
        const string damaged = "{\"Items\":[{\"world\":1,\"lev";
        File.WriteAllText(FileHandler.GetPath(Save), damaged);
        using var capture = Log.Capture();
        var level = TestLevel.Build(s => s.NumbersSolution = 5f);

        level.Engine.Frames(60, 0.05f);

        // The unreadable text survives unchanged under a new name, and the single error names both
        // files so that a player can find it. The new save then holds this win alone.
        var kept = Assert.Single(data.FileNames(), n => n.StartsWith(Save + ".damaged-", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllText(data.Combine(kept)));
        var error = Assert.Single(capture.Errors);
        Assert.Contains(FileHandler.GetPath(Save), error, StringComparison.Ordinal);
        Assert.Contains(kept, error, StringComparison.Ordinal);
        Assert.Equal((1, 1, false, true, 3), Fields(Assert.Single(SavedLevels())));
        Assert.True(level.LevelComplete.ActiveSelf);
    }

    [Fact]
    public void ASaveThatCannotBeWrittenIsLoggedAndTheWinPanelStillOpens()
    {
        using var data = new TemporaryDataDirectory();
        // A directory at the save's path can be neither read nor written as a file, which forces
        // the failure without changing permissions.
        Directory.CreateDirectory(FileHandler.GetPath(Save));
        using var capture = Log.Capture();
        var level = TestLevel.Build(s => s.NumbersSolution = 5f);

        level.Engine.Frames(60, 0.05f);

        Assert.Contains(capture.Errors, e => e.StartsWith("Progress cannot be saved in this run: the save file", StringComparison.Ordinal));
        Assert.True(level.LevelComplete.ActiveSelf);
        Assert.True(level.Solution.LevelFinished);
    }

    [Fact]
    public void ASaveThatCannotBeReadIsNeverOverwrittenByTheWin()
    {
        using var data = new TemporaryDataDirectory();
        var path = FileHandler.GetPath(Save);
        WriteSave([new PlayerData(1, 1, false, true, 3), new PlayerData(1, 2, false, true, 2)], new GameDatas(2, 2, 0, 0));
        var before = File.ReadAllBytes(path);
        using var capture = Log.Capture();
        TestLevel level;
        // The exclusive lock lasts only while the level is built, so the first read fails. It is
        // released before the win, when a write would succeed, and the test shows that none is
        // made.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            level = TestLevel.Build(s =>
            {
                s.level = 3;
                s.NumbersSolution = 5f;
            });
        }

        level.Engine.Frames(60, 0.05f);

        // The file keeps its two old records, so the level 3 result found by the last line comes
        // from memory.
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Single(capture.Errors);
        Assert.True(level.LevelComplete.ActiveSelf);
        Assert.Equal(3, level.Solution.StarScore);
        // The result is kept for the rest of the run.
        Assert.Single(FileHandler.ReadFromJSON<PlayerData>(Save), r => r.level == 3);
    }

    /// <summary>
    /// The rows are no target at all, a target of 4 that is reached with no relation switched on,
    /// and NaN with three relations on, which no comparison accepts.
    /// </summary>
    [Theory]
    [InlineData(new float[0], true)]
    [InlineData(new[] { 4f }, true)]
    [InlineData(new[] { 4f }, false)]
    public void WithoutARelationOrATargetMetTheLevelGoesOn(float[] targets, bool noRelation)
    {
        using var data = new TemporaryDataDirectory();
        var level = TestLevel.Build(s =>
        {
            s.NumbersSolution = noRelation ? 4f : float.NaN;
            s.TermWerte = targets;
            s.Equal = !noRelation;
            s.SmallerAndEqualAs = !noRelation;
            s.BiggerAndEqualAs = !noRelation;
        });

        level.Engine.Frames(30, 0.1f);

        Assert.False(level.Solution.LevelFinished);
        Assert.False(File.Exists(FileHandler.GetPath(Save)));
    }
    [Fact]
    public void AStoryStepThatCannotBeWrittenStillLetsTheWinFinish()
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetInt(PreferenceKeys.Intro, 1);
        // Setting the step first keeps 1 as the known value; putting a directory in place of the
        // preferences file then makes the next write fail.
        File.Delete(data.Combine(Preferences.FileName));
        Directory.CreateDirectory(data.Combine(Preferences.FileName));
        var level = TestLevel.Build(s =>
        {
            s.level = 7;
            s.NumbersSolution = 5f;
        });

        level.Engine.Frames(60, 0.05f);

        // The story still moves from 1 to 2 in memory, and the level result is saved because it
        // goes to a different file.
        Assert.Equal(2, (int)level.Solution.IntroBool);
        Assert.True(level.LevelComplete.ActiveSelf);
        Assert.Single(FileHandler.ReadFromJSON<PlayerData>(Save));
    }
}
