using System.Globalization;
using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Players;
using Toddo.Scenes.Report;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

internal sealed partial class MainMenuSceneBuilder
{
    private static readonly Vector2 GrownUpCardSize = new(1000f, 1040f);

    // The view and its gate, set over everything else of the start menu (the settings included).
    private SceneObject[] grownUpPanels = [];

    // A small button in the start menu's bottom right corner, above the version, opens the gate;
    // past the gate the grown-up's view.
    private void BuildGrownUps(SceneObject startMenu)
    {
        var view = BuildGrownUpView(startMenu);
        var gate = BuildGrownUpGate(startMenu);
        gate.Passed = view.Open;
        UiKit.TextButton(startMenu, "GrownUpButton", GameText.Get("grownup.button"), UiKit.BottomRight, new Vector2(-24f, 100f), new Vector2(400f, 84f), gate.Open);
        grownUpPanels = [view.Owner, gate.Owner];
    }

    private GrownUpGate BuildGrownUpGate(SceneObject parent)
    {
        var root = UiKit.Fill(parent, "GrownUpGate");
        UiKit.Shade(root, "GrownUpGateShade");
        var gate = root.AddComponent<GrownUpGate>();
        var card = UiKit.Panel(root, "GrownUpGateCard", UiKit.Centre, Vector2.Zero, new Vector2(1000f, 620f));
        card.AddComponent<PopIn>();
        UiKit.Label(card, "GrownUpGateTitle", GameText.Get("grownup.gate.title"), UiKit.Top, new Vector2(0f, -30f), new Vector2(760f, 90f), 62f).HorizontalAlignment = HorizontalAlignment.Centre;
        UiKit.IconButton(card, "GrownUpGateClose", UiKit.CloseIcon, UiKit.TopRight, new Vector2(-24f, -20f), 90f, gate.Close);

        var hold = UiKit.TextButton(card, "GrownUpHold", "", UiKit.Centre, new Vector2(0f, -10f), new Vector2(760f, 170f));
        var fill = UiKit.Fill(hold.Owner, "GrownUpHoldFill").AddComponent<Image>();
        fill.Sprite = UiKit.Art("ui/button_primary");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var holdText = UiKit.Label(hold.Owner, "GrownUpHoldText", GameText.Get("grownup.gate.hold"), UiKit.Centre, Vector2.Zero, new Vector2(700f, 140f), 44f).Fitted();
        holdText.HorizontalAlignment = HorizontalAlignment.Centre;
        holdText.WordWrap = true;
        gate.Hold = hold;
        gate.HoldFill = fill;

        var sum = UiKit.Group(card, "GrownUpSum", UiKit.Centre, new Vector2(0f, -40f), new Vector2(900f, 300f));
        gate.SumText = UiKit.Label(sum, "GrownUpSumText", "", UiKit.Top, Vector2.Zero, new Vector2(860f, 90f), 56f);
        gate.SumText.HorizontalAlignment = HorizontalAlignment.Centre;
        gate.SumFormat = GameText.Get("grownup.gate.sum");
        var fieldBack = UiKit.Picture(sum, "GrownUpAnswer", "ui/button", UiKit.Bottom, new Vector2(-110f, 40f), new Vector2(360f, 110f));
        fieldBack.PreserveAspect = false;
        fieldBack.RaycastTarget = true;
        var answer = fieldBack.Owner.AddComponent<InputField>();
        answer.CharacterLimit = 3;
        answer.TextComponent = UiKit.Label(fieldBack.Owner, "GrownUpAnswerText", "", UiKit.Centre, Vector2.Zero, new Vector2(320f, 90f), 56f);
        answer.TextComponent.HorizontalAlignment = HorizontalAlignment.Centre;
        answer.TextComponent.RichText = false;
        answer.OnSubmit.AddListener(_ => gate.CheckAnswer());
        gate.Answer = answer;
        UiKit.TextButton(sum, "GrownUpAnswerOk", GameText.Get("grownup.gate.ok"), UiKit.Bottom, new Vector2(200f, 40f), new Vector2(220f, 110f), primary: true, gate.CheckAnswer);
        gate.SumRow = sum;
        var wrong = UiKit.Label(card, "GrownUpGateWrong", GameText.Get("grownup.gate.wrong"), UiKit.Bottom, new Vector2(0f, 30f), new Vector2(900f, 80f), 44f, color: Palette.Berry).Fitted();
        wrong.HorizontalAlignment = HorizontalAlignment.Centre;
        gate.WrongText = wrong.Owner;
        sum.SetActive(false);
        wrong.Owner.SetActive(false);
        root.SetActive(false);
        return gate;
    }

