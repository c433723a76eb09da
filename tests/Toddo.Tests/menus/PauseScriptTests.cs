/*
 * Covers the pause script of a level: starting, pausing and resuming with Space, the win panel's
 * buttons, the choice of the next scene, and the music's fade after a win. PausedLevel supplies
 * the wired scene; Started brings it into play and Won carries it on to the win panel. Tests that
 * choose a scene mostly read the loader's LoadScene, which is set at once, and run further frames
 * only where the real scene change matters. Save file, preferences and the static fields of
 * MenuButtonManager feed these choices, so they are set before the call under test.
 */
using Toddo.Menus;
using Toddo.Platform.Input;
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Menus;

public class PauseScriptTests
{
    /// <summary>
    /// The names serve twice: they select the method to bind, and as text they are the entries
    /// expected in Calls.
    /// </summary>
    public enum PauseAction
    {
        Menu,
        ToPause,
    }

    private static PausedLevel Started(Action<Toddo.Puzzle.Solution>? setUp = null)
    {
        var level = PausedLevel.Build(setUp);
        // The first frame hides the panels, so it has to pass before StartGame shows the field.
        level.Engine.Frames(1);
        level.Pause.StartGame();
        return level;
    }

    // Wins at once (the running value already meets the goal) and waits for the win panel.
    private static PausedLevel Won(Action<Toddo.Puzzle.Solution>? setUp = null)
    {
        var level = Started(s =>
        {
            // Set before the caller's setUp, which can therefore still override it.
            s.NumbersSolution = 5f;
            setUp?.Invoke(s);
        });
        // 160 frames are about 2.7 s, just past the 2.5 s after which the win panel shows.
        level.Engine.Frames(160);
        Assert.True(level.Level.LevelComplete.ActiveSelf);
        return level;
    }

    [Fact]
    public void TheFirstFrameHidesThePanelsAndStartGameShowsTheField()
    {
        using var data = new TemporaryDataDirectory();
        var level = PausedLevel.Build();
        // Both panels are switched on by hand, so that finding them off proves the first frame hid
        // them.
        level.PauseMenu.SetActive(true);
        level.Level.LevelComplete.SetActive(true);
        level.Engine.Frames(1);

        Assert.False(level.PauseMenu.ActiveSelf);
        Assert.False(level.Level.LevelComplete.ActiveSelf);
        Assert.Same(level.Music, level.Pause.BackgroundMusic);
        Assert.Equal(0.8f, level.Pause.startVolume);
        Assert.False(level.Music.IsPlaying);

        level.Pause.StartGame();
        Assert.True(level.Music.IsPlaying);
        Assert.False(level.StartMenu.ActiveSelf);
        Assert.True(level.Pause.SpaceBool);
        Assert.True(level.Level.Level.ActiveSelf && level.Level.Hero.ActiveSelf && level.Controler.ActiveSelf);
    }

    [Theory]
    [InlineData(PauseAction.Menu)]
    [InlineData(PauseAction.ToPause)]
    public void SpaceWithAPauseThatOpensAtOncePausesAndResumesInTheSameFrame(PauseAction action)
    {
        using var data = new TemporaryDataDirectory();
        var level = Started();
        var pause = level.Pause;
        // Both pause methods open the menu without delay, so the same press also meets the
        // condition for closing it. The end state looks as if nothing had happened; only Calls,
        // with both names in order, shows that the level was paused and resumed.
        level.BindPause(action.ToString(), action == PauseAction.Menu ? pause.Menu : pause.ToPause, "CloseMenu", pause.CloseMenu);

        level.Press(Key.Space);

        Assert.Equal([action.ToString(), "CloseMenu"], level.Calls);
        Assert.True(pause.SpaceBool);
        Assert.False(level.PauseMenu.ActiveSelf);
        Assert.True(level.Level.Level.ActiveSelf);
        Assert.True(level.Level.Hero.ActiveSelf && level.Controler.ActiveSelf);
    }

