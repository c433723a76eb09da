/*
 * Measures each screen of the All table in a freshly loaded scene. Panels crosses the table with
 * the windows, the languages and the two text sizes, and the nested classes each hand one share of
 * those rows to CheckPanel. The constructor first saves a finished story and sets the font
 * metrics. CheckPanel then chooses the settings, runs the row's Before, loads the scene, runs its
 * Open and passes the named panel to LayoutCheck. Before must come ahead of the load, because it
 * sets what the scene starts from, while Open needs the running engine.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Scenes.Menu;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes;

/// <summary>
/// Every screen and panel of the game on every window shape, measured with the game's own font:
/// the buttons a player needs on the window and not covered, each text inside its box, nothing
/// drawn outside its panel. A new panel is one more row of <see cref="Panels"/>. The rows are
/// shared among the classes nested here, which run side by side.
/// </summary>
public abstract class ScreenLayoutTests : IDisposable
{
    /// <summary>
    /// Must match the number of nested classes, which pass the indexes 0 to 7. Raising it without
    /// adding a class would leave the rows of the new share untested.
    /// </summary>
    private const int Shares = 8;

    /// <summary>
    /// xUnit makes a new instance for each row, so each row has its own directory. A field is set
    /// before the constructor's body runs, so the directory is there when the story is saved.
    /// </summary>
    private readonly TemporaryDataDirectory data = new();

    /// <summary>A screen: the scene it lives in, how a player brings it up there, and the card everything must keep inside.</summary>
    /// <param name="Before">What is set before the scene loads (the map the hub opens on).</param>
    /// <param name="Overhangs">Parts that reach past the card's edge on purpose.</param>
    /// <param name="Readable">Whether the screen is held to the readable text size and to texts that keep apart, also with bigger text.</param>
    public sealed record Screen(string Name, string SceneName, Action<Engine, ScriptedInput> Open, string Panel, Action? Before = null, string[]? Overhangs = null, bool Readable = true)
    {
        /// <summary>
        /// A record would otherwise print all its members, and the test runner puts this text into
        /// the name of each case.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Three sizes are 16:9, from 1920 x 1080 down to 480 x 270, where small boxes and texts show
    /// first. The others are 4:3 and an upright 9:16.
    /// </summary>
    private static readonly (int Width, int Height)[] Windows = [(1280, 720), (1920, 1080), (1024, 768), (720, 1280), (480, 270)];

    /// <summary>
    /// The frames after the press let the scene react, so that whatever the button brings up can be
    /// found by name in the next step.
    /// </summary>
    private static void Press(Engine engine, string name, int frames = 60)
    {
        ScenePlay.Press(engine, name);
        engine.Frames(frames);
    }

    /// <summary>
    /// Switches an object on directly, for panels that would otherwise need play to reach them.
    /// Passing 0 frames lets a caller make further changes before the scene moves on.
    /// </summary>
    private static void Show(Engine engine, string name, int frames = 60)
    {
        ScenePlay.Object(engine, name).SetActive(true);
        engine.Frames(frames);
    }

    /// <summary>
    /// Builds an Open action that presses the buttons in the order given. Each one is looked up
    /// only when its turn comes, so a later name may belong to a card that an earlier press opens;
    /// a name that is not found throws.
    /// </summary>
    private static Action<Engine, ScriptedInput> Presses(params string[] names) => (engine, _) =>
    {
        foreach (var name in names)
        {
            Press(engine, name);
        }
    };

    /// <summary>
    /// The level has to be started from its start card before the pause button is pressed, so the
    /// order of the two names matters.
    /// </summary>
    private static void Paused(Engine engine, ScriptedInput input) => Presses("PlayButton", "PauseButton")(engine, input);

    // The level's value meets its goal, as eating the right tiles would make it.
    private static Action<Engine, ScriptedInput> Won(float goal) => (engine, _) =>
    {
        // The value is set by hand once play has begun, and the 200 frames give the level time to
        // notice it and bring up the win card. The goal must be that of the scene in the row: 5
        // for World1_Level1, 9 for World1_Night1.
        Press(engine, "PlayButton");
        SceneObject.Find("Solution")!.GetComponent<Solution>()!.NumbersSolution = goal;
        engine.Frames(200);
    };

    /// <summary>
    /// Open has nothing to do here, since the hub reads the chosen map as it loads. Other rows
    /// borrow only the Before of such a screen, as in Map(2, true).Before, to open their card over
    /// that map.
    /// </summary>
    private static Screen Map(int world, bool night) =>
        new($"map {world}{(night ? " night" : "")}", SceneNames.MainMenu, (_, _) => { }, MainMenuSceneBuilder.MapName(world, night),
            () => (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = (world, night));

    // A notice's picture and its glow stand over the card's top edge like a medal.
    private static string[] Medal(string notice) => [notice + "Picture", notice + "Glow"];

    // Six players with names as long as a name may be, in wide letters.
    private static void SixPlayers()
    {
        // Renaming player 1 and adding five more makes six. Besides the wide letters there are
        // Turkish and Cyrillic names, so the measuring also meets letters outside plain Latin.
        Toddo.Players.PlayerRoster.Rename(1, "WWWWWWWWWWWWWWWWWWWW");
        foreach (var name in new[] { "Maximilian-Alexander", "Ölüdeniz Şebnem Ağa", "Анастасия Владимиров", "Wolfgang Amadeus Moz", "MMMMMMMMMMMMMMMMMMMM" })
        {
            Toddo.Players.PlayerRoster.Add(name);
        }
    }

    private static void TwoPlayers() => Toddo.Players.PlayerRoster.Add("Ben");

    /// <summary>
    /// Opens the view through its component, so these rows do not have to pass the gate with its
    /// hold and its sum. The names in "then" are pressed in order afterwards, for example page 4
    /// first and then the rename button that is on it.
    /// </summary>
    private static void GrownUpView(Engine engine, params string[] then)
    {
        ScenePlay.Object(engine, "GrownUpView").GetComponent<Toddo.Scenes.Report.GrownUpView>()!.Open();
        engine.Frames(30);
        foreach (var name in then)
        {
            Press(engine, name);
        }
    }

    // The gate's hold done: its sum is asked.
    private static void GateSum(Engine engine, ScriptedInput input)
    {
        Press(engine, "GrownUpButton");
        // The place is read only after the gate has been opened. The pointer rests there for one
        // frame before it goes down, as in ScenePlay.Tap, but stays down for 200 frames where a
        // tap lasts two.
        input.Position = ScenePlay.Object(engine, "GrownUpHold").GetComponent<UiRect>()!.ScreenRect.Center;
        engine.Frames(1);
        input.Held = true;
        engine.Frames(200);
        input.Held = false;
        engine.Frames(30);
    }

    // A level saved in "My levels" with the longest title, and two files to bring in: one whose
    // name is taken, one that is not a level.
    private static void EditorWithLevels()
    {
        var draft = new Toddo.Scenes.Editor.EditorDraft { Title = "The longest name a level has" };
        Toddo.Scenes.Editor.OwnLevelLibrary.Save(draft, "the-longest-name-a-level-has.level", null);
        var downloads = Directory.CreateDirectory(DataDirectory.Combine("Downloads")).FullName;
        // This file has the same name as the level just saved, which is what makes the import ask
        // its question about a taken name.
        File.WriteAllText(Path.Join(downloads, "the-longest-name-a-level-has.level"), Toddo.Scenes.Editor.OwnLevelLibrary.TextOf(draft, "x.level", null));
        var broken = Path.Join(downloads, "a-level-from-a-friend-that-is-broken.level");
        File.WriteAllText(broken, "world: 1\nlevel: 2\nnight: no\ngoal: = 3\nstars: 3 2 1\ngrid:\n####\n#Hz#\n####\n");
        // Two files written one after the other could carry nearly the same time. Five minutes
        // between them fixes their order in the list: the rows below expect the taken name in Row0
        // and the broken level in Row1.
        File.SetLastWriteTimeUtc(broken, DateTime.UtcNow.AddMinutes(-5));
        Toddo.Scenes.Editor.OwnLevelFolders.LookIn([downloads]);
        // A draft whose check has every kind of note.
        Toddo.Scenes.Editor.EditorSession.Current.Draft = Editor.EditorCheckTests.Draft("= 3", "a: add 3\nb: subtract 7\nc: add 12", "#############", "#H.a.c....#b#", "#.........###", "#############");
    }

    private static void Checked(Engine engine, ScriptedInput input)
    {
        // Uses ScenePlay.Press, which runs no frames, so the check can be waited for directly
        // after it is started. The wait is in real time, up to 60 seconds, because game frames do
        // not measure how long the work takes. Running out of time does not throw here; the frames
        // after it let the result reach the screen.
        ScenePlay.Press(engine, "EditorCheck");
        engine.Scene.FindAny("EditorBoard")!.GetComponent<Toddo.Scenes.Editor.EditorScreen>()!.PendingCheck?.Wait(TimeSpan.FromSeconds(60));
        engine.Frames(60);
    }

    /// <summary>
    /// Before and Open are only stored here and run later in CheckPanel, so building the table
    /// loads no scene and saves nothing. The fourth value is the name of the object to be measured,
    /// which must be active once Open is done.
    /// </summary>
    private static readonly Screen[] All =
    [
        new("who is playing", SceneNames.MainMenu, Presses("PlayButton"), "PlayerChooserCard", TwoPlayers),
        new("who is playing, six players", SceneNames.MainMenu, Presses("PlayButton"), "PlayerChooserCard", SixPlayers),
        new("a new player's name", SceneNames.MainMenu, Presses("PlayButton", "PlayerCardAdd"), "NewPlayerCard", TwoPlayers),
        new("reset question, six players", SceneNames.MainMenu, Presses("HardResetButton"), "HardResetCard", SixPlayers),
        new("grown-ups' gate", SceneNames.MainMenu, Presses("GrownUpButton"), "GrownUpGateCard"),
        new("grown-ups' gate sum", SceneNames.MainMenu, GateSum, "GrownUpGateCard"),
        new("grown-ups' view", SceneNames.MainMenu, (engine, _) => GrownUpView(engine), "GrownUpViewCard", SixPlayers),
        new("grown-ups' view, the days", SceneNames.MainMenu, (engine, _) => GrownUpView(engine, "GrownUpPageButton2"), "GrownUpViewCard", SixPlayers),
        new("grown-ups' view, the numbers", SceneNames.MainMenu, (engine, _) => GrownUpView(engine, "GrownUpPageButton3"), "GrownUpViewCard", SixPlayers),
        new("grown-ups' view, the players", SceneNames.MainMenu, (engine, _) => GrownUpView(engine, "GrownUpPageButton4"), "GrownUpViewCard", SixPlayers),
        new("grown-ups' view, a level's numbers", SceneNames.MainMenu, (engine, _) => GrownUpView(engine, "GrownUpNightCell21"), "GrownUpLevelCard", SixPlayers),
        new("grown-ups' rename", SceneNames.MainMenu, (engine, _) => GrownUpView(engine, "GrownUpPageButton4", "GrownUpRename"), "GrownUpRenameCard", SixPlayers),
        new("grown-ups' remove", SceneNames.MainMenu, (engine, _) => GrownUpView(engine, "GrownUpPageButton4", "GrownUpRemove"), "GrownUpRemoveCard", SixPlayers),
        new("grown-ups' export", SceneNames.MainMenu, (engine, _) => GrownUpView(engine, "GrownUpPageButton4", "GrownUpExport"), "GrownUpExportCard"),
        new("grown-ups' export, a long folder", SceneNames.MainMenu, (engine, _) =>
        {
            // The folder field belongs to the export card, so the card is opened first, then the
            // long path is put in, then OK is pressed. The card must still be up after that, as it
            // is the panel measured.
            GrownUpView(engine, "GrownUpPageButton4", "GrownUpExport");
            // Inside the test's own data folder: a test writes nowhere else.
            ScenePlay.Object(engine, "GrownUpExportField").GetComponent<InputField>()!.Text = DataDirectory.Combine("Documents/School/Class 2b/Toddo reports");
            Press(engine, "GrownUpExportOk");
        }, "GrownUpExportCard"),
        new("start menu", SceneNames.MainMenu, (_, _) => { }, "StartMenu"),
        new("reset question", SceneNames.MainMenu, Presses("HardResetButton"), "HardResetCard"),
        new("settings on the start menu", SceneNames.MainMenu, Presses("SettingsButton"), "SettingsCard"),
        new("clip menu", SceneNames.MainMenu, Presses("ClipMenuButton"), "ClipMenu"),
        new("practice card", SceneNames.MainMenu, Presses("PracticeButton"), "PracticeRanges"),
        new("practice start card", SceneNames.Practice, (_, _) => { }, "StartCard", () => Toddo.Practice.PracticeSession.Current.Begin(Toddo.Practice.PracticeRange.Everything)),
        .. Enumerable.Range(1, MainMenuSceneBuilder.WorldCount).SelectMany(w => new[] { Map(w, false), Map(w, true) }),
        new("looks on the map", SceneNames.MainMenu, Presses("PlayButton", "WorldOneSkinButton"), "SkinMenuCard"),
        new("looks on a night map", SceneNames.MainMenu, Presses("ShadowTwoSkinButton"), "SkinMenuCard", Map(2, true).Before),
        new("walk tutorial", SceneNames.MainMenu, (engine, _) => Show(engine, "Tutorial"), "TutorialCard", Map(1, false).Before),
        new("times tutorial", SceneNames.MainMenu, (engine, _) => Show(engine, "TutorialTwo"), "TutorialTwoCard", Map(2, false).Before),
        .. new[] { "FirstAchievement", "SecondAchievement", "SecondAchievementTwo", "ThirdAchievement", "FourthAchievement" }.Select(n =>
            new Screen("notice " + n, SceneNames.MainMenu, (engine, _) => Show(engine, n), n + "Card", Map(1, false).Before, Medal(n))),
        .. new[] { ("WelcomePopUp", "TheEndPopUp"), ("TheEndPopUp", "WelcomePopUp") }.Select(p =>
            new Screen("notice " + p.Item1, SceneNames.MainMenu, (engine, _) =>
            {
                // Both notices sit behind StartPopUps. It is switched on with 0 frames, so that
                // the other notice is off before a frame runs and only the wanted one is on the
                // screen when it is measured.
                Show(engine, "StartPopUps", 0);
                ScenePlay.Object(engine, p.Item2).SetActive(false);
                Show(engine, p.Item1);
            }, p.Item1 + "Card", Overhangs: Medal(p.Item1))),
        .. new[] { "Intro", "CutSceneOne", "CutSceneTwo", "Outro" }.Select(n =>
            new Screen("story panel " + n, SceneNames.MainMenu, (engine, _) => Show(engine, n), n)),
        // The story scenes: a picture over a typed dialogue line, with the buttons that go on.
        .. new[] { SceneNames.Intro, SceneNames.ClipOne, SceneNames.ClipTwo, SceneNames.ClipOutro }.Select(n =>
            new Screen("story scene " + n, n, (engine, _) => engine.Frames(180), "StoryRoot")),
        new("start card", "World1_Level1", (_, _) => { }, "StartCard"),
        new("pause", "World1_Level1", Paused, "PauseCard"),
        new("settings in a level", "World1_Level1", (engine, input) => { Paused(engine, input); Press(engine, "SettingsButton"); }, "SettingsCard"),
        new("tips", "World1_Level1", (engine, input) => { Paused(engine, input); Press(engine, "TipsButton"); }, "TipsCard"),
        new("sound", "World1_Level1", (engine, input) => { Paused(engine, input); Press(engine, "SoundButton"); }, "SoundCard"),
        new("looks in a level", "World1_Level1", (engine, input) => { Paused(engine, input); Press(engine, "LooksButton"); }, "SkinMenuCard"),
        new("win panel", "World1_Level1", Won(5f), "WinCard"),
        new("new-look card", "World1_Level1", (engine, input) => { Won(5f)(engine, input); Show(engine, "NewSkin"); ScenePlay.Object(engine, "NewSkin").Transform.LocalScale = System.Numerics.Vector3.One; engine.Frames(2); }, "NewSkinCard"),
        new("night win panel", "World1_Night1", Won(9f), "WinCard"),
        new("secret level", SceneNames.Secret, (_, _) => { }, "StartCard"),
        // The level editor: the board, the cards over it, its pages with a level and a file in them.
        // Its texts are not yet held to the readable size (some are set smaller, in boxes made for them).
        new("editor", SceneNames.Editor, (_, _) => { }, "EditorBoard", EditorWithLevels, Readable: false),
        new("editor with a tile picked", SceneNames.Editor, Presses("EditorTool_tile_divide", "EditorNumberUp"), "EditorBoard", Readable: false),
        new("editor check", SceneNames.Editor, Checked, "EditorNoteCard", EditorWithLevels, Readable: false),
        new("editor thinking", SceneNames.Editor, (engine, _) => Show(engine, "EditorThinking"), "EditorThinkingCard", Readable: false),
        new("my levels", SceneNames.Editor, Presses("EditorMyLevels"), "EditorListCard", EditorWithLevels, Readable: false),
        new("my levels empty", SceneNames.Editor, Presses("EditorMyLevels"), "EditorListCard", Readable: false),
        new("bring in a level", SceneNames.Editor, Presses("EditorImport"), "EditorImportPageCard", EditorWithLevels, Readable: false),
        new("bring in: the name is taken", SceneNames.Editor, (engine, input) => { Presses("EditorImport", "EditorImportRow0Main")(engine, input); }, "EditorAskCard", EditorWithLevels, Readable: false),
        new("bring in: not a level", SceneNames.Editor, (engine, input) => { Presses("EditorImport", "EditorImportRow1Main")(engine, input); }, "EditorNoteCard", EditorWithLevels, Readable: false),
        new("dialogue demo", SceneNames.DialogueDemo, (engine, _) => engine.Frames(240), "Canvas"),
        new("secret level won", SceneNames.Secret, (engine, input) => { Presses("PlayButton")(engine, input); Show(engine, "SecretComplete"); }, "SecretCompleteCard"),
    ];

    /// <summary>
    /// Each nested class asks for its share separately and Panels is built anew each time, so it
    /// must give the same rows in the same order, or the shares would no longer add up to the whole
    /// table.
    /// </summary>
    public static IEnumerable<object?[]> Share(int share) => TestShares.Share(Panels(), share, Shares);

    /// <summary>
    /// A readable screen gives two rows for each window and language, any other screen one. With
    /// the five windows that makes ten rows or five per language, so a new screen, window or
    /// language multiplies the running time.
    /// </summary>
    public static TheoryData<Screen, int, int, string, bool> Panels()
    {
        var rows = new TheoryData<Screen, int, int, string, bool>();
        foreach (var screen in All)
        {
            foreach (var (width, height) in Windows)
            {
                foreach (var language in GameSettings.Languages)
                {
                    rows.Add(screen, width, height, language, false);
                    if (screen.Readable)
                    {
                        rows.Add(screen, width, height, language, true);
                    }
                }
            }
        }
        return rows;
    }

    public ScreenLayoutTests()
    {
        // The story finished, so every map and notice can be opened.
        FileHandler.SaveToJSONP([new PlayerData(1, 7, false, true, 3)], [new GameDatas(2, 2, 0, 0)], FileHandler.SaveFileName);
        // The progress of the story is kept in the preferences, apart from the save file written
        // above, so both have to say that it is finished.
        Preferences.SetInt(PreferenceKeys.Intro, 7);
        // Without the game's font the metrics stay as they are and the rows still run.
        if (LayoutCheck.GameFont is { } metrics)
        {
            TextBox.FontMetrics = metrics;
        }
    }

    public void Dispose()
    {
        // xUnit calls this after each row, so the players and levels saved by one row are not
        // carried into the next.
        data.Dispose();
    }

    protected static void CheckPanel(Screen screen, int width, int height, string language, bool largerText)
    {
        // Language and text size are set ahead of the load, so the scene's texts are made with
        // them from the start.
        GameSettings.SetLanguage(language);
        GameSettings.SetLargerText(largerText);
        // The hub opens on the start menu unless a row says which map.
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = (0, false);
        // Has to follow the reset above, which would otherwise wipe out the map a row has chosen:
        // Map(2, true) sets world 2 by night, and the reset would turn that back into 0 and day.
        screen.Before?.Invoke();
        var (engine, input) = GameSceneRun.Load(screen.SceneName);
        (engine.ScreenWidth, engine.ScreenHeight) = (width, height);
        // The window's size is set only after the load, so some frames must pass for the layout to
        // follow it before Open looks for places on the screen, as GateSum does.
        engine.Frames(40);
        screen.Open(engine, input);
        // Looked up after Open, as the panel may only then be there. A missing object throws with
        // its name, while one that exists but is hidden fails the next check with the name of the
        // screen.
        var panel = ScenePlay.Object(engine, screen.Panel);
        Assert.True(panel.ActiveInHierarchy, $"{screen.Name}: {screen.Panel} is not shown");
        LayoutCheck.AssertFits(engine, panel, screen.Overhangs, screen.Readable);
    }

    /// <summary>
    /// xUnit runs the cases of one class one after another but can run classes side by side, hence
    /// a class for each share. The theory is repeated in each of them because the index in the
    /// attribute must be a constant.
    /// </summary>
    public sealed class FirstShare : ScreenLayoutTests
    {
        [Theory]
        [MemberData(nameof(Share), 0)]
        public void EveryPanelFitsTheWindowItsButtonsReachableAndItsTextsInTheirBoxes(Screen screen, int width, int height, string language, bool largerText) =>
            CheckPanel(screen, width, height, language, largerText);
    }

    public sealed class SecondShare : ScreenLayoutTests
    {
        [Theory]
        [MemberData(nameof(Share), 1)]
        public void EveryPanelFitsTheWindowItsButtonsReachableAndItsTextsInTheirBoxes(Screen screen, int width, int height, string language, bool largerText) =>
            CheckPanel(screen, width, height, language, largerText);
    }

    public sealed class ThirdShare : ScreenLayoutTests
    {
        [Theory]
        [MemberData(nameof(Share), 2)]
        public void EveryPanelFitsTheWindowItsButtonsReachableAndItsTextsInTheirBoxes(Screen screen, int width, int height, string language, bool largerText) =>
            CheckPanel(screen, width, height, language, largerText);
    }

    public sealed class FourthShare : ScreenLayoutTests
    {
        [Theory]
        [MemberData(nameof(Share), 3)]
        public void EveryPanelFitsTheWindowItsButtonsReachableAndItsTextsInTheirBoxes(Screen screen, int width, int height, string language, bool largerText) =>
            CheckPanel(screen, width, height, language, largerText);
    }

    public sealed class FifthShare : ScreenLayoutTests
    {
        [Theory]
        [MemberData(nameof(Share), 4)]
        public void EveryPanelFitsTheWindowItsButtonsReachableAndItsTextsInTheirBoxes(Screen screen, int width, int height, string language, bool largerText) =>
            CheckPanel(screen, width, height, language, largerText);
    }

    public sealed class SixthShare : ScreenLayoutTests
    {
        [Theory]
        [MemberData(nameof(Share), 5)]
        public void EveryPanelFitsTheWindowItsButtonsReachableAndItsTextsInTheirBoxes(Screen screen, int width, int height, string language, bool largerText) =>
            CheckPanel(screen, width, height, language, largerText);
    }

    public sealed class SeventhShare : ScreenLayoutTests
    {
        [Theory]
        [MemberData(nameof(Share), 6)]
        public void EveryPanelFitsTheWindowItsButtonsReachableAndItsTextsInTheirBoxes(Screen screen, int width, int height, string language, bool largerText) =>
            CheckPanel(screen, width, height, language, largerText);
    }

    /// <summary>
    /// The last share has index 7, one less than Shares. A further class would need the next index
    /// and a higher Shares together.
    /// </summary>
    public sealed class EighthShare : ScreenLayoutTests
    {
        [Theory]
        [MemberData(nameof(Share), 7)]
        public void EveryPanelFitsTheWindowItsButtonsReachableAndItsTextsInTheirBoxes(Screen screen, int width, int height, string language, bool largerText) =>
            CheckPanel(screen, width, height, language, largerText);
    }
}
