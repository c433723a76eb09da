/*
 * Plays the hub as a player would and checks which screen is up and how far the story has moved.
 * Tests set up the save file, the story step in Preferences and the static World and ShadowWorld,
 * then call Hub, which loads the real menu scene and waits until it can be used. From there they
 * tap buttons, run enough frames for the change to finish and compare Shown with a single screen
 * name. The order matters, because the menu picks its first screen from the stored state when it
 * loads.
 */
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Scenes;
using Toddo.Scenes.Menu;
using Toddo.Scenes.Solver;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Menus;

/// <summary>The hub's screens and the story progress, as a player meets them in the real hub scene.</summary>
public sealed class MenuButtonManagerTests : IDisposable
{
    /// <summary>Every screen the hub shows; exactly one of them is up when the menu has settled.</summary>
    private static readonly string[] Screens =
        ["StartMenu", "WorldOne", "WorldTwo", "WorldThree", "ShadowOne", "ShadowTwo", "ShadowThree", "Intro", "CutSceneOne", "CutSceneTwo", "Outro", "SkinMenu", "ClipMenu"];

    /// <summary>
    /// A new directory for each test keeps save files apart; a test that does not call Returning
    /// starts as a new player.
    /// </summary>
    private readonly TemporaryDataDirectory data = new();

    /// <summary>
    /// World and ShadowWorld are static and outlive a scene and a test, so they are put back to the
    /// start menu by day before each test.
    /// </summary>
    public MenuButtonManagerTests() => (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = (0, false);

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Anything the menu should find on opening must be stored before this call.
    /// </summary>
    private static (Engine Engine, ScriptedInput Input) Hub()
    {
        var (engine, input) = GameSceneRun.Load(SceneNames.MainMenu);
        engine.Frames(40); // the scene opens from a cover that takes the pointer until it has faded
        return (engine, input);
    }

    // A story panel's exit button stays hidden: the sequence's last next-screen button presses it.
    private static void PressExit(Engine engine, string name) => Find(engine, name).GetComponent<Button>()!.OnClick.Invoke();

    /// <summary>A player who has started before: the save file is there, the story stands at <paramref name="progress"/>.</summary>
    private static void Returning(int progress, params PlayerData[] results)
    {
        FileHandler.SaveToJSONP([.. results], [new GameDatas(2, 2, 0, 0)], FileHandler.SaveFileName);
        Preferences.SetInt(PreferenceKeys.Intro, progress);
    }

    /// <summary>
    /// DayLevelsWon(1, 3) gives complete day results for levels 1 to 3 of world 1. Each has just
    /// one star, too few to open a night level, which takes three.
    /// </summary>
    private static PlayerData[] DayLevelsWon(int world, int through) =>
        [.. Enumerable.Range(1, through).Select(l => new PlayerData(world, l, false, true, 1))];

    /// <summary>
    /// Joins the names of all screens that are up, so comparing with one name also proves that no
    /// second screen was left open: two would give something like "WorldOne WorldTwo", none an
    /// empty string.
    /// </summary>
    private static string Shown(Engine engine) =>
        string.Join(" ", Screens.Where(name => engine.Scene.FindAny(name)!.ActiveSelf));

    /// <summary>
    /// The name must exist in the scene; a wrong one gives null and fails at the first use of the
    /// result.
    /// </summary>
    private static SceneObject Find(Engine engine, string name) => engine.Scene.FindAny(name)!;

    private static MenuButtonManager Menu(Engine engine) => Find(engine, "MenuButtonManager").GetComponent<MenuButtonManager>()!;

    private static void Tap(Engine engine, ScriptedInput input, string name) => ScenePlay.Tap(engine, input, name);

    /// <summary>
    /// Steps 2, 4 and 6 mean that a story part is due: opening the matching world by day plays it
    /// and moves the step on by one, for example 2 to 3 with CutSceneOne. At the odd steps the
    /// world opens directly, and the step stays as it was. A world that is not reached falls back
    /// to the start menu.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "StartMenu", 0)]
    [InlineData(1, 1, false, "WorldOne", 1)]
    [InlineData(1, 1, true, "ShadowOne", 1)]
    [InlineData(1, 2, false, "StartMenu", 1)] // world 2 not reached: the start menu stands in
    [InlineData(2, 2, false, "CutSceneOne", 3)] // world 1 finished: cutscene one over the hidden map
    [InlineData(3, 2, false, "WorldTwo", 3)]
    [InlineData(2, 2, true, "ShadowTwo", 2)] // the night has no story step
    [InlineData(3, 3, false, "StartMenu", 3)]
    [InlineData(4, 3, false, "CutSceneTwo", 5)]
    [InlineData(5, 3, false, "WorldThree", 5)]
    [InlineData(6, 3, false, "Outro", 7)] // the outro plays and the story is finished
    [InlineData(7, 3, false, "WorldThree", 7)]
    [InlineData(7, 3, true, "ShadowThree", 7)]
    [InlineData(7, 9, false, "StartMenu", 7)] // no such world
    public void TheMenuOpensWhatTheWorldAndTheStoryName(int progress, int world, bool night, string shown, int progressAfter)
    {
        Returning(progress);
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = (world, night);

        var (engine, _) = Hub();

        Assert.Equal(shown, Shown(engine));
        Assert.Equal(progressAfter, Preferences.GetInt(PreferenceKeys.Intro));
    }

    [Fact]
    public void ANewPlayerGoesFromTheStartMenuThroughTheIntroAndWorld1ToCutsceneOne()
    {
        // Captures the whole run, so the last assertion also proves that no step on the way logged
        // an error.
        using var log = Log.Capture();
        var (engine, input) = Hub();
        Assert.Equal("StartMenu", Shown(engine));
        Assert.True(Find(engine, "WelcomePopUp").ActiveInHierarchy);
        // The menu makes the save file itself on a first start; no test code has written it here.
        Assert.True(Files.Exists(DataDirectory.Combine(FileHandler.SaveFileName)));
        Tap(engine, input, "WelcomePopUpClose");

        // The first press on play leads to the intro and moves the story from 0 to 1; the same
        // button after the intro leads to world 1.
        Tap(engine, input, "PlayButton");
        engine.Frames(100);
        Assert.Equal("Intro", Shown(engine));
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.Intro));