    private GrownUpView BuildGrownUpView(SceneObject parent)
    {
        var root = UiKit.Fill(parent, "GrownUpView");
        UiKit.Shade(root, "GrownUpViewShade");
        var view = root.AddComponent<GrownUpView>();
        view.DefaultExportFolder = () => ScreenCapture.Directory;
        view.PlayersChanged = () => SceneManager.Load(SceneNames.MainMenu);
        var card = UiKit.Panel(root, "GrownUpViewCard", UiKit.Centre, Vector2.Zero, GrownUpCardSize);
        UiKit.Label(card, "GrownUpViewTitle", GameText.Get("grownup.title"), UiKit.Top, new Vector2(0f, -20f), new Vector2(760f, 80f), 56f).HorizontalAlignment = HorizontalAlignment.Centre;
        UiKit.IconButton(card, "GrownUpViewClose", UiKit.CloseIcon, UiKit.TopRight, new Vector2(-20f, -16f), 86f, view.Close);

        // One player at a time: the arrows beside the name go through the players.
        UiKit.IconButton(card, "GrownUpPrevious", "ui/icon_back", UiKit.TopLeft, new Vector2(30f, -126f), 90f, view.PreviousPlayer);
        view.NameText = UiKit.Label(card, "GrownUpName", "", UiKit.TopLeft, new Vector2(130f, -112f), new Vector2(500f, 118f), 48f).Fitted();
        view.NameText.WordWrap = true;
        view.NameText.RichText = false;
        UiKit.IconButton(card, "GrownUpNext", "ui/icon_next", UiKit.TopLeft, new Vector2(640f, -126f), 90f, view.NextPlayer);
        view.StarsText = UiKit.Label(card, "GrownUpStars", "", UiKit.TopRight, new Vector2(-20f, -112f), new Vector2(240f, 118f), 46f, color: Palette.Leaf).Fitted();
        view.StarsText.WordWrap = true;
        view.StarsText.HorizontalAlignment = HorizontalAlignment.Right;

        // A page at a time under the name: the picture of the levels first, then the days, the numbers, and what a grown-up does with the players.
        string[] pageKeys = ["grownup.page.levels", "grownup.page.days", "grownup.page.numbers", "grownup.page.players"];
        var pages = new List<SceneObject>();
        var pageButtons = new List<Button>();
        for (var i = 0; i < pageKeys.Length; i++)
        {
            var page = i;
            pageButtons.Add(UiKit.TextButton(card, "GrownUpPageButton" + (i + 1).ToString(CultureInfo.InvariantCulture), GameText.Get(pageKeys[i]), UiKit.TopLeft, new Vector2(30f + (i * 240f), -248f), new Vector2(220f, 100f), () => view.ShowPage(page)));
            pages.Add(UiKit.Group(card, "GrownUpPage" + (i + 1).ToString(CultureInfo.InvariantCulture), UiKit.TopLeft, new Vector2(30f, -370f), new Vector2(940f, 640f)));
        }
        view.Pages = [.. pages];
        view.PageButtons = [.. pageButtons];

        view.Cells = [.. LevelGrid(pages[0], "GrownUpDay", GameText.Get("grownup.levels.day"), 0f, view, 0), .. LevelGrid(pages[0], "GrownUpNight", GameText.Get("grownup.levels.night"), -320f, view, 21)];
        UiKit.Label(pages[0], "GrownUpLevelHint", GameText.Get("grownup.level.hint"), UiKit.TopLeft, new Vector2(676f, -60f), new Vector2(264f, 360f), 44f, color: Palette.InkSoft).Fitted().WordWrap = true;
        DayBars(pages[1], view);
        var numbers = new List<TextBox>();
        for (var i = 0; i < 6; i++)
        {
            var line = UiKit.Label(pages[2], "GrownUpNumber" + (i + 1).ToString(CultureInfo.InvariantCulture), "", UiKit.TopLeft, new Vector2(0f, -i * 106f), new Vector2(940f, 100f), 44f).Fitted();
            line.WordWrap = true;
            line.HorizontalAlignment = HorizontalAlignment.Left;
            numbers.Add(line);
        }
        view.Numbers = [.. numbers];

        var buttons = new (string Name, string Key, Action Act)[]
        {
            ("GrownUpRename", "grownup.rename", view.StartRename),
            ("GrownUpRemove", "grownup.remove", view.StartRemove),
            ("GrownUpAdd", "grownup.add", view.AddPlayer),
            ("GrownUpExport", "grownup.export", view.StartExport),
        };
        for (var i = 0; i < buttons.Length; i++)
        {
            UiKit.TextButton(pages[3], buttons[i].Name, GameText.Get(buttons[i].Key), UiKit.TopLeft, new Vector2((i % 2) * 480f, -40f - ((i / 2) * 150f)), new Vector2(460f, 120f), buttons[i].Act);
        }
        BuildLevelCard(root, view);
        BuildRenameCard(root, view);
        BuildRemoveCard(root, view);
        BuildExportCard(root, view);
        root.SetActive(false);
        return view;
    }

