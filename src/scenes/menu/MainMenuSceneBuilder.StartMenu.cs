/*
 * Builds the start menu with its reset question and version tag, and the clip menu that replays
 * the story. BuildStartMenu puts the pieces together, calling the class's other builders for the
 * practice card, the player chooser and the rest, and hands the finished root to menu;
 * BuildClipMenu does the same for its own screen but leaves it hidden. Siblings added later lie on
 * top, so the order of the calls matters, and BuildStartMenu ends by lifting the panels that must
 * cover the others. The screen canvas and menu have to be there before either is called.
 */
using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Players;
using Toddo.Scenes.Settings;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

internal sealed partial class MainMenuSceneBuilder
{
    private static readonly Vector2 MenuButtonSize = new(560f, 112f);

    /// <summary>
    /// A grey that darkens a locked clip's picture without making it see-through, as alpha stays 1.
    /// </summary>
    private static readonly Color LockedTint = new(0.55f, 0.57f, 0.64f, 1f);

    // The title screen: the name and aXel over the meadow, one column of big buttons in the
    // middle, the reset small in a corner behind its question. The top right corner and the
    // bottom right corner are kept free (settings, the version).
    private void BuildStartMenu()
    {
        var root = UiKit.Fill(screenCanvas.Owner, "StartMenu");
        var picture = UiKit.Picture(root, "StartMenuPicture", MapArt(1, night: false), UiKit.Centre, Vector2.Zero, new Vector2(1920f, 1080f));
        picture.PreserveAspect = false;
        // The picture takes presses itself, so a tap beside the buttons does not reach what lies
        // behind the menu.
        picture.RaycastTarget = true;
        picture.Owner.AddComponent<CoverFit>();

        var logo = UiKit.Panel(root, "StartMenuLogo", UiKit.Top, new Vector2(0f, -50f), new Vector2(780f, 240f));
        // The first placement is for a wide window and the second for a tall one, where the logo
        // sits 150 lower.
        ShapePlacement.Add(logo,
            new Placement(UiKit.Top, new Vector2(0f, -50f), new Vector2(780f, 240f)),
            new Placement(UiKit.Top, new Vector2(0f, -200f), new Vector2(780f, 240f)));
        UiKit.Label(logo, "StartMenuTitle", GameText.Get("hub.title"), UiKit.Centre, new Vector2(90f, 6f), new Vector2(520f, 200f), 150f, color: Palette.Leaf);
        UiKit.Picture(logo, "StartMenuHero", "hero/default/idle_0", UiKit.Left, new Vector2(40f, 10f), new Vector2(190f, 190f));

        // The height of 664 is the sum of the rows: the last button starts at 552 and is 112 high.
        // Play is 150 high with a gap of 18 under it, and the rows after it are 128 apart, which
        // leaves gaps of 16. A new row needs a taller column.
        var column = UiKit.Group(root, "StartMenuButtons", UiKit.Centre, new Vector2(0f, -120f), new Vector2(MenuButtonSize.X, 664f));
        ShapePlacement.Add(column,
            new Placement(UiKit.Centre, new Vector2(0f, -110f), new Vector2(MenuButtonSize.X, 664f)),
            new Placement(UiKit.Centre, new Vector2(0f, -60f), new Vector2(MenuButtonSize.X, 664f)));
        // The play button is made before the chooser exists, so its handler captures this variable
        // and reads it only when pressed. It must be assigned before the method ends.
        PlayerChooser? chooser = null;
        UiKit.TextButton(column, "PlayButton", GameText.Get("start_menu.play"), UiKit.Top, Vector2.Zero, new Vector2(MenuButtonSize.X, 150f), primary: true, () => chooser!.Play());
        UiKit.TextButton(column, "ToIntroButton", GameText.Get("start_menu.story"), UiKit.Top, new Vector2(0f, -168f), MenuButtonSize, menu.ToIntroButton);
        // Left half of a shared row, centred at x = -144; the practice button takes the right half
        // at 144.
        UiKit.TextButton(column, "ClipMenuButton", GameText.Get("start_menu.clips"), UiKit.Top, new Vector2(-(HalfButtonSize.X + 16f) / 2f, -296f), HalfButtonSize, menu.ToClipMenu);
        var hint = BuildHintBubble(root, "StartMenu");
        BuildEditorButton(column, hint);
        BuildPracticeButton(root, column, hint);
        UiKit.TextButton(column, "QuitButton", GameText.Get("hub.quit"), UiKit.Top, new Vector2(0f, -552f), MenuButtonSize, menu.QuitGame);

        // Captured empty and filled two lines on, so that the question is created after its button
        // and lies over it.
        SceneObject? confirm = null;
        UiKit.TextButton(root, "HardResetButton", GameText.Get("reset.button"), UiKit.BottomLeft, new Vector2(30f, 30f), new Vector2(300f, 90f), () => confirm?.SetActive(true));
        confirm = BuildResetQuestion(root);
        BuildCodeField(root);
        BuildVersionTag(root);
        chooser = BuildPlayerChooser(root);
        BuildGrownUps(root);
        // Last, so that the open panel covers everything else of the start menu.
        var settings = SettingsPanelBuilder.Build(root, ReloadWhenShownChanged);
        UiKit.IconButton(root, "SettingsButton", "ui/icon_settings", UiKit.TopRight, new Vector2(-30f, -30f), 120f, settings.Open);
        // Each call moves its panel to the very top, so the last one wins: from the bottom up the
        // order ends as practice, settings, player chooser, grown-up panels. The loop has to come
        // after BuildGrownUps and this line after BuildPracticeButton, which sets practiceCard.
        practiceCard?.Transform.SetAsLastSibling();
        settings.Owner.Transform.SetAsLastSibling();
        chooser.Cards!.Transform.SetAsLastSibling();
        foreach (var panel in grownUpPanels)
        {
            panel.Transform.SetAsLastSibling();
        }
        menu.StartMenu = root;
    }