    [Fact]
    public void SpaceWithTheTimedPanelChangePausesAfterTheFadeAndSpaceThenResumes()
    {
        using var data = new TemporaryDataDirectory();
        var level = Started();
        // Here the panels change only after a fade. The press therefore finds no open pause menu
        // to close, and ToGame is not called until Space is pressed again.
        level.BindPause("ToPauseMenu", level.Panels.ToPauseMenu, "ToGame", level.Panels.ToGame);

        level.Press(Key.Space);
        Assert.Equal(["ToPauseMenu"], level.Calls);
        // SpaceBool turns false at once, although the panels have not changed yet; it decides
        // whether the next Space pauses or resumes.
        Assert.False(level.Pause.SpaceBool);
        Assert.False(level.GameText.ActiveSelf);
        Assert.False(level.PauseMenu.ActiveSelf);
        Assert.True(level.Level.Level.ActiveSelf);

        // 31 frames are slightly more than half a second, enough for the delayed change to happen.
        level.Engine.Frames(31);
        Assert.True(level.PauseMenu.ActiveSelf);
        Assert.False(level.Level.Level.ActiveSelf);

        level.Press(Key.Space);
        Assert.Equal(["ToPauseMenu", "ToGame"], level.Calls);
        Assert.True(level.Pause.SpaceBool);
        level.Engine.Frames(31);
        Assert.True(level.Level.Level.ActiveSelf);
        Assert.False(level.PauseMenu.ActiveSelf);
        Assert.True(level.GameText.ActiveSelf && level.Controler.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.Space, true)]
    [InlineData(Key.Space, false)]
    [InlineData(Key.Return, true)]
    public void OnTheWinPanelSpaceOrReturnRunsTheNextButtonAndNeverPauses(Key key, bool spacePauses)
    {
        using var data = new TemporaryDataDirectory();
        var level = Won();
        var pause = level.Pause;
        level.BindPause("Menu", pause.Menu, "CloseMenu", pause.CloseMenu);
        // Set after the win, so that the press meets exactly this value. Either value must lead to
        // Next alone and be left unchanged.
        pause.SpaceBool = spacePauses;

        level.Press(key);

        Assert.Equal(["Next"], level.Calls);
        Assert.False(level.PauseMenu.ActiveSelf);
        Assert.Equal(spacePauses, pause.SpaceBool);
    }

    [Fact]
    public void TheNextButtonAfterTheFirstWinOfANewGameGoesBackToTheMainMenu()
    {
        using var data = new TemporaryDataDirectory();
        var level = Won();
        // A count of 1 means the first-win pop-up is still due, and that is why Next leads to the
        // main menu here.
        Assert.Equal(1, level.Solution.oneLevelSuccess);

        level.Press(Key.Return);
        // The loader waits about a second: after 59 frames the old scene still runs, and two
        // frames later the new one has taken over.
        level.Engine.Frames(59);
        Assert.Equal("Test", level.SceneName);
        level.Engine.Frames(2);
        Assert.Equal(SceneNames.MainMenu, level.SceneName);
    }

    /// <summary>
    /// A single counter at exactly 1 is enough to send the player to the main menu, whichever of
    /// the four it is. The rows with 0, 2 or 4 go on to the next level, so a test for "greater than
    /// zero" would be wrong.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, PausedLevel.NextLevelScene)]
    [InlineData(2, 2, 2, 2, PausedLevel.NextLevelScene)]
    [InlineData(2, 4, 0, 0, PausedLevel.NextLevelScene)]
    [InlineData(1, 0, 0, 0, SceneNames.MainMenu)]
    [InlineData(2, 1, 0, 0, SceneNames.MainMenu)]
    [InlineData(2, 2, 1, 0, SceneNames.MainMenu)]
    [InlineData(2, 2, 2, 1, SceneNames.MainMenu)]
    public void LoadNextLevelGoesToTheMainMenuWhenAnAchievementPopUpIsDue(int one, int three, int finished, int complete, string expected)
    {
        using var data = new TemporaryDataDirectory();
        var level = Started();
        level.Solution.oneLevelSuccess = one;
        level.Solution.firstThreeStars = three;
        level.Solution.gameFinished = finished;
        level.Solution.gameComplete = complete;

        // Only names the scene and activates the loader's object; no frame runs, so the level
        // itself is still loaded.
        level.Pause.LoadNextLevel();

        Assert.True(level.Loader.Owner.ActiveSelf);
        Assert.Equal(expected, level.Loader.LoadScene);
    }