    // Each row a world, each column a level: a square coloured by the stars won; a square shows its level's numbers beside the grid.
    private static IEnumerable<Button> LevelGrid(SceneObject page, string name, string title, float top, GrownUpView view, int first)
    {
        UiKit.Label(page, name + "Title", title, UiKit.TopLeft, new Vector2(0f, top), new Vector2(620f, 56f), 44f).Fitted().HorizontalAlignment = HorizontalAlignment.Left;
        for (var level = 1; level <= 7; level++)
        {
            UiKit.Label(page, $"{name}Column{level.ToString(CultureInfo.InvariantCulture)}", level.ToString(CultureInfo.InvariantCulture), UiKit.TopLeft, new Vector2(214f + ((level - 1) * 64f), top - 60f), new Vector2(60f, 56f), 44f);
        }
        for (var i = 0; i < 21; i++)
        {
            var cell = first + i;
            var world = (i / 7) + 1;
            var level = (i % 7) + 1;
            if (level == 1)
            {
                UiKit.Label(page, $"{name}World{world.ToString(CultureInfo.InvariantCulture)}", GameText.Format("grownup.world", world), UiKit.TopLeft, new Vector2(0f, top - 120f - ((world - 1) * 64f)), new Vector2(210f, 58f), 44f, color: Palette.InkSoft).Fitted().HorizontalAlignment = HorizontalAlignment.Left;
            }
            var button = UiKit.TextButton(page, $"{name}Cell{(i + 1).ToString(CultureInfo.InvariantCulture)}", "", UiKit.TopLeft,
                new Vector2(214f + ((level - 1) * 64f), top - 120f - ((world - 1) * 64f)), new Vector2(58f, 58f), () => view.ShowLevel(cell));
            yield return button;
        }
    }

