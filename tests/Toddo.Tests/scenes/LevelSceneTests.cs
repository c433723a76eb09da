/*
 * Runs level scenes headless and checks what they contain, show and do when played. Tests on
 * shipped levels get their engine and scripted input mostly from Load, while those with a level
 * text of their own parse it and put a single scene built by LevelSceneBuilder into a catalogue. A
 * test then presses buttons or keys, advances the engine by a number of frames so the game can
 * react, and looks objects up through the static SceneObject. PlayButton comes before any pausing
 * or winning, because space on the start panel starts the level instead. The two tests that need a
 * quick win write the winning value straight into Solution.
 */
using Toddo.Hero;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Physics;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Scenes;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes;

public sealed class LevelSceneTests : IDisposable
{
    private static readonly string Content = GameSceneRun.Content;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share this
    /// directory, and Dispose releases it when the case ends.
    /// </summary>
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    private static (Engine Engine, ScriptedInput Input) Load(string sceneName) => GameSceneRun.Load(sceneName);

    /// <summary>
    /// Reads the level files directly because xUnit collects the cases before a test body has
    /// prepared the game. LevelReplayTests shares out this same list, so a level file added to the
    /// folder is covered by both classes.
    /// </summary>
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var level in Toddo.Scenes.Levels.LevelReader.LoadFolder(Path.Join(Content, "levels")))
        {
            data.Add(level.Scene);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryLevelSceneHoldsWhatTheRulesLookFor(string sceneName)
    {
        // Capturing starts before the scene is loaded, so that errors logged while it is built
        // also fail the check at the end.
        using var log = Log.Capture();
        var (engine, _) = Load(sceneName);
        var level = GameScenes.Levels[sceneName];
        engine.Frames(3);
        ScenePlay.Press(engine, "PlayButton");
        engine.Frames(30);

        var solution = SceneObject.Find("Solution")!.GetComponent<Solution>()!;
        Assert.Equal((level.World, level.Level, level.Night), (solution.world, solution.level, solution.shadow));
        Assert.Equal((level.FirstStar, level.SecondStar, level.ThirdStar), (solution.FirstStar, solution.SecondStar, solution.ThirdStar));
        Assert.Equal(level.Targets, solution.TermWerte);
        Assert.NotNull(SceneObject.Find("Term_Right")!.GetComponent<TextBox>());
        var hero = SceneObject.Find("aXel")!;
        Assert.Equal("Axel", hero.Tag);
        Assert.NotNull(hero.GetComponent<BoxCollider>());
        // Zero_Left must be there exactly when the level starts from 0; a level that starts from
        // 20, say, must not have it.
        Assert.Equal(level.Start == 0f, SceneObject.Find("Zero_Left") is not null);
        // Tiles are spread over five tags according to their kind, so their sum is compared with
        // the tile cells of the level file. A tile that is left out, built twice or given another
        // tag changes the sum.
        var tiles = new[] { "Numbers", "Multiply", "Divide", "Amount", "Square" }.Sum(t => SceneObject.FindObjectsWithTag(t).Count());
        Assert.Equal(level.Positions().Count(p => level[p].Thing == Toddo.Scenes.Levels.CellThing.Tile), tiles);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void TheTermLineOfALevelThatStartsAwayFromZeroStartsWithItsValue()
    {
        // PlayButton is not pressed here: the starting value has to be on the screen while the
        // start panel is still open.
        var (engine, _) = Load("World1_Night3");
        engine.Frames(2);

        Assert.Equal("20", SceneObject.Find("Term_Right")!.GetComponent<TextBox>()!.Text);
        Assert.Equal("20", SceneObject.Find("Solution")!.GetComponent<TextBox>()!.Text);
    }

    [Fact]
    public void SpacePausesAndResumesOnceTheLevelHasStarted()
    {
        var (engine, input) = Load("World1_Level1");
        engine.Frames(2);
        var pauseMenu = SceneObject.Find("PauseMenu");
        Assert.Null(pauseMenu); // inactive objects are not found by name

        engine.Frames(40);
        input.PressKey(Key.Space);
        engine.Frames(60);
        Assert.Null(SceneObject.Find("PauseMenu")); // on the start panel space plays: it does not pause as well
        Assert.NotNull(SceneObject.Find("Controller"));

        // The first press used up the start panel, so this second one pauses and the third
        // resumes.
        input.PressKey(Key.Space);
        engine.Frames(60);
        Assert.NotNull(SceneObject.Find("PauseMenu"));

        input.PressKey(Key.Space);
        engine.Frames(60);
        Assert.Null(SceneObject.Find("PauseMenu"));
        Assert.NotNull(SceneObject.Find("PlayPanel"));
    }

    [Fact]
    public void SpaceOnTheWinPanelRunsTheNextButton()
    {
        var (engine, input) = Load("World1_Level1");
        engine.Frames(2);
        ScenePlay.Press(engine, "PlayButton");
        engine.Frames(2);
        var solution = SceneObject.Find("Solution")!.GetComponent<Solution>()!;
        // Writing the value replaces the walk over the tiles. Solution has to notice the met goal
        // by itself during the following frames and bring up the win panel.
        solution.NumbersSolution = 5f;
        engine.Frames(200);
        Assert.NotNull(SceneObject.Find("LevelComplete"));

        input.PressKey(Key.Space);
        engine.Frames(90);

        // The first win of a game brings its achievement to the menu, which for now is world 1's first level.
        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
    }
    [Fact]
    public void SpacePressedAsTheHeroStepsOntoTheLastTileStillCountsTheTileAndTheLevelIsWon()
    {
        // The only tile lies directly right of the hero, so one step takes the value from 0 to 3
        // and meets the goal. That makes this step both the one interrupted by the pause and the
        // winning one.
        GameStart.Prepare(Content);
        var level = Toddo.Scenes.Levels.LevelReader.Parse("""
            world: 1
            level: 1
            night: no
            goal: = 3
            stars: 3 2 1

            legend:
            a: add 3

            grid:
            #####
            #Ha.#
            #####
            """, "last_tile.level");
        var catalog = new SceneCatalog();
        catalog.Add("LastTile", scene => Toddo.Scenes.Play.LevelSceneBuilder.Build(scene, level));
        var input = new ScriptedInput();
        var engine = new Engine(catalog, input);
        engine.LoadNow("LastTile");
        engine.Frames(3);
        ScenePlay.Press(engine, "PlayButton");
        engine.Frames(3);
        var solution = SceneObject.Find("Solution")!.GetComponent<Solution>()!;

        // The step to the tile starts, and space pauses before the hero has reached it.
        input.PointerDown(ScenePlay.PadPoint(engine, Direction.Right));
        // One frame with the pad held is enough to begin the step but too short to finish it.
        // Running more frames here would let the hero arrive before the pause, and the test would
        // no longer cover the interruption.
        engine.Frames(1);
        input.PressKey(Key.Space);
        engine.Frames(1);
        input.PointerUp();
        engine.Frames(60);
        Assert.NotNull(SceneObject.Find("PauseMenu"));
        // The tile has been counted although the pause menu is open: one tile eaten, value 0 + 3 =
        // 3. The win itself is checked after resuming.
        Assert.Equal(1, solution.EatenNumberCounter);
        Assert.Equal(3f, solution.NumbersSolution);

        input.PressKey(Key.Space);
        engine.Frames(240);

        Assert.True(solution.LevelFinished);
        Assert.NotNull(SceneObject.Find("LevelComplete"));
    }

    [Fact]
    public void AToggleSwitchAndAOneWaySwitchShowDifferentFaces()
    {
        GameStart.Prepare(Content);
        var level = Toddo.Scenes.Levels.LevelReader.Parse("""
            world: 1
            level: 1
            night: yes
            goal: = 3
            stars: 3 2 1

            legend:
            a: add 3

            grid:
            ########
            #H.TOa.#
            ########
            """, "switches.level");
        var catalog = new SceneCatalog();
        catalog.Add("Switches", scene => Toddo.Scenes.Play.LevelSceneBuilder.Build(scene, level));
        var engine = new Engine(catalog, new ScriptedInput());
        engine.LoadNow("Switches");
        engine.Frames(3);

        // GetComponent gives null for objects without a WallSwitch, and OfType drops those nulls.
        // Single then requires exactly one switch of each sort, matching the one T and the one O
        // in the grid.
        var switches = engine.Scene.AllObjects().Select(o => o.GetComponent<Toddo.LevelObjects.WallSwitch>()).OfType<Toddo.LevelObjects.WallSwitch>().ToList();
        var toggle = switches.Single(s => !s.SingleSwitch);
        var oneWay = switches.Single(s => s.SingleSwitch);

        Assert.NotEqual(toggle.ButtonRenderer!.Sprite!.Name, oneWay.ButtonRenderer!.Sprite!.Name);
        Assert.NotEqual(toggle.ButtonPressed!.Name, oneWay.ButtonPressed!.Name);
        // Neither switch has been touched yet, so both must show their unpressed face. Together
        // with the checks above, this proves the faces differ in the pressed and the unpressed
        // state.
        Assert.Equal(toggle.ButtonNotPressed!.Name, toggle.ButtonRenderer.Sprite.Name);
        Assert.Equal(oneWay.ButtonNotPressed!.Name, oneWay.ButtonRenderer.Sprite.Name);
    }

    [Theory]
    [InlineData("World2_Level7", true)]
    [InlineData("World2_Level3", false)]
    public void WhereALevelHasTwoPairsOfPortalsEachPortalShowsItsPair(string sceneName, bool badges)
    {
        // The engine is not kept, since the static lookups below work on the scene that was just
        // loaded.
        Load(sceneName);
        var portals = SceneObject.FindObjectsWithTag(Toddo.LevelObjects.LevelObjectTags.Portal);

        Assert.NotEmpty(portals);
        foreach (var portal in portals)
        {
            // The text is null when a portal has no badge. A null fails the one-character pattern,
            // as the level with badges set to false expects, and still equals the partner's null
            // in the comparison of the pair.
            var mine = portal.GetComponentInChildren<TextBox>()?.Text;
            var other = portal.GetComponent<Toddo.LevelObjects.Portal>()!.OtherPortal!.GetComponentInChildren<TextBox>()?.Text;
            Assert.Equal(badges, mine is { Length: 1 });
            Assert.Equal(mine, other);
        }
    }

    [Fact]
    public void TheStartCardShowsTheTitleAndTipInTheLanguageOfTheTexts()
    {
        GameStart.Prepare(Content);
        try
        {
            // The language has to be loaded before the scene is built and after Prepare, so that
            // the card is made with the German texts.
            Toddo.Scenes.Text.GameText.Load(Content, "de");
            var engine = new Engine(GameScenes.Build(Content), new ScriptedInput());
            engine.LoadNow("World2_Level1");

            Assert.Equal("Doppelt hält besser", SceneObject.Find("LevelTitle")!.GetComponent<TextBox>()!.Text);
            Assert.StartsWith("Eine grüne ×-Zahl", SceneObject.Find("Tip")!.GetComponent<TextBox>()!.Text);
        }
        finally
        {
            // The texts are static and would stay German for tests that run later, so the default
            // language is loaded again even when a check fails.
            Toddo.Scenes.Text.GameText.Load(Content);
        }
    }

    [Theory]
    [InlineData(2, "Toddo_MainMenu")]
    [InlineData(3, "World1_Night2")]
    public void AWonNightLevelsNextGoesToTheNextNightOnlyWhenItIsOpen(int nextDayStars, string goesTo)
    {
        // The save must exist before the scene is loaded. It gives day level 2 of world 1 either
        // two or three stars: with 2 the win leads to the main menu, with 3 to World1_Night2.
        FileHandler.SaveToJSONP([new PlayerData(1, 2, false, true, nextDayStars)], [new GameDatas(2, 2, 0, 0)], FileHandler.SaveFileName);
        var (engine, input) = Load("World1_Night1");
        engine.Frames(2);
        ScenePlay.Press(engine, "PlayButton");
        engine.Frames(2);
        var solution = SceneObject.Find("Solution")!.GetComponent<Solution>()!;
        // Taking the target from the level keeps the test independent of its number, but the goal
        // must accept a value equal to that target, or the win panel will not appear.
        solution.NumbersSolution = GameScenes.Levels["World1_Night1"].Targets[0];
        engine.Frames(200);
        Assert.NotNull(SceneObject.Find("LevelComplete"));

        input.PressKey(Key.Return);
        engine.Frames(90);

        Assert.Equal(goesTo, engine.Scene.Name);
    }
}