    [Theory]
    [InlineData(3, false, PausedLevel.NextLevelScene)]
    [InlineData(2, false, SceneNames.MainMenu)]
    [InlineData(3, true, PausedLevel.NextLevelScene)] // the night's own record, replaced, stands before the next day level's
    [InlineData(2, true, SceneNames.MainMenu)]
    public void NextShadowLevelButtonGoesOnOnlyWhenTheNextDayLevelHasThreeStars(int nextDayStars, bool ownRecordFirst, string expected)
    {
        using var data = new TemporaryDataDirectory();
        // The arguments run world, level, night, a flag and stars. The second form puts the night
        // level's own record first, so the lookup must find world 1, level 2 by day wherever it
        // stands in the list.
        PlayerData[] saved = ownRecordFirst
            ? [new PlayerData(1, 1, true, true, 0), new PlayerData(1, 2, false, true, nextDayStars)]
            : [new PlayerData(1, 2, false, true, nextDayStars)];
        File.WriteAllText(FileHandler.GetPath(FileHandler.SaveFileName), JsonHelper.ToJsonP(saved, [new GameDatas(2, 2, 0, 0)]));
        var level = Won(s => s.shadow = true);

        level.Engine.Frames(1);
        level.Pause.NextShadowLevelButton();

        Assert.Equal(nextDayStars == 3, level.Pause.ShadowNextLevel);
        Assert.Equal(expected, level.Loader.LoadScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANextSceneTheGameDoesNotHaveLeadsToTheMap(bool night)
    {
        using var data = new TemporaryDataDirectory();
        // Three stars on the next day level let the night case past its star check, so the main
        // menu can only result from the unknown scene name.
        File.WriteAllText(FileHandler.GetPath(FileHandler.SaveFileName),
            JsonHelper.ToJsonP([new PlayerData(1, 2, false, true, 3)], [new GameDatas(2, 2, 0, 0)]));
        var level = Won(s => s.shadow = night);
        level.Pause.NextScene = "Toddo_W1_L2x";
        level.Engine.Frames(1);

        if (night)
        {
            level.Pause.NextShadowLevelButton();
        }
        else
        {
            level.Pause.LoadNextLevel();
        }

        Assert.Equal(SceneNames.MainMenu, level.Loader.LoadScene);
    }

    /// <summary>
    /// By day, a story value of twice the world number opens the next world: world 1 with 2 gives
    /// 2, and world 2 with 4 gives 3. World 2 with 2 stays at 2, world 3 stays at 3 even with 6,
    /// and night levels keep their own world.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, 1)]
    [InlineData(1, false, 1, 1)]
    [InlineData(1, false, 2, 2)] // world 1 just finished: cutscene one is due on the world 2 map
    [InlineData(1, true, 2, 1)] // a night level goes back to its own night map
    [InlineData(2, false, 2, 2)] // a level of world 2 played before the cutscene: its own map, where the cutscene plays
    [InlineData(2, false, 3, 2)]
    [InlineData(2, false, 4, 3)]
    [InlineData(2, true, 4, 2)]
    [InlineData(3, false, 4, 3)]
    [InlineData(3, false, 6, 3)]
    public void ToMainMenuOpensTheLevelsWorldOrTheNextOneWhenACutsceneIsDue(int world, bool night, int story, int expectedWorld)
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetInt(PreferenceKeys.Intro, story);
        var level = Started(s => (s.world, s.shadow) = (world, night));
        // This field is static and outlives a test, so each case sets it; ToMainMenu must leave it
        // as it was.
        MenuButtonManager.ShadowWorld = night;

        level.Pause.ToMainMenu();

        Assert.Equal(expectedWorld, MenuButtonManager.World);
        Assert.Equal(night, MenuButtonManager.ShadowWorld);
        Assert.Equal(SceneNames.MainMenu, level.Loader.LoadScene);
        Assert.True(level.Loader.Owner.ActiveSelf);
    }

    [Fact]
    public void ToMainMenuAfterWinningTheLastLevelOfWorldOneOpensWorldTwoForTheCutscene()
    {
        using var data = new TemporaryDataDirectory();
        // Has to be stored before the win, because winning level 7 raises it from 1 to 2, and
        // ToMainMenu then reads that 2 as a cutscene being due.
        Preferences.SetInt(PreferenceKeys.Intro, 1);
        var level = Won(s => s.level = 7);
        Assert.Equal(2, Preferences.GetInt(PreferenceKeys.Intro));

        level.Pause.ToMainMenu();

        Assert.Equal(2, MenuButtonManager.World);
    }

    [Fact]
    public void RestartReloadsTheSceneThatIsRunning()
    {
        using var data = new TemporaryDataDirectory();
        var level = Started();
        // The reloaded scene has the same name, so only comparing the objects can show that it was
        // really replaced.
        var before = level.Engine.Scene;

        level.Pause.Restart();
        // Restart only prepares the loader; this call starts the load, and 62 frames outlast its
        // wait of about a second.
        level.Loader.OnLevelClick();
        level.Engine.Frames(62);

        Assert.Equal("Test", level.Loader.LoadScene);
        Assert.Equal("Test", level.SceneName);
        Assert.NotSame(before, level.Engine.Scene);
    }

    [Fact]
    public void CloseMenuAfterTheWinLeavesThePlayingFieldAsItIs()
    {
        using var data = new TemporaryDataDirectory();
        var level = Won();
        Assert.False(level.Level.Level.ActiveSelf);
        // Opens the pause menu over a finished level. Closing it would normally bring the field
        // back, but once Finished is true it must stay hidden, while SpaceBool is still restored.
        level.Pause.Menu();

        level.Pause.CloseMenu();

        Assert.True(level.Pause.Finished);
        Assert.False(level.Level.Level.ActiveSelf);
        Assert.False(level.PauseMenu.ActiveSelf);
        Assert.True(level.Pause.SpaceBool);
    }

    [Fact]
    public void QuitHidesThePanelsAndStopsSpaceFromPausing()
    {
        using var data = new TemporaryDataDirectory();
        var level = Won();
        // Opened by hand beside the win panel, so that Quit has two visible panels to hide.
        level.PauseMenu.SetActive(true);

        level.Pause.Quit();

        Assert.False(level.PauseMenu.ActiveSelf || level.Level.LevelComplete.ActiveSelf);
        Assert.False(level.Pause.SpaceBool);
    }

    [Fact]
    public void AfterTheWinTheMusicFadesToSilenceInAFewSecondsThenKeepsItsVolume()
    {
        using var data = new TemporaryDataDirectory();
        // Uses Started rather than Won, so that frame 0 of the loop lies at the win and the times
        // below count from there.
        var level = Started(s => s.NumbersSolution = 5f);
        var volumes = new List<float>();
        var stoppedAt = -1;
        // 1200 frames, or 20 s. Volumes are collected only while the music plays, and stoppedAt
        // keeps the first frame in which it does not.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            level.Engine.Frames(1);
            if (level.Music.IsPlaying)
            {
                volumes.Add(level.Music.Volume);
            }
            else if (stoppedAt < 0)
            {
                stoppedAt = frame;
            }
        }

        // The fade begins 1.5 s after the win and ends, at 60 frames a second, about four seconds later.
        Assert.InRange(stoppedAt / 60f, 1.5f + 3f, 1.5f + 5f);
        // Entry 80 lies about 1.35 s in, before the fade begins at 1.5 s, so the volume is still
        // at its start value.
        Assert.Equal(0.8f, volumes[80]);
        // Equal to its own descending sort means that the volume never rises between frames.
        Assert.Equal(volumes.OrderDescending(), volumes);
        Assert.True(volumes[^1] < 0.05f);
        // The volume left after the stop need not be zero; it must lie in this range and not move
        // during ten more seconds.
        var kept = level.Music.Volume;
        Assert.InRange(kept, 0.01f, 0.8f);
        level.Engine.Frames(600);
        Assert.Equal(kept, level.Music.Volume);
    }
}
