/*
 * Checks that typing a code in the main menu replaces the player's progress with a fixed point of
 * the story, and that other text does not. Most tests load the menu, put text into the code panel,
 * call CheckCheatCode and run frames; the last two go through the button and the input field as a
 * player would. Results are read from the save file and the preferences, which live in a temporary
 * data folder. The menu's chosen world is static, so tests that depend on it set it first.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Scenes.Secret;
using Toddo.Secrets;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Secrets;

public sealed class CheatCodeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with a data folder of its own.
    /// </summary>
    private readonly TemporaryDataDirectory data = new();

    public void Dispose()
    {
        data.Dispose();
    }

    /// <summary>
    /// One finished level with three stars, written exactly as the save file has it: the result is
    /// compared as text, so field order and spacing count.
    /// </summary>
    private static string Record(int world, int level) =>
        $$"""{"world":{{world}},"level":{{level}},"shadow":false,"complete":true,"score":3}""";

    /// <summary>
    /// The records run through the worlds within each level: for 2 worlds the order is world 1
    /// level 1, world 2 level 1, world 1 level 2 and so on, 14 in all.
    /// </summary>
    private static string SaveFile(int worlds, string flags)
    {
        var records = Enumerable.Range(1, 7).SelectMany(level => Enumerable.Range(1, worlds).Select(world => Record(world, level)));
        return $$"""{"Items":[{{string.Join(",", records)}}],"Progress":[{{flags}}]}""";
    }

    /// <summary>
    /// The panel is found through the scene's FindAny after a few frames, when the menu has
    /// started.
    /// </summary>
    private static (Engine Engine, CheatCode Cheat) Menu()
    {
        var (engine, _) = GameSceneRun.Load(SceneNames.MainMenu);
        engine.Frames(3);
        return (engine, engine.Scene.FindAny("CodePanel")!.GetComponent<CheatCode>()!);
    }

    /// <summary>
    /// Each row holds the code's number, how many worlds it completes, the progress flags it writes
    /// and the story value it leaves in the Intro preference.
    /// </summary>
    public static TheoryData<int, int, string, int> Codes() => new()
    {
        { 1, 1, """{"OneLevelSuccess":2,"FirstThreeStars":2,"GameFinished":0,"GameComplete":0}""", 2 },
        { 2, 2, """{"OneLevelSuccess":2,"FirstThreeStars":2,"GameFinished":0,"GameComplete":0}""", 4 },
        { 3, 3, """{"OneLevelSuccess":2,"FirstThreeStars":2,"GameFinished":2,"GameComplete":0}""", 5 },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void EachCodeReplacesTheProgressWithItsPointOfTheStory(int code, int worlds, string flags, int story)
    {
        var (engine, cheat) = Menu();
        // These values differ from what a reset would leave, so the checks below can tell which
        // were cleared and which kept. Only the secret skin belongs to the progress.
        Preferences.SetInt(PreferenceKeys.SecretSkin, 1);
        Preferences.SetFloat(PreferenceKeys.MusikVolume, 0.2f);
        Preferences.SetInt(PreferenceKeys.ReduceMotion, 1);
        Preferences.SetInt(PreferenceKeys.TextSpeed, 3);
        Preferences.SetInt(PreferenceKeys.LargerText, 1);
        // A shadow world is selected beforehand, so that the return to world 0 is visible.
        MenuButtonManager.World = 3;
        MenuButtonManager.ShadowWorld = true;
        // The text is taken from the panel itself, so the test holds whatever the codes are.
        cheat.code!.Text = code switch { 1 => cheat.codeOne, 2 => cheat.codeTwo, _ => cheat.codeThree };

        cheat.CheckCheatCode();
        engine.Frames(1);

        Assert.Equal(SaveFile(worlds, flags), File.ReadAllText(data.Combine(FileHandler.SaveFileName)));
        Assert.Equal(story, Preferences.GetInt(PreferenceKeys.Intro));
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.SecretSkin));
        // The volumes are the computer's, not the player's progress: they stay as they were.
        Assert.Equal(0.2f, Preferences.GetFloat(PreferenceKeys.MusikVolume));
        // So are the settings, on disk as on the screen.
        Preferences.Reload();
        Assert.Equal((1, 3, 1), (Preferences.GetInt(PreferenceKeys.ReduceMotion), Preferences.GetInt(PreferenceKeys.TextSpeed), Preferences.GetInt(PreferenceKeys.LargerText)));
        Assert.Equal((0, false), (MenuButtonManager.World, MenuButtonManager.ShadowWorld));
        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
        // Seven levels with three stars make 21 per world, so the second code gives 42.
        Assert.Equal(worlds * 21, PlayerData.StarTotal(FileHandler.ReadFromJSON<PlayerData>(FileHandler.SaveFileName)));
    }

    [Fact]
    public void ACodeTypedByTheSecondPlayerChangesOnlyTheirProgress()
    {
        File.WriteAllText(data.Combine(FileHandler.SaveFileName), SaveFile(1, """{"OneLevelSuccess":2,"FirstThreeStars":2,"GameFinished":0,"GameComplete":0}"""));
        Preferences.SetInt(PreferenceKeys.Intro, 3);
        Preferences.SetInt(PreferenceKeys.SkinNumber, 2);
        // Taken before the second player exists, so it shows the first player's files untouched.
        var firstPlayer = FirstPlayersFiles();
        Toddo.Players.PlayerRoster.Add("Ben");
        // The second player is selected before the menu loads, so the menu and the code work on
        // that player's files.
        Toddo.Players.CurrentPlayer.Select(2);
        var (engine, cheat) = Menu();
        cheat.code!.Text = cheat.codeTwo;

        cheat.CheckCheatCode();
        engine.Frames(1);

        Assert.Equal(firstPlayer, FirstPlayersFiles());
        // The second player's save is in a folder of their own, while the first player's stays
        // directly in the data folder.
        Assert.Equal(SaveFile(2, """{"OneLevelSuccess":2,"FirstThreeStars":2,"GameFinished":0,"GameComplete":0}"""),
            File.ReadAllText(Path.Join(Toddo.Players.PlayerFolders.PathOf(2), FileHandler.SaveFileName)));
        // Preferences now answer for the second player: 4 from the code, where the first player
        // has 3.
        Assert.Equal(4, Preferences.GetInt(PreferenceKeys.Intro));
    }

    // The first player's save file and their own preferences (the menu seeds the computer's volumes beside them).
    private (string Save, string Preferences) FirstPlayersFiles()
    {
        // Read from the file and not through Preferences, which would answer for the player
        // selected at the time.
        var preferences = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(data.Combine(Preferences.FileName)))!["ints"]!.AsObject();
        return (File.ReadAllText(data.Combine(FileHandler.SaveFileName)),
            string.Join(",", preferences.Where(p => PreferenceKeys.IsPlayerKey(p.Key)).Select(p => $"{p.Key}={p.Value}")));
    }

    /// <summary>
    /// Pairs of a configured code and a typed text that must not match: other case, spaces around
    /// it, and blank codes. A blank code must not be set off by a blank field.
    /// </summary>
    public static TheoryData<string, string> NotCodes() => new()
    {
        { "aXelSea", "axelsea" },
        { "aXelSea", "AXELSEA" },
        { "aXelSea", " aXelSea" },
        { "aXelSea", "aXelSea " },
        { "", "" },
        { "   ", "   " },
        { "", "aXelSea" },
    };

    [Theory]
    [MemberData(nameof(NotCodes))]
    public void TextThatIsNotExactlyACodeChangesNothing(string codeOne, string typed)
    {
        var (engine, cheat) = Menu();
        // The save is written after the menu has loaded, so the comparison below covers only what
        // the check itself does.
        File.WriteAllText(data.Combine(FileHandler.SaveFileName), SaveFile(1, """{"OneLevelSuccess":1,"FirstThreeStars":0,"GameFinished":0,"GameComplete":0}"""));
        Preferences.SetInt(PreferenceKeys.Intro, 1);
        (cheat.codeOne, cheat.codeTwo, cheat.codeThree) = (codeOne, "", "");
        var before = File.ReadAllText(data.Combine(FileHandler.SaveFileName));
        cheat.code!.Text = typed;

        cheat.CheckCheatCode();
        engine.Frames(2);

        Assert.Equal(before, File.ReadAllText(data.Combine(FileHandler.SaveFileName)));
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.Intro));
    }

    [Theory]
    [InlineData("aXel", true)]
    [InlineData("   ", false)]
    public void AWrongCodeShakesTheFieldAndSaysSoWhileAnEmptyFieldSaysNothing(string typed, bool told)
    {
        var (engine, cheat) = Menu();
        cheat.code!.Text = typed;

        cheat.CheckCheatCode();
        // Six frames are few enough to catch the field while it is still turned by the shake.
        engine.Frames(6);

        // The note's parent is what gets shown or hidden, so its active state is the one to read.
        Assert.Equal(told, cheat.WrongNote!.Owner.Transform.Parent!.Owner.ActiveSelf);
        Assert.Equal(told ? Toddo.Scenes.Text.GameText.Get("code.wrong") : "", cheat.WrongNote.Text);
        var turn = cheat.code.Owner.Transform.LocalEulerAngles.Z;
        // A small turn to the other side reads as nearly 360 degrees, so the shorter way round is
        // taken: 359 gives 1. Above 0.1 the field counts as shaking.
        Assert.Equal(told, MathF.Min(MathF.Abs(turn), MathF.Abs(360f - turn)) > 0.1f);
    }

    [Fact]
    public void TheCodesComeFromTheContentFileAndAMistakeThereIsNamedWithItsPlace()
    {
        var shipped = CheatCodeFile.Load(GameSceneRun.Content);
        Assert.All(new[] { shipped.One, shipped.Two, shipped.Three }, code => Assert.False(string.IsNullOrWhiteSpace(code)));
        // Two equal codes would leave one point of the story without a text of its own.
        Assert.Equal(3, new[] { shipped.One, shipped.Two, shipped.Three }.Distinct(StringComparer.Ordinal).Count());

        Directory.CreateDirectory(data.Combine("secrets"));
        File.WriteAllText(data.Combine("secrets/codes.txt"), "# codes\none: first\nfour: wrong\n");
        using var log = Log.Capture();
        var read = CheatCodeFile.Load(data.Path);

        // The good line before the mistake is kept, and codes the file does not give are empty.
        Assert.Equal(("first", "", ""), read);
        Assert.Contains(log.Errors, l => l.Contains("codes.txt:3:1:", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCodeFieldOpensUnderItsKeyAndReturnInItAppliesTheCode()
    {
        // A returning player: no welcome notice over the start menu.
        FileHandler.CreateEmpty(FileHandler.SaveFileName);
        // The hub opens on the start menu, whichever map a test before this one left it on.
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = (0, false);
        var (engine, input) = GameSceneRun.Load(SceneNames.MainMenu);
        var key = engine.Scene.FindAny("CodeButton")!.GetComponent<Button>()!;
        // The menu takes the pointer once its opening fade is over.
        ScenePlay.WaitUntil(engine, key.IsInteractable, 3f);
        ScenePlay.Press(engine, "CodeButton");
        var field = engine.Scene.FindAny("CodeFieldBack")!.GetComponent<InputField>()!;
        engine.Frames(2);
        Assert.True(field.Owner.ActiveInHierarchy);
        // What a press on the field does.
        field.ActivateInputField();
        Assert.True(field.IsFocused);

        // Typed through the input device, so the focused field has to take the characters itself.
        input.Type(engine.Scene.FindAny("CodePanel")!.GetComponent<CheatCode>()!.codeTwo);
        engine.Frames(2);
        input.PressKey(Toddo.Platform.Input.Key.Return);
        engine.Frames(2);

        Assert.Equal(4, Preferences.GetInt(PreferenceKeys.Intro));
        // The second code completes 2 worlds of 7 levels, hence 14 records.
        Assert.Equal(14, FileHandler.ReadFromJSON<PlayerData>(FileHandler.SaveFileName).Count);
    }

    [Fact]
    public void TextLongerThanTheCodeFieldIsDrawnInsideItOnly()
    {
        FileHandler.CreateEmpty(FileHandler.SaveFileName);
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = (0, false);
        var (engine, input) = GameSceneRun.Load(SceneNames.MainMenu);
        ScenePlay.WaitUntil(engine, engine.Scene.FindAny("CodeButton")!.GetComponent<Button>()!.IsInteractable, 3f);
        ScenePlay.Press(engine, "CodeButton");
        var field = engine.Scene.FindAny("CodeFieldBack")!.GetComponent<InputField>()!;
        engine.Frames(2);
        field.ActivateInputField();

        // Forty wide letters are more than the field has room for, which the last assertion
        // confirms.
        input.Type(new string('W', 40));
        engine.Frames(2);

        // The draw list is built by hand, so the clip can be read without drawing anything.
        var list = new UiDrawList();
        list.Build(engine.Scene);
        var back = list.Items.Single(i => i.Element == field.Owner.GetComponent<Image>());
        var text = list.Items.Single(i => i.Element == field.TextComponent);
        var box = Bounds(back);
        // A missing clip fails too; otherwise its four sides must lie within the field's
        // background.
        Assert.True(text.Clip is { } clip && clip.X >= box.X && clip.Y >= box.Y && clip.X + clip.Width <= box.X + box.Width && clip.Y + clip.Height <= box.Y + box.Height, $"clip {text.Clip}, field {box}");
        Assert.True(field.TextComponent!.Info.PreferredWidth > field.TextComponent.Rect.Size.X); // the text itself is wider
    }

    // An element's rectangle on the screen (y down), as the drawer clips with it.
    private static Rect Bounds(UiDrawItem item)
    {
        // The transform may swap top and bottom, so the corners are sorted again: (10, 50) and
        // (110, 20) give x 10, y 20, width 100, height 30. Two corners are enough only while the
        // element is not rotated.
        var a = System.Numerics.Vector2.Transform(item.LocalRect.Min, item.LocalToScreen);
        var b = System.Numerics.Vector2.Transform(item.LocalRect.Max, item.LocalToScreen);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y));
    }
}