        // The end of the intro loads the menu afresh, on the start menu; play then leads to
        // world 1, with its tutorial.
        PressExit(engine, "FromIntroToWorldOne");
        engine.Frames(100);
        Assert.Equal("StartMenu", Shown(engine));
        Tap(engine, input, "PlayButton");
        engine.Frames(100);
        Assert.Equal("WorldOne", Shown(engine));
        Assert.True(Find(engine, "Tutorial").ActiveInHierarchy);
        Tap(engine, input, "TutorialClose");
        Assert.False(Find(engine, "Tutorial").ActiveSelf);
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.Intro));

        // Levels 1 to 6 are won; level 7 is played through the real level scene.
        FileHandler.SaveToJSONP([.. DayLevelsWon(1, 6)], [new GameDatas(2, 0, 0, 0)], FileHandler.SaveFileName);
        MenuButtonManager.World = 1; // as the last of them, won, left it
        // Loading the scene again makes the menu read the results just written, which opens level
        // 7.
        engine.LoadNow(SceneNames.MainMenu);
        engine.Frames(40);
        Assert.Equal("WorldOne", Shown(engine));
        Tap(engine, input, "WorldOneLevel7Button");
        engine.Frames(60);
        Assert.Equal("World1_Level7", engine.Scene.Name);
        var level = GameScenes.Levels["World1_Level7"];
        // The solver works out the route from the level itself, so the test holds no recorded
        // moves. Winning level 7 moves the story from 1 to 2, which makes cutscene one due.
        LevelReplayTests.PlayRoute(engine, input, level.Scene, level, new LevelSolver(level).Solve());
        Assert.Equal(2, Preferences.GetInt(PreferenceKeys.Intro));
        engine.Frames(120);

        ScenePlay.Press(engine, "WinMenuButton");
        engine.Frames(60);
        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
        Assert.Equal("CutSceneOne", Shown(engine));
        // The step moves on when the cutscene is shown, not when it ends.
        Assert.Equal(3, Preferences.GetInt(PreferenceKeys.Intro));
        engine.Frames(120); // the cutscene's own fade opens

        PressExit(engine, "FromCutsceneToWorldTwo");
        engine.Frames(150);
        Assert.Equal("WorldTwo", Shown(engine));
        Assert.True(Find(engine, "TutorialTwo").ActiveInHierarchy);
        Assert.Equal(2, MenuButtonManager.World);
        // No level of world 2 has been won: it is the win on level 7 of world 1 that opens its
        // first level.
        Assert.True(Find(engine, "WorldTwoLevel1Button").GetComponent<Button>()!.Interactable);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Here the intro is reached by its own button instead of by play. Its exit then goes straight
    /// to world 1, and the story must still stand at 1 afterwards.
    /// </summary>
    [Fact]
    public void WatchingTheStoryFirstOnANewGameStillStartsWorld1AndItsStory()
    {
        var (engine, input) = Hub();
        Tap(engine, input, "WelcomePopUpClose");

        Tap(engine, input, "ToIntroButton");
        engine.Frames(100);
        Assert.Equal("Intro", Shown(engine));
        PressExit(engine, "FromIntroToWorldOne");
        engine.Frames(100);

        Assert.Equal("WorldOne", Shown(engine));
        Assert.True(Find(engine, "Tutorial").ActiveInHierarchy);
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.Intro)); // so that winning level 7 moves the story on
    }

    [Fact]
    public void TheResetAsksFirstAndThenStartsANewGameOnTheStartMenuWithSound()
    {
        // Progress in two worlds and changed volumes are stored, so the test can tell what the
        // reset wipes from what it keeps.
        Returning(3, [.. DayLevelsWon(1, 7), new PlayerData(2, 1, false, true, 3)]);
        Preferences.SetFloat(PreferenceKeys.MusikVolume, 0.5f);
        Preferences.SetFloat(PreferenceKeys.EffektVolume, 0.6f);
        MenuButtonManager.World = 2;
        var (engine, input) = Hub();
        Assert.Equal("WorldTwo", Shown(engine));
        // The reset button belongs to the start menu, so the test goes home from world 2 first.
        Tap(engine, input, "WorldTwoHome");
        engine.Frames(40);
        Assert.Equal("StartMenu", Shown(engine));

        Tap(engine, input, "HardResetButton");
        engine.Frames(30);
        Assert.True(Find(engine, "HardResetQuestion").ActiveSelf);
        Assert.Equal(3, Preferences.GetInt(PreferenceKeys.Intro)); // asking wipes nothing
        Tap(engine, input, "HardResetYes");
        engine.Frames(100);

        Assert.Equal("StartMenu", Shown(engine));
        Assert.True(Find(engine, "WelcomePopUp").ActiveInHierarchy);
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.Intro));
        // The save file is emptied, not deleted.
        Assert.Equal("", File.ReadAllText(DataDirectory.Combine(FileHandler.SaveFileName)));
        Assert.Equal("0", Find(engine, "WorldOneStarTotalCount").GetComponent<TextBox>()!.Text);
        // The volumes are the computer's settings: starting over keeps them.
        Preferences.Reload();
        // The preferences are reloaded before this line, so that the volumes compared are the
        // stored ones.
        Assert.Equal((0.5f, 0.6f), (Preferences.GetFloat(PreferenceKeys.MusikVolume), Preferences.GetFloat(PreferenceKeys.EffektVolume)));
        // A kept preference alone would not prove that sound is heard, so the mixer's own level is
        // checked as well.
        Assert.True(Sounds.Mixer("Master").GetFloat("MusikVol", out var music) && music > -10f);
    }

    /// <summary>
    /// Calls the reset directly, without the question, while the statics point to world 3 by night.
    /// The reset has to clear both of them, or the menu would open that map again.
    /// </summary>
    [Fact]
    public void AResetCalledWhileALaterWorldIsOpenStillLandsOnTheStartMenu()
    {
        Returning(5, DayLevelsWon(1, 7));
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = (3, true);
        var (engine, _) = Hub();
        Assert.Equal("ShadowThree", Shown(engine));

        Menu(engine).HardResetGame();
        engine.Frames(100);

        Assert.Equal("StartMenu", Shown(engine));
        Assert.Equal((0, false), (MenuButtonManager.World, MenuButtonManager.ShadowWorld));
    }

    [Fact]
    public void PressesDuringAChangeAreIgnoredAndOneMapIsLeft()
    {
        Returning(5, DayLevelsWon(1, 7));
        MenuButtonManager.World = 1;
        var (engine, input) = Hub();

        // The first tap starts the change to world 2; the other two arrive while it is still
        // running and must not start changes of their own, which could leave two screens up.
        Tap(engine, input, "WorldOneNextWorld");
        Tap(engine, input, "SwitchToShadowOne");
        Tap(engine, input, "WorldOneSkinButton");
        engine.Frames(120);

        Assert.Equal("WorldTwo", Shown(engine));
        Assert.Equal(2, Menu(engine).MenuNumber);
    }

    /// <summary>
    /// The first three rows have a story part due on the way to the next world. In the last one
    /// cutscene two has already played, so step 5 leads straight to world 3 and stays 5.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "CutSceneOne", 3)]
    [InlineData(4, 2, "CutSceneTwo", 5)]
    [InlineData(6, 2, "Outro", 7)]
    [InlineData(5, 2, "WorldThree", 5)]
    public void TheWayToAWorldWhoseStoryIsDuePlaysItFirst(int progress, int fromWorld, string shown, int progressAfter)
    {
        Returning(progress, [.. DayLevelsWon(1, 7), .. DayLevelsWon(2, 7)]);
        MenuButtonManager.World = fromWorld;
        var (engine, input) = Hub();
        // The way must be open before the tap, because a locked button would only show its hint.
        // For world 1 the name comes out as "WorldOneNextWorld".
        Assert.True(Find(engine, MainMenuSceneBuilder.MapName(fromWorld, night: false) + "NextWorld").GetComponent<Button>()!.Interactable);

        Tap(engine, input, MainMenuSceneBuilder.MapName(fromWorld, night: false) + "NextWorld");
        engine.Frames(120);

        Assert.Equal(shown, Shown(engine));
        Assert.Equal(progressAfter, Preferences.GetInt(PreferenceKeys.Intro));
    }

    [Theory]
    [InlineData(1, false, "WorldOneLevel3", "Win level 2 first")]
    [InlineData(1, true, "ShadowOneLevel2", "3 stars on level 2 open this night")]
    [InlineData(2, false, "WorldTwoLevel1", "Win level 7 of the Meadow first")]
    public void ALockedLevelWigglesAndSaysWhatOpensIt(int world, bool night, string level, string says)
    {
        // Only level 1 of world 1 is won, with one star, so each level in the rows is still locked
        // and each for a different reason.
        Returning(3, DayLevelsWon(1, 1));
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = (world, night);
        var (engine, input) = Hub();
        var map = Shown(engine);
        var turns = new List<float>();

        Tap(engine, input, level + "Button");
        // Samples the tilt after every single frame, since the wiggle swings and one reading might
        // catch it upright.
        for (var i = 0; i < 20; i++)
        {
            engine.Frames(1);
            turns.Add(Find(engine, level).Transform.LocalEulerAngles.Z);
        }

        // Angles may be given as 0 to 360, where a tilt of -2 degrees reads as 358. Staying
        // between 1 and 359 therefore means a tilt of more than one degree to either side, while
        // 359.5 counts as upright.
        Assert.Contains(turns, z => MathF.Abs(z) > 1f && MathF.Abs(z) < 359f);
        Assert.True(Find(engine, map + "Hint").ActiveSelf);
        Assert.Equal(says, Find(engine, map + "HintText").GetComponent<TextBox>()!.Text);
        // By now the hint must have gone by itself, and the scene is still the menu, so the locked
        // button loaded nothing.
        engine.Frames(200);
        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
        Assert.False(Find(engine, map + "Hint").ActiveSelf);
    }

    [Theory]
    [InlineData(1, false, "Win level 7 of the Meadow first")]
    [InlineData(1, true, "Win level 7 of the Meadow first")]
    [InlineData(2, true, "Visit the Sea by day first")] // world 1 is finished but cutscene one has not played
    public void ALockedWayToTheNextWorldSaysWhatOpensIt(int progress, bool night, string says)
    {
        // At step 1 only three levels are won, so level 7 is what is missing. At step 2 all seven
        // are won, and what remains is the daytime visit that plays the cutscene.
        Returning(progress, DayLevelsWon(1, progress > 1 ? 7 : 3));
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = (1, night);
        var (engine, input) = Hub();
        var map = MainMenuSceneBuilder.MapName(1, night);
        Assert.False(Find(engine, map + "NextWorld").GetComponent<Button>()!.Interactable);

        Tap(engine, input, map + "NextWorld");
        engine.Frames(60);

        Assert.Equal(map, Shown(engine));
        Assert.Equal(says, Find(engine, map + "HintText").GetComponent<TextBox>()!.Text);
    }

    /// <summary>
    /// Step 6 makes the hub open on the outro and move to 7 at once. Its exit must then lead to
    /// world 3 with the closing message instead of the welcome.
    /// </summary>
    [Fact]
    public void TheEndOfTheOutroShowsWorld3WithTheThankYouAndLeavesNoCover()
    {
        Returning(6, [.. DayLevelsWon(1, 7), .. DayLevelsWon(2, 7), .. DayLevelsWon(3, 7)]);
        MenuButtonManager.World = 3;
        var (engine, input) = Hub();
        Assert.Equal("Outro", Shown(engine));
        Assert.Equal(7, Preferences.GetInt(PreferenceKeys.Intro));

        PressExit(engine, "FromOutroToWorldThree");
        engine.Frames(120);

        Assert.Equal("WorldThree", Shown(engine));
        Assert.True(Find(engine, "TheEndPopUp").ActiveInHierarchy);
        Assert.False(Find(engine, "WelcomePopUp").ActiveSelf);
        // A transition object left active could go on covering the map, so it must be off before
        // the message is closed with a real tap.
        Assert.False(Find(engine, "OutroTransition").ActiveSelf);
        Tap(engine, input, "TheEndPopUpClose");
        Assert.False(Find(engine, "StartPopUps").ActiveSelf);
    }

    [Fact]
    public void AClipWhoseSceneIsNotThereLeavesTheMenuUncoveredAndUsable()
    {
        using var log = Log.Capture();
        Returning(3, DayLevelsWon(1, 7));
        var (engine, input) = Hub();
        Tap(engine, input, "ClipMenuButton");
        engine.Frames(40);
        Assert.Equal("ClipMenu", Shown(engine));
        // At step 3 cutscene one has been seen and cutscene two has not, so only the first of
        // these two clips can be played.
        Assert.True(Find(engine, "ClipOne").GetComponent<Button>()!.Interactable);
        Assert.False(Find(engine, "ClipTwo").GetComponent<Button>()!.Interactable);

        // Called directly with a scene name that does not exist, as no button leads to such a
        // clip.
        Find(engine, "MenuButtonManager").GetComponent<MenuButtonManager>()!.FromStartMenuToClip("Toddo_NoSuchClip");
        engine.Frames(120);

        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
        Assert.Contains(log.Errors, e => e.Contains("Toddo_NoSuchClip", StringComparison.Ordinal));
        // If the cover still took the pointer, the tap on the next line would not reach its
        // button. Getting back to the start menu shows that the menu still works after the failed
        // load.
        Assert.False(Find(engine, "WorldOneTransition").GetComponent<Image>()!.RaycastTarget);
        Tap(engine, input, "FromClipToStartMenu");
        engine.Frames(100);
        Assert.Equal("StartMenu", Shown(engine));
    }
}