    // The minutes of the last 14 days: a bar a day, the day of the month under it, the most minutes at the top.
    private static void DayBars(SceneObject page, GrownUpView view)
    {
        UiKit.Label(page, "GrownUpDaysTitle", GameText.Get("grownup.days"), UiKit.TopLeft, new Vector2(0f, 0f), new Vector2(940f, 60f), 44f).Fitted().HorizontalAlignment = HorizontalAlignment.Left;
        view.MostText = UiKit.Label(page, "GrownUpDaysMost", "", UiKit.TopLeft, new Vector2(0f, -70f), new Vector2(400f, 56f), 44f, color: Palette.InkSoft).Fitted();
        view.MostText.HorizontalAlignment = HorizontalAlignment.Left;
        var chart = UiKit.Group(page, "GrownUpChart", UiKit.TopLeft, new Vector2(0f, -130f), new Vector2(940f, 500f));
        var baseLine = UiKit.Picture(chart, "GrownUpChartBase", "ui/white", UiKit.BottomLeft, new Vector2(0f, 62f), new Vector2(940f, 4f), Palette.Ink);
        baseLine.PreserveAspect = false;
        var bars = new List<UiRect>();
        var labels = new List<TextBox>();
        for (var i = 0; i < PlayerReport.ChartDays; i++)
        {
            var bar = UiKit.Picture(chart, "GrownUpBar" + (i + 1).ToString(CultureInfo.InvariantCulture), "ui/white", UiKit.BottomLeft, new Vector2(14f + (i * 66f), 66f), new Vector2(40f, 0f), Palette.Leaf);
            bar.PreserveAspect = false;
            bar.Owner.GetComponent<UiRect>()!.Pivot = UiKit.BottomLeft;
            bars.Add(bar.Owner.GetComponent<UiRect>()!);
            var label = UiKit.Label(chart, "GrownUpBarDay" + (i + 1).ToString(CultureInfo.InvariantCulture), "", UiKit.BottomLeft, new Vector2(i * 66f, 0f), new Vector2(66f, 58f), 44f, color: Palette.InkSoft);
            label.HorizontalAlignment = HorizontalAlignment.Centre;
            labels.Add(label);
        }
        view.Bars = [.. bars];
        view.BarLabels = [.. labels];
        view.BarHeight = 420f;
    }

    // A level's own numbers, over the view.
    private static void BuildLevelCard(SceneObject parent, GrownUpView view)
    {
        var (root, card, title) = SmallCard(parent, "GrownUpLevelCard", "");
        view.LevelTitle = title;
        view.LevelText = UiKit.Label(card, "GrownUpLevelText", "", UiKit.Top, new Vector2(0f, -110f), new Vector2(900f, 330f), 44f).Fitted();
        view.LevelText.WordWrap = true;
        UiKit.TextButton(card, "GrownUpLevelBack", GameText.Get("grownup.back"), UiKit.Bottom, new Vector2(0f, 40f), new Vector2(400f, 100f), primary: true, view.CancelCard).AsWayBack();
        view.LevelCard = root;
    }

    private static void BuildRenameCard(SceneObject parent, GrownUpView view)
    {
        var (root, card, _) = SmallCard(parent, "GrownUpRenameCard", GameText.Get("grownup.rename"));
        var fieldBack = UiKit.Picture(card, "GrownUpRenameField", "ui/button", UiKit.Centre, new Vector2(0f, 10f), new Vector2(800f, 140f));
        fieldBack.PreserveAspect = false;
        fieldBack.RaycastTarget = true;
        var field = fieldBack.Owner.AddComponent<InputField>();
        field.CharacterLimit = PlayerName.MaxLength * 2;
        field.TextComponent = UiKit.Label(fieldBack.Owner, "GrownUpRenameText", "", UiKit.Centre, Vector2.Zero, new Vector2(760f, 124f), 48f).Fitted();
        field.TextComponent.WordWrap = true;
        field.TextComponent.RichText = false;
        field.OnSubmit.AddListener(_ => view.ConfirmRename());
        view.RenameField = field;
        SmallCardButtons(card, "GrownUpRename", GameText.Get("player.name_back"), GameText.Get("grownup.gate.ok"), view.CancelCard, view.ConfirmRename);
        view.RenameCard = root;
    }