    // "Make a level": locked until the first level is won; a locked press wiggles and says so.
    private static void BuildEditorButton(SceneObject column, HintBubble hint)
    {
        var button = UiKit.TextButton(column, "EditorButton", GameText.Get("start_menu.editor"), UiKit.Top, new Vector2(0f, -424f), MenuButtonSize, () =>
        {
            // The session is shared and outlasts this scene, so the flag is cleared on each press,
            // before the editor loads.
            Editor.EditorSession.Current.ShowList = false;
            SceneManager.Load(SceneNames.Editor);
        });
        button.Colors = LevelButtonColors;
        // Asked once, while the menu is built; a door that opens later shows when the scene is
        // built again.
        button.Interactable = Editor.EditorDoor.IsOpen();
        var locked = UiKit.Picture(button.Owner, "EditorButtonLock", "ui/icon_lock", UiKit.Right, new Vector2(-20f, 0f), new Vector2(70f, 70f));
        locked.Owner.AddComponent<LockBadge>().Button = button;
        var lockedHint = button.Owner.AddComponent<LockedHint>();
        lockedHint.Button = button;
        lockedHint.Wiggle = button.Owner;
        lockedHint.Bubble = hint;
        // The text is looked up when the hint asks for it, not while the button is built.
        lockedHint.Reason = () => GameText.Get("hub.locked.editor");
    }

    // A new language or text size: the start menu is built again to show it.
    private static void ReloadWhenShownChanged(bool changed)
    {
        if (changed)
        {
            SceneManager.Load(SceneNames.MainMenu);
        }
    }

    // The version in the bottom right corner, small on a tag so it reads on the grass, for a
    // parent who reports a problem.
    private static void BuildVersionTag(SceneObject parent)
    {
        var tag = UiKit.Panel(parent, "VersionTag", UiKit.BottomRight, new Vector2(-24f, 24f), new Vector2(330f, 64f));
        // The corners zero and one stretch the label over the whole tag, so it follows the tag's
        // size.
        UiKit.StretchLabel(tag, "VersionLabel", GameText.Format("start_menu.version", GameVersion.Text), Vector2.Zero, Vector2.One, 28f, color: Palette.InkSoft);
    }

    // A child must not wipe the progress with one stray tap: the reset asks first.
    private SceneObject BuildResetQuestion(SceneObject parent)
    {
        var root = UiKit.Fill(parent, "HardResetQuestion");
        UiKit.Shade(root, "HardResetShade");
        var card = UiKit.Panel(root, "HardResetCard", UiKit.Centre, Vector2.Zero, new Vector2(980f, 600f));
        card.AddComponent<PopIn>();
        UiKit.Label(card, "HardResetTitle", GameText.Get("reset.title"), UiKit.Top, new Vector2(0f, -50f), new Vector2(900f, 100f), 70f, color: Palette.Berry);
        // ResetText runs once, as the menu is built, and its result stays on the card until the
        // scene is loaded again.
        var text = UiKit.Label(card, "HardResetText", ResetText(), UiKit.Top, new Vector2(0f, -150f), new Vector2(900f, 270f), 44f).Fitted(28f);
        text.WordWrap = true;
        // It may hold a player's name: shown as typed.
        text.RichText = false;
        // The primary look is on the answer that keeps the progress.
        UiKit.TextButton(card, "HardResetNo", GameText.Get("reset.no"), UiKit.Bottom, new Vector2(-230f, 50f), new Vector2(430f, 104f), primary: true, () => root.SetActive(false));
        // Two actions on one press: the reset itself, and hiding the question.
        UiKit.TextButton(card, "HardResetYes", GameText.Get("reset.yes"), UiKit.Bottom, new Vector2(230f, 50f), new Vector2(430f, 104f), menu.HardResetGame, () => root.SetActive(false));
        root.SetActive(false);
        return root;
    }

    // Starting over wipes the current player's progress only; with several players the question says whose.
    private static string ResetText()
    {
        var players = PlayerRoster.Load();
        // No player or a single one gets the plain question. Past this test there are at least
        // two, so players[0] below exists even when the current number is not in the roster.
        if (players.Count < 2)
        {
            return GameText.Get("reset.text");
        }
        var current = players.FirstOrDefault(p => p.number == CurrentPlayer.Number) ?? players[0];
        return GameText.Format("reset.text_player", PlayerRoster.DisplayName(current, GameText.Get("player.unnamed")));
    }

