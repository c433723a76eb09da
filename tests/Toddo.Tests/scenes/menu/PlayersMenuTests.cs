/*
 * Covers several players sharing one device: choosing, adding and wiping players from the menu,
 * and the grown-ups' gate with its view of stars, removal and export. The constructor gives player
 * 1 a save and an intro value, and tests add further players through PlayerRoster before Hub loads
 * the menu. What is read and written follows CurrentPlayer, so the tests check both the screen and
 * each player's files on disk. Player 1's files lie directly in the data directory, the others' in
 * folders from PlayerFolders.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Players;
using Toddo.Progress;
using Toddo.Scenes.Report;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes.Menu;

public sealed class PlayersMenuTests : IDisposable
{
    /// <summary>
    /// Kept as exact text so that tests can compare the whole file and show that another player's
    /// actions left it untouched.
    /// </summary>
    private const string FirstSave = """{"Items":[{"world":1,"level":1,"shadow":false,"complete":true,"score":3}],"Progress":[{"OneLevelSuccess":2,"FirstThreeStars":2,"GameFinished":0,"GameComplete":0}]}""";

    private readonly TemporaryDataDirectory data = new();

    public PlayersMenuTests()
    {
        File.WriteAllText(data.Combine(FileHandler.SaveFileName), FirstSave);
        Preferences.SetInt(PreferenceKeys.Intro, 1);
    }

    public void Dispose()
    {
        data.Dispose();
    }

    private static (Engine Engine, ScriptedInput Input) Hub()
    {
        var (engine, input) = GameSceneRun.Load(SceneNames.MainMenu);
        // Lets the opening cover fade, as it takes the pointer until then.
        engine.Frames(40);
        return (engine, input);
    }

    /// <summary>
    /// False for a missing object and also for one whose parent is switched off, so a panel inside
    /// a closed menu counts as not shown.
    /// </summary>
    private static bool Shown(Engine engine, string name) => engine.Scene.FindAny(name) is { ActiveInHierarchy: true };

    private static TextBox Text(Engine engine, string name) => ScenePlay.Object(engine, name).GetComponent<TextBox>()!;

    [Fact]
    public void WithOnePlayerPlayGoesStraightToTheMap()
    {
        var (engine, input) = Hub();

        ScenePlay.Tap(engine, input, "PlayButton");
        engine.Frames(90);

        Assert.False(Shown(engine, "PlayerChooser"));
        Assert.True(Shown(engine, "WorldOne"));
    }

    [Fact]
    public void ACardMakesItsPlayerTheCurrentOneAndTheMenuComesBackFromTheirFilesIntoPlay()
    {
        // The roster needs a second player before Play shows the chooser; with one it goes
        // straight to the map.
        PlayerRoster.Add("Ben");
        var (engine, input) = Hub();

        ScenePlay.Tap(engine, input, "PlayButton");
        engine.Frames(30);
        Assert.True(Shown(engine, "PlayerChooser"));
        Assert.Equal("Ben", Text(engine, "PlayerCard2Name").Text);
        // Three stars from the single level in FirstSave.
        Assert.Equal("3 ★", Text(engine, "PlayerCard1Stars").Text);
        ScenePlay.Tap(engine, input, "PlayerCard2");
        engine.Frames(120);

        Assert.Equal(2, CurrentPlayer.Number);
        // Ben has not played: his first Play opens the story's intro, and the intro's progress is his.
        Assert.True(Shown(engine, "Intro"));
        // Player 1's intro is 1 as well, so this value alone would not show whose it is; the check
        // of Ben's own preferences file below does.
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.Intro));
        Assert.Equal(FirstSave, File.ReadAllText(data.Combine(FileHandler.SaveFileName)));
        Assert.Contains("\"intro\":1", File.ReadAllText(Path.Join(PlayerFolders.PathOf(2), Preferences.FileName)));
    }

    [Fact]
    public void WithSeveralPlayersStartingOverSaysWhoseProgressGoesAndWipesOnlyTheirs()
    {
        PlayerRoster.Add("Ben");
        // Ben has to be current before the intro is set, or the 3 would land in player 1's
        // preferences.
        CurrentPlayer.Select(2);
        Preferences.SetInt(PreferenceKeys.Intro, 3);
        var (engine, input) = Hub();

        ScenePlay.Tap(engine, input, "HardResetButton");
        engine.Frames(30);
        Assert.Contains("Ben", Text(engine, "HardResetText").Text, StringComparison.Ordinal);
        ScenePlay.Tap(engine, input, "HardResetYes");
        engine.Frames(100);

        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.Intro));
        Assert.Equal(FirstSave, File.ReadAllText(data.Combine(FileHandler.SaveFileName)));
        // Preferences follow the current player, so switching back shows that player 1 still has
        // the 1 set by the constructor.
        CurrentPlayer.Select(1);
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.Intro));
    }

    [Fact]
    public void ThePlusCardAddsAPlayerWithAFriendlyNameAndStartsThem()
    {
        // Ben is here so that Play opens the chooser, which holds the plus card; the new player
        // then gets number 3.
        PlayerRoster.Add("Ben");
        var (engine, input) = Hub();
        ScenePlay.Tap(engine, input, "PlayButton");
        engine.Frames(30);

        ScenePlay.Tap(engine, input, "PlayerCardAdd");
        engine.Frames(20);
        ScenePlay.Tap(engine, input, "NewPlayerFriendly2");
        ScenePlay.Tap(engine, input, "NewPlayerOk");
        engine.Frames(120);

        Assert.Equal(3, CurrentPlayer.Number);
        Assert.Equal("Comet", PlayerRoster.Load().Single(p => p.number == 3).name);
    }

    [Fact]
    public void AShortTapOrAWrongSumKeepsTheGateShutAndTheRightSumOpensTheView()
    {
        var (engine, input) = Hub();
        ScenePlay.Tap(engine, input, "GrownUpButton");
        engine.Frames(20);
        // The sum is read from the gate itself, so the test does not depend on which numbers it
        // asks for.
        var gate = ScenePlay.Object(engine, "GrownUpGate").GetComponent<GrownUpGate>()!;

        ScenePlay.Tap(engine, input, "GrownUpHold");
        engine.Frames(10);
        Assert.False(Shown(engine, "GrownUpSum"));

        // 2.5 seconds are 150 frames and too short; 3.1 seconds are about 186 and enough. Letting
        // go early must not count towards the next hold.
        Hold(engine, input, "GrownUpHold", 2.5f);
        Assert.False(Shown(engine, "GrownUpSum"));
        Hold(engine, input, "GrownUpHold", 3.1f);
        Assert.True(Shown(engine, "GrownUpSum"));

        // One more than the product, so surely wrong: for 6 and 7 it would be 43 instead of 42.
        gate.Answer!.Text = (gate.Sum.First * gate.Sum.Second + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        ScenePlay.Tap(engine, input, "GrownUpAnswerOk");
        Assert.False(Shown(engine, "GrownUpSum"));
        Assert.True(Shown(engine, "GrownUpGateWrong"));
        Assert.False(Shown(engine, "GrownUpView"));

        // A wrong answer closes the sum again, so the button has to be held anew before another
        // try.
        Hold(engine, input, "GrownUpHold", 3.1f);
        // The sum is read again here, since it may differ from the one before.
        gate.Answer.Text = (gate.Sum.First * gate.Sum.Second).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Return in place of the OK button, so both ways of giving an answer are covered.
        input.PressKey(Key.Return);
        engine.Frames(10);

        Assert.True(Shown(engine, "GrownUpView"));
        Assert.False(Shown(engine, "GrownUpGate"));
    }

    [Fact]
    public void TheGateOpensToAHeldReturnOnTheFocusedHoldButtonToo()
    {
        var (engine, input) = Hub();
        ScenePlay.Tap(engine, input, "GrownUpButton");
        engine.Frames(20);
        engine.Ui.SetFocus(ScenePlay.Object(engine, "GrownUpHold").GetComponent<Button>());

        input.HoldKey(Key.Return);
        // 200 frames are a little over three seconds, as long as the pointer needs in the test
        // above.
        engine.Frames(200);
        input.ReleaseKey(Key.Return);
        engine.Frames(2);

        Assert.True(Shown(engine, "GrownUpSum"));
    }

    [Fact]
    public void TheViewShowsThePlayersStarsAndNumbersAndRemovingAsksTwiceAndKeepsTheFilesAside()
    {
        // Markup in a name must appear as typed, so the label below has to hold the tags with rich
        // text off.
        PlayerRoster.Rename(1, "<b>Mia</b>");
        PlayerRoster.Add("Ben");
        FiguresFile.Update(f => f.Level(1, 1, false).hints = 4);
        var (engine, _) = Hub();
        var view = ScenePlay.Object(engine, "GrownUpView").GetComponent<GrownUpView>()!;

        // Opened directly, without the gate, which has its own tests.
        view.Open();
        engine.Frames(5);

        Assert.Equal("<b>Mia</b>", Text(engine, "GrownUpName").Text);
        Assert.False(Text(engine, "GrownUpName").RichText);
        // The colours are indexed by stars: level 1 has 3 in FirstSave, and level 2 has not been
        // played and so takes entry 0.
        Assert.Equal(GrownUpView.DayColours[3], ScenePlay.Object(engine, "GrownUpDayCell1").GetComponent<Button>()!.Colors.Normal);
        Assert.Equal(GrownUpView.DayColours[0], ScenePlay.Object(engine, "GrownUpDayCell2").GetComponent<Button>()!.Colors.Normal);
        Assert.Contains("4", Text(engine, "GrownUpNumber2").Text);
        Assert.Equal(2, view.Reports.Count);
        

        // The index counts from 0, so 1 is Ben, whose player number and folder are 2.
        view.ShowPlayer(1);
        ScenePlay.Press(engine, "GrownUpRemove");
        engine.Frames(5);
        Assert.Contains("Ben", Text(engine, "GrownUpRemoveText").Text);
        ScenePlay.Press(engine, "GrownUpRemoveYes");
        engine.Frames(5);
        // The first yes only brings the second question, so the folder must still be there.
        Assert.True(Directory.Exists(PlayerFolders.PathOf(2)));
        ScenePlay.Press(engine, "GrownUpRemoveYes");
        engine.Frames(5);

        Assert.False(Directory.Exists(PlayerFolders.PathOf(2)));
        // Removing moves the player's files into a folder of their own under the removed ones
        // instead of deleting them.
        Assert.Single(Directory.GetDirectories(data.Combine(PlayerFolders.RemovedFolder)));
        Assert.Single(view.Reports);
    }

    [Fact]
    public void TheExportWritesToTheFolderInItsField()
    {
        var (engine, _) = Hub();
        var view = ScenePlay.Object(engine, "GrownUpView").GetComponent<GrownUpView>()!;
        view.Open();
        ScenePlay.Press(engine, "GrownUpExport");
        var folder = data.Combine("export here");
        // The folder does not exist yet, so the export has to create it.
        view.ExportField!.Text = folder;

        ScenePlay.Press(engine, "GrownUpExportOk");

        Assert.True(File.Exists(Path.Join(folder, ProgressExport.LevelsFile)));
        Assert.True(File.Exists(Path.Join(folder, ProgressExport.OverviewFile(1))));
        Assert.Contains(folder, Text(engine, "GrownUpExportStatus").Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Holds the pointer on an object for a time counted at 60 frames a second. The pointer gets
    /// one frame to arrive before the press, and the release one frame to be noticed.
    /// </summary>
    private static void Hold(Engine engine, ScriptedInput input, string name, float seconds)
    {
        input.Position = ScenePlay.Object(engine, name).GetComponent<UiRect>()!.ScreenRect.Center;
        engine.Frames(1);
        input.Held = true;
        engine.Frames((int)(seconds * 60f));
        input.Held = false;
        engine.Frames(1);
    }
}
