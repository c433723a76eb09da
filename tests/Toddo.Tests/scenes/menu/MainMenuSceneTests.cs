/*
 * Drives the main menu scene with scripted taps and checks what the world maps show, open and load
 * for a given save. The constructor lays down a returning player's files and picks the world 1 day
 * map. A test then changes the save or the map statics, calls Hub to load the scene and let its
 * cover fade, and looks objects up by name. Save data and statics have to be in place before Hub,
 * because the scene takes its state from them as it loads.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes.Menu;

public sealed class MainMenuSceneTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the directory is there when the
    /// constructor writes into it.
    /// </summary>
    private readonly TemporaryDataDirectory data = new();

    // The map these tests set is put back as they found it: the constructor runs before the
    // shared statics are taken, so they would keep it for the tests that come next.
    private readonly (int World, bool Shadow) found = (MenuButtonManager.World, MenuButtonManager.ShadowWorld);

    // A player who has played before, back on the world 1 map.
    public MainMenuSceneTests()
    {
        // The save file has to exist, even if empty: a hub that finds none can start a new game
        // and put the intro back to 0, as the last test shows for a run that cannot save.
        Files.CreateEmpty(DataDirectory.Combine(FileHandler.SaveFileName));
        Preferences.SetInt(PreferenceKeys.Intro, 1);
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = (1, false);
    }

    public void Dispose()
    {
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = found;
        data.Dispose();
    }

    /// <summary>
    /// Loads the hub from the files and statics as they stand now; a second call loads it again on
    /// a new engine, as the last test does.
    /// </summary>
    private static (Engine Engine, ScriptedInput Input) Hub()
    {
        var (engine, input) = GameSceneRun.Load(SceneNames.MainMenu);
        engine.Frames(40); // the scene opens from a cover that takes the pointer until it has faded
        return (engine, input);
    }

    /// <summary>
    /// FindAny also finds objects that are switched off, so buttons on the hidden night map can be
    /// checked. A wrong name ends in a null reference, not in a failed assertion.
    /// </summary>
    private static Button ButtonOf(Engine engine, string name) => engine.Scene.FindAny(name)!.GetComponent<Button>()!;

    private static void Tap(Engine engine, ScriptedInput input, string name) => ScenePlay.Tap(engine, input, name);

    [Fact]
    public void TheStartMenuShowsTheGamesVersion()
    {
        var (engine, _) = Hub();

        var label = engine.Scene.FindAny("VersionLabel")!.GetComponent<TextBox>()!;
        Assert.Contains(GameVersion.Text, label.Text);
        // As a child of the start menu the tag is shown and hidden along with it.
        Assert.Equal("StartMenu", engine.Scene.FindAny("VersionTag")!.Transform.Parent!.Owner.Name);
    }

    [Fact]
    public void ANewPlayerCanOpenOnlyTheFirstDayLevelAndItLoadsAfterTheFade()
    {
        // Capturing starts before the scene loads, so errors from loading count too.
        using var log = Log.Capture();
        var (engine, input) = Hub();

        Assert.True(engine.Scene.FindAny("WorldOne")!.ActiveSelf);
        Assert.False(engine.Scene.FindAny("ShadowOne")!.ActiveSelf);
        Assert.True(ButtonOf(engine, "WorldOneLevel1Button").Interactable);
        // Range takes a start and a count: (2, 6) is levels 2 to 7 by day, and (1, 7) is all seven
        // by night.
        Assert.All(Enumerable.Range(2, 6), l => Assert.False(ButtonOf(engine, $"WorldOneLevel{l}Button").Interactable));
        Assert.All(Enumerable.Range(1, 7), l => Assert.False(ButtonOf(engine, $"ShadowOneLevel{l}Button").Interactable));

        Tap(engine, input, "WorldOneLevel1Button");
        // Right after the tap the menu is still the current scene; the level comes only once the
        // fade has run within the next 50 frames.
        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
        engine.Frames(50);

        Assert.Equal("World1_Level1", engine.Scene.Name);
        Assert.False(MenuButtonManager.ShadowWorld);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void ALockedButtonTakesTheTouchButLoadsNothing()
    {
        var (engine, input) = Hub();

        Tap(engine, input, "WorldOneLevel2Button");
        // The same wait that loads an open level in the test above, so staying on the menu shows
        // that the tap did nothing.
        engine.Frames(50);

        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
    }

    [Fact]
    public void ThreeStarsOnADayLevelOpenItsNightButtonWhichLoadsTheNightLevel()
    {
        // World 1, level 1, by day, won with 3 stars. The first 2 of the progress record marks the
        // first-win notice as already closed, so it does not cover the map.
        FileHandler.SaveToJSONP([new PlayerData(1, 1, false, true, 3)], [new GameDatas(2, 2, 0, 0)], FileHandler.SaveFileName);
        var (engine, input) = Hub();
        Assert.True(engine.Scene.FindAny("WorldOneLevel1NightBadge")!.GetComponent<Image>()!.Sprite is { Name: "ui/icon_moon" });

        Assert.True(ButtonOf(engine, "WorldOneLevel2Button").Interactable);
        Assert.True(ButtonOf(engine, "ShadowOneLevel1Button").Interactable);
        Assert.Equal("3", engine.Scene.FindAny("WorldOneStarTotalCount")!.GetComponent<TextBox>()!.Text);

        Tap(engine, input, "SwitchToShadowOne");
        engine.Frames(100);
        Assert.True(engine.Scene.FindAny("ShadowOne")!.ActiveSelf);
        Assert.False(engine.Scene.FindAny("WorldOne")!.ActiveSelf);
        // The first visit to the night brings its notice; closing it is recorded.
        Assert.True(engine.Scene.FindAny("SecondAchievementTwo")!.ActiveSelf);
        Tap(engine, input, "SecondAchievementTwoClose");
        // Closing the night notice moves FirstThreeStars from the 2 saved above to 4, and it is
        // read from the file to show that it was stored.
        Assert.Equal(4, FileHandler.ReadFromJSONP<PlayerData>(FileHandler.SaveFileName)[0].FirstThreeStars);

        Tap(engine, input, "ShadowOneLevel1Button");
        engine.Frames(50);

        Assert.Equal("World1_Night1", engine.Scene.Name);
        Assert.True(MenuButtonManager.ShadowWorld);
    }

    [Fact]
    public void BackFromANightLevelTheHubOpensOnTheNightMap()
    {
        // Set after the constructor chose the day map and before the load, which is when the hub
        // decides which map to open.
        MenuButtonManager.ShadowWorld = true;
        var (engine, _) = Hub();

        Assert.True(engine.Scene.FindAny("ShadowOne")!.ActiveSelf);
        Assert.False(engine.Scene.FindAny("WorldOne")!.ActiveSelf);
    }

    [Fact]
    public void AFirstWinShowsItsNoticeOverTheMap()
    {
        // A OneLevelSuccess of 1 means the notice is due; closing it stores 2, so it is not due
        // again.
        FileHandler.SaveToJSONP([new PlayerData(1, 1, false, true, 1)], [new GameDatas(1, 0, 0, 0)], FileHandler.SaveFileName);
        var (engine, input) = Hub();

        Assert.True(engine.Scene.FindAny("FirstAchievement")!.ActiveSelf);
        Tap(engine, input, "FirstAchievementClose");

        Assert.False(engine.Scene.FindAny("FirstAchievement")!.ActiveSelf);
        Assert.Equal(2, FileHandler.ReadFromJSONP<PlayerData>(FileHandler.SaveFileName)[0].OneLevelSuccess);
    }

    /// <summary>
    /// With none won he waits at level 1, with two won at level 3, and with all seven won there is
    /// no next level, so he stays at 7.
    /// </summary>
    [Theory]
    [InlineData(0, "WorldOneLevel1")]
    [InlineData(2, "WorldOneLevel3")]
    [InlineData(7, "WorldOneLevel7")]
    public void AXelWaitsOnTheMapByTheFirstOpenLevelNotYetWon(int won, string by)
    {
        // For 0 the constructor's empty save file is left as it is.
        if (won > 0)
        {
            FileHandler.SaveToJSONP([.. Enumerable.Range(1, won).Select(l => new PlayerData(1, l, false, true, 1))], [new GameDatas(2, 0, 0, 0)], FileHandler.SaveFileName);
        }
        var (engine, _) = Hub();

        var hero = engine.Scene.FindAny("WorldOneHero")!.GetComponent<UiRect>()!;
        // Hero and level share a place when their anchors are equal, which holds for any window
        // size.
        Assert.Equal(engine.Scene.FindAny(by)!.GetComponent<UiRect>()!.AnchorMin, hero.AnchorMin);
    }

    [Theory]
    [InlineData(StoredPlace.LinkToNothing)]
    [InlineData(StoredPlace.LoopOfLinks)]
    [InlineData(StoredPlace.Folder)]
    public void TheMapPlaysOnASaveFileItCannotReadAndSaysSoOnce(string place)
    {
        var save = data.Combine(FileHandler.SaveFileName);
        // The constructor made a plain file at this path, so it has to go before a link or folder
        // can take its place.
        File.Delete(save);
        StoredPlace.Make(save, place);
        using var log = Log.Capture();

        var (engine, _) = Hub();
        engine.Frames(30);

        // One error after 70 frames shows that the failure is reported once and not on each frame
        // or each read.
        Assert.Single(log.Errors);
        Assert.StartsWith("Progress cannot be saved in this run: the save file", log.Errors.Single(), StringComparison.Ordinal);
        Assert.True(engine.Scene.FindAny("SavingNotice")!.ActiveSelf);
        // Nine seconds at 60 frames a second, after which the notice has gone by itself.
        engine.Frames(9 * 60);
        Assert.False(engine.Scene.FindAny("SavingNotice")!.ActiveSelf);
    }
    [Fact]
    public void ARunThatCannotSaveStartsANewGameOnceAndKeepsItsStoryAcrossMapLoads()
    {
        var save = data.Combine(FileHandler.SaveFileName);
        File.Delete(save);
        SaveHealth.SuspendWrites(SaveProblem.FolderNotWritable, "the test's folder refuses writing");
        // The first load finds no save and starts a new game, which takes the intro from the
        // constructor's 1 to 0.
        Hub();
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.Intro));
        Preferences.SetInt(PreferenceKeys.Intro, 3);

        // The save file is still missing on this second load, yet the 3 must stay: a new game is
        // started once in a run, not each time the file is absent.
        Hub();

        Assert.Equal(3, Preferences.GetInt(PreferenceKeys.Intro));
        Assert.False(File.Exists(save));
    }
}