    // The replays of the story: a card per clip, locked until the world before it is finished.
    private void BuildClipMenu()
    {
        var root = UiKit.Fill(screenCanvas.Owner, "ClipMenu");
        var picture = UiKit.Picture(root, "ClipMenuPicture", MapArt(2, night: false), UiKit.Centre, Vector2.Zero, new Vector2(1920f, 1080f));
        picture.PreserveAspect = false;
        picture.RaycastTarget = true;
        picture.Owner.AddComponent<CoverFit>();
        UiKit.Shade(root, "ClipMenuShade");
        var title = UiKit.Panel(root, "ClipMenuTitleCard", UiKit.Top, new Vector2(0f, -40f), new Vector2(700f, 120f));
        ShapePlacement.Add(title,
            new Placement(UiKit.Top, new Vector2(0f, -40f), new Vector2(700f, 120f)),
            new Placement(UiKit.Top, new Vector2(0f, -120f), new Vector2(700f, 120f)));
        UiKit.StretchLabel(title, "ClipMenuTitle", GameText.Get("clips.title"), Vector2.Zero, Vector2.One, 64f, color: Palette.Leaf);

        // The bubble is built after the cards so that it lies over them, which is why the cards
        // get it in the loop below and not in ClipCard.
        HintBubble hint = null!;
        var clips = root.AddComponent<ClipButtonManager>();
        (clips.ClipOne, clips.ClipOneImage) = ClipCard(root, "ClipOne", SceneNames.ClipOne, "ui/world_2", "clips.one", 1, 0);
        (clips.ClipTwo, clips.ClipTwoImage) = ClipCard(root, "ClipTwo", SceneNames.ClipTwo, "ui/world_3", "clips.two", 2, 1);
        (clips.Outro, clips.OutroImage) = ClipCard(root, "ClipOutro", SceneNames.ClipOutro, "ui/star_full", "clips.outro", 3, 2);
        UiKit.TextButton(root, "FromClipToStartMenu", GameText.Get("clips.back"), UiKit.BottomLeft, new Vector2(40f, 40f), new Vector2(340f, 120f), menu.FromClipToStartMenu).AsWayBack();
        hint = BuildHintBubble(root, "ClipMenu");
        foreach (var card in new[] { clips.ClipOne, clips.ClipTwo, clips.Outro })
        {
            // Relies on ClipCard having put a LockedHint on every card; a card without one would
            // fail here.
            card!.Owner.GetComponent<LockedHint>()!.Bubble = hint;
        }
        root.SetActive(false);
        menu.ClipMenu = root;
    }

    /// <summary>
    /// Makes one clip's card and returns its button and picture, which BuildClipMenu stores in the
    /// ClipButtonManager. The world picks the text of the locked hint, and the place, from 0 to 2,
    /// picks the position.
    /// </summary>
    private (Button Button, Image Image) ClipCard(SceneObject parent, string name, string clipScene, string picture, string key, int world, int place)
    {
        var size = new Vector2(460f, 380f);
        var card = UiKit.TextButton(parent, name, "", UiKit.Centre, Vector2.Zero, size, () => menu.FromStartMenuToClip(clipScene));
        card.Colors = LevelButtonColors;
        // Each card starts locked, with its picture in LockedTint, and nothing in this method
        // opens it.
        card.Interactable = false;
        // Side by side on a wide window, at x = -520, 0 and 520 with gaps of 60; one below the
        // other on a tall one, at y = 420, 0 and -420 with gaps of 40.
        ShapePlacement.Add(card.Owner,
            new Placement(UiKit.Centre, new Vector2(-520f + (520f * place), -30f), size),
            new Placement(UiKit.Centre, new Vector2(0f, 420f - (420f * place)), size));
        var image = UiKit.Picture(card.Owner, name + "Picture", picture, UiKit.Top, new Vector2(0f, -40f), new Vector2(220f, 220f), LockedTint);
        var label = UiKit.Label(card.Owner, name + "Title", GameText.Get(key), UiKit.Bottom, new Vector2(0f, 36f), new Vector2(420f, 80f), 44f);
        label.HorizontalAlignment = HorizontalAlignment.Centre;
        var locked = UiKit.Picture(card.Owner, name + "Lock", "ui/icon_lock", UiKit.TopRight, new Vector2(-24f, -24f), new Vector2(80f, 80f));
        locked.Owner.AddComponent<LockBadge>().Button = card;
        var lockedHint = card.Owner.AddComponent<LockedHint>();
        lockedHint.Button = card;
        lockedHint.Wiggle = card.Owner;
        // Only the world is captured, and the text is read when the hint is shown; each world used
        // here needs its own hub.locked.clip text.
        lockedHint.Reason = () => GameText.Get($"hub.locked.clip.{WorldKey(world)}");
        return (card, image);
    }
}