    private static void BuildRemoveCard(SceneObject parent, GrownUpView view)
    {
        var (root, card, _) = SmallCard(parent, "GrownUpRemoveCard", GameText.Get("grownup.remove"));
        view.RemoveText = UiKit.Label(card, "GrownUpRemoveText", "", UiKit.Centre, new Vector2(0f, 20f), new Vector2(860f, 160f), 40f).Fitted();
        view.RemoveText.WordWrap = true;
        view.RemoveText.RichText = false;
        view.RemoveText.HorizontalAlignment = HorizontalAlignment.Centre;
        // Keeping is the main choice: a stray return keeps the player.
        UiKit.TextButton(card, "GrownUpRemoveNo", GameText.Get("grownup.remove.no"), UiKit.Bottom, new Vector2(-230f, 40f), new Vector2(400f, 100f), primary: true, view.CancelCard).AsWayBack();
        UiKit.TextButton(card, "GrownUpRemoveYes", GameText.Get("grownup.remove.yes"), UiKit.Bottom, new Vector2(230f, 40f), new Vector2(400f, 100f), view.ConfirmRemove);
        view.RemoveCard = root;
    }

    private static void BuildExportCard(SceneObject parent, GrownUpView view)
    {
        var (root, card, _) = SmallCard(parent, "GrownUpExportCard", GameText.Get("grownup.export"));
        UiKit.Label(card, "GrownUpExportFolderTitle", GameText.Get("grownup.export.folder"), UiKit.Top, new Vector2(0f, -110f), new Vector2(860f, 60f), 44f).Fitted();
        var fieldBack = UiKit.Picture(card, "GrownUpExportField", "ui/button", UiKit.Top, new Vector2(0f, -176f), new Vector2(920f, 130f));
        fieldBack.PreserveAspect = false;
        fieldBack.RaycastTarget = true;
        var field = fieldBack.Owner.AddComponent<InputField>();
        field.CharacterLimit = 400;
        field.TextComponent = UiKit.Label(fieldBack.Owner, "GrownUpExportText", "", UiKit.Centre, Vector2.Zero, new Vector2(880f, 116f), 44f).Fitted();
        field.TextComponent.WordWrap = true;
        field.TextComponent.RichText = false;
        field.OnSubmit.AddListener(_ => view.Export());
        view.ExportField = field;
        view.ExportStatus = UiKit.Label(card, "GrownUpExportStatus", "", UiKit.Top, new Vector2(0f, -310f), new Vector2(940f, 216f), 44f).Fitted();
        view.ExportStatus.WordWrap = true;
        view.ExportStatus.RichText = false;
        view.ExportStatus.HorizontalAlignment = HorizontalAlignment.Centre;
        SmallCardButtons(card, "GrownUpExport", GameText.Get("grownup.back"), GameText.Get("grownup.export.save"), view.CancelCard, view.Export);
        view.ExportCard = root;
    }

    private static (SceneObject Root, SceneObject Card, TextBox Title) SmallCard(SceneObject parent, string name, string title)
    {
        var root = UiKit.Fill(parent, name.Replace("Card", "", StringComparison.Ordinal));
        UiKit.Shade(root, name + "Shade");
        var card = UiKit.Panel(root, name, UiKit.Centre, Vector2.Zero, new Vector2(1000f, 680f));
        card.AddComponent<PopIn>();
        var heading = UiKit.Label(card, name + "Title", title, UiKit.Top, new Vector2(0f, -30f), new Vector2(860f, 80f), 56f).Fitted();
        heading.HorizontalAlignment = HorizontalAlignment.Centre;
        root.SetActive(false);
        return (root, card, heading);
    }

    private static void SmallCardButtons(SceneObject card, string name, string back, string ok, Action cancel, Action confirm)
    {
        UiKit.TextButton(card, name + "Back", back, UiKit.Bottom, new Vector2(-230f, 40f), new Vector2(400f, 100f), cancel).AsWayBack();
        UiKit.TextButton(card, name + "Ok", ok, UiKit.Bottom, new Vector2(230f, 40f), new Vector2(400f, 100f), primary: true, confirm);
    }
}
