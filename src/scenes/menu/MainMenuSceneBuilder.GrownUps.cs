/*
 * Builds the grown-ups' part of the start menu: a gate, and behind it a view with one player's
 * levels, daily minutes and counts, plus small cards to rename, remove and export. BuildGrownUps
 * makes both and links them, so control runs from the corner button to gate.Open, then through the
 * Passed callback to view.Open. The methods here only lay out widgets, hand them to the
 * GrownUpGate or GrownUpView component and point the buttons at its methods; labels built with an
 * empty text are left for those components to fill. Cells, Numbers, Bars and BarLabels are handed
 * over as plain arrays, so the order of building is part of the contract. The gate, the view and
 * the small cards end up hidden and wait to be opened.
 */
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
    /// <summary>
    /// The view's rows and columns are placed by fixed offsets that assume this size, so a change
    /// here means moving them too.
    /// </summary>
    private static readonly Vector2 GrownUpCardSize = new(1000f, 1040f);

    // The view and its gate, set over everything else of the start menu (the settings included).
    private SceneObject[] grownUpPanels = [];

    // A small button in the start menu's bottom right corner, above the version, opens the gate;
    // past the gate the grown-up's view.
    private void BuildGrownUps(SceneObject startMenu)
    {
        // Both must exist before they are linked: the gate's callback needs the view, and the
        // corner button needs the gate.
        var view = BuildGrownUpView(startMenu);
        var gate = BuildGrownUpGate(startMenu);
        // The gate knows nothing of the view; this callback is the one link between them, and the
        // corner button leads only to the gate.
        gate.Passed = view.Open;
        UiKit.TextButton(startMenu, "GrownUpButton", GameText.Get("grownup.button"), UiKit.BottomRight, new Vector2(-24f, 100f), new Vector2(400f, 84f), gate.Open);
        // The full-screen holders are kept, not the cards inside them, so hiding one hides its
        // shade as well. Until this runs the array is empty.
        grownUpPanels = [view.Owner, gate.Owner];
    }

    /// <summary>
    /// Puts both steps of the gate, the hold button and the sum, on one card and gives them to the
    /// component. Only the hold button shows at first; the sum row and the wrong-answer note start
    /// hidden.
    /// </summary>
    private GrownUpGate BuildGrownUpGate(SceneObject parent)
    {
        var root = UiKit.Fill(parent, "GrownUpGate");
        UiKit.Shade(root, "GrownUpGateShade");
        var gate = root.AddComponent<GrownUpGate>();
        var card = UiKit.Panel(root, "GrownUpGateCard", UiKit.Centre, Vector2.Zero, new Vector2(1000f, 620f));
        card.AddComponent<PopIn>();
        UiKit.Label(card, "GrownUpGateTitle", GameText.Get("grownup.gate.title"), UiKit.Top, new Vector2(0f, -30f), new Vector2(760f, 90f), 62f).HorizontalAlignment = HorizontalAlignment.Centre;
        UiKit.IconButton(card, "GrownUpGateClose", UiKit.CloseIcon, UiKit.TopRight, new Vector2(-24f, -20f), 90f, gate.Close);

        // The button's own caption stays empty because the words come in a separate label, added
        // after the fill that runs across the button.
        var hold = UiKit.TextButton(card, "GrownUpHold", "", UiKit.Centre, new Vector2(0f, -10f), new Vector2(760f, 170f));
        var fill = UiKit.Fill(hold.Owner, "GrownUpHoldFill").AddComponent<Image>();
        fill.Sprite = UiKit.Art("ui/button_primary");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        // The fill covers the button it belongs to, so it must let presses through or the hold
        // would never reach the button.
        fill.RaycastTarget = false;
        var holdText = UiKit.Label(hold.Owner, "GrownUpHoldText", GameText.Get("grownup.gate.hold"), UiKit.Centre, Vector2.Zero, new Vector2(700f, 140f), 44f).Fitted();
        holdText.HorizontalAlignment = HorizontalAlignment.Centre;
        holdText.WordWrap = true;
        gate.Hold = hold;
        gate.HoldFill = fill;

        // The sum takes the same place on the card as the hold button: it spans -190 to 110 around
        // the centre, the button -95 to 75. The two would overlap if shown together, which is why
        // this row is a group that can be switched as one.
        var sum = UiKit.Group(card, "GrownUpSum", UiKit.Centre, new Vector2(0f, -40f), new Vector2(900f, 300f));
        gate.SumText = UiKit.Label(sum, "GrownUpSumText", "", UiKit.Top, Vector2.Zero, new Vector2(860f, 90f), 56f);
        gate.SumText.HorizontalAlignment = HorizontalAlignment.Centre;
        // Only the pattern is set here; the sum itself is put into SumText later, so the numbers
        // need not be known while building.
        gate.SumFormat = GameText.Get("grownup.gate.sum");
        var fieldBack = UiKit.Picture(sum, "GrownUpAnswer", "ui/button", UiKit.Bottom, new Vector2(-110f, 40f), new Vector2(360f, 110f));
        fieldBack.PreserveAspect = false;
        // The picture is what a tap lands on, so it has to take raycasts for the input field on
        // the same object to be selected.
        fieldBack.RaycastTarget = true;
        var answer = fieldBack.Owner.AddComponent<InputField>();
        answer.CharacterLimit = 3;
        answer.TextComponent = UiKit.Label(fieldBack.Owner, "GrownUpAnswerText", "", UiKit.Centre, Vector2.Zero, new Vector2(320f, 90f), 56f);
        answer.TextComponent.HorizontalAlignment = HorizontalAlignment.Centre;
        // Typed text is shown as it is, so markup typed into the field does not change how it
        // looks.
        answer.TextComponent.RichText = false;
        // Return and the OK button lead to the same check. The submitted text is dropped here, so
        // the gate has to read it from the Answer field set below.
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

    /// <summary>
    /// Lays out the report card from top to bottom, then the three small cards, and gives the view
    /// every widget it has to fill or show.
    /// </summary>
    private GrownUpView BuildGrownUpView(SceneObject parent)
    {
        var root = UiKit.Fill(parent, "GrownUpView");
        UiKit.Shade(root, "GrownUpViewShade");
        var view = root.AddComponent<GrownUpView>();
        // A function rather than a value, so the folder is looked up when the view asks for it and
        // not while the menu is being built.
        view.DefaultExportFolder = () => ScreenCapture.Directory;
        // A change in the players loads the whole menu scene again, so what was built for the old
        // players is not patched piece by piece.
        view.PlayersChanged = () => SceneManager.Load(SceneNames.MainMenu);
        var card = UiKit.Panel(root, "GrownUpViewCard", UiKit.Centre, Vector2.Zero, GrownUpCardSize);
        UiKit.Label(card, "GrownUpViewTitle", GameText.Get("grownup.title"), UiKit.Top, new Vector2(0f, -20f), new Vector2(760f, 80f), 56f).HorizontalAlignment = HorizontalAlignment.Centre;
        UiKit.IconButton(card, "GrownUpViewClose", UiKit.CloseIcon, UiKit.TopRight, new Vector2(-20f, -16f), 86f, view.Close);

        // One player's page at a time: the arrows beside the name go through the players.
        UiKit.IconButton(card, "GrownUpPrevious", "ui/icon_back", UiKit.TopLeft, new Vector2(30f, -140f), 84f, view.PreviousPlayer);
        // The name fits between the arrows: the left one ends at 114, the name runs from 126 to
        // 646 and the right one starts at 656.
        view.NameText = UiKit.Label(card, "GrownUpName", "", UiKit.TopLeft, new Vector2(126f, -136f), new Vector2(520f, 92f), 46f).Fitted();
        view.NameText.WordWrap = true;
        view.NameText.RichText = false;
        UiKit.IconButton(card, "GrownUpNext", "ui/icon_next", UiKit.TopLeft, new Vector2(656f, -140f), 84f, view.NextPlayer);
        view.StarsText = UiKit.Label(card, "GrownUpStars", "", UiKit.TopRight, new Vector2(-30f, -150f), new Vector2(220f, 64f), 40f, color: Palette.Leaf).Fitted();
        view.StarsText.HorizontalAlignment = HorizontalAlignment.Right;

        // The place in Cells equals the number its button passes to ShowLevel: day levels take 0
        // to 20, night levels 21 to 41. Swapping the grids or changing the 21 breaks that match.
        view.Cells = [.. LevelGrid(card, "GrownUpDay", GameText.Get("grownup.levels.day"), -276f, view, 0), .. LevelGrid(card, "GrownUpNight", GameText.Get("grownup.levels.night"), -476f, view, 21)];
        DayBars(card, view);
        view.LevelText = UiKit.Label(card, "GrownUpLevel", "", UiKit.TopLeft, new Vector2(40f, -672f), new Vector2(920f, 72f), 28f).Fitted(20f);
        view.LevelText.WordWrap = true;
        var numbers = new List<TextBox>();
        for (var i = 0; i < 6; i++)
        {
            // Four counts in two columns, then the story and where goals were missed, each a line of its own.
            var wide = i >= 4;
            // For example, i = 3 gives x 510 and y -796, the right end of the second row; i = 4
            // starts the full-width lines at -842, one 46 step below it, and i = 5 lands at -888.
            var x = wide ? 40f : 40f + ((i % 2) * 470f);
            var y = wide ? -842f - ((i - 4) * 46f) : -750f - ((i / 2) * 46f);
            var line = UiKit.Label(card, "GrownUpNumber" + (i + 1).ToString(CultureInfo.InvariantCulture), "", UiKit.TopLeft, new Vector2(x, y), new Vector2(wide ? 920f : 450f, 44f), 30f).Fitted(18f);
            line.WordWrap = false;
            numbers.Add(line);
        }
        view.Numbers = [.. numbers];

        // The four centres fall at -354, -118, 118 and 354, even about the middle with gaps of 16.
        // A fifth entry would land at 590, past the card's half width of 500, so the start and
        // step must change with the count.
        var buttons = new (string Name, string Key, Action Act)[]
        {
            ("GrownUpRename", "grownup.rename", view.StartRename),
            ("GrownUpRemove", "grownup.remove", view.StartRemove),
            ("GrownUpAdd", "grownup.add", view.AddPlayer),
            ("GrownUpExport", "grownup.export", view.StartExport),
        };
        for (var i = 0; i < buttons.Length; i++)
        {
            UiKit.TextButton(card, buttons[i].Name, GameText.Get(buttons[i].Key), UiKit.Bottom, new Vector2(-354f + (i * 236f), 16f), new Vector2(220f, 80f), buttons[i].Act);
        }
        // The small cards hang from the view's root and not from its card, so their shades fill
        // the whole view.
        BuildRenameCard(root, view);
        BuildRemoveCard(root, view);
        BuildExportCard(root, view);
        root.SetActive(false);
        return view;
    }

    /// <summary>
    /// Lays 21 level buttons in three rows of seven, one row a world. This is an iterator: nothing
    /// is built until the result is enumerated, and enumerating it twice would build the grid
    /// twice, so the caller spreads it into the array once.
    /// </summary>
    private static IEnumerable<Button> LevelGrid(SceneObject card, string name, string title, float top, GrownUpView view, int first)
    {
        UiKit.Label(card, name + "Title", title, UiKit.TopLeft, new Vector2(40f, top), new Vector2(440f, 44f), 32f).Fitted();
        for (var i = 0; i < 21; i++)
        {
            // With first = 21 and i = 9 this is cell 30, which is world 2, level 3 by night.
            var cell = first + i;
            var world = (i / 7) + 1;
            var level = (i % 7) + 1;
            // The world's name stands once, at the left of its row, so it is made along with the
            // row's first level.
            if (level == 1)
            {
                UiKit.Label(card, $"{name}World{world.ToString(CultureInfo.InvariantCulture)}", GameText.Format("grownup.world", world), UiKit.TopLeft, new Vector2(40f, top - 50f - ((world - 1) * 50f)), new Vector2(110f, 44f), 24f, color: Palette.InkSoft).Fitted(16f);
            }
            // The handler captures cell, which is new in each round. Capturing i instead would
            // share one variable, and every button would act on its final value, 21.
            var button = UiKit.TextButton(card, $"{name}Cell{(i + 1).ToString(CultureInfo.InvariantCulture)}", level.ToString(CultureInfo.InvariantCulture), UiKit.TopLeft,
                new Vector2(156f + ((level - 1) * 50f), top - 48f - ((world - 1) * 50f)), new Vector2(44f, 44f), () => view.ShowLevel(cell));
            yield return button;
        }
    }

    // The minutes of the last 14 days: a bar a day, the day of the month under it.
    private static void DayBars(SceneObject card, GrownUpView view)
    {
        UiKit.Label(card, "GrownUpDaysTitle", GameText.Get("grownup.days"), UiKit.TopLeft, new Vector2(540f, -276f), new Vector2(430f, 44f), 28f).Fitted(16f);
        var chart = UiKit.Group(card, "GrownUpChart", UiKit.TopLeft, new Vector2(540f, -330f), new Vector2(420f, 300f));
        // The line covers 38 to 41 and the bars stand at 40, so their feet meet it without a gap.
        var baseLine = UiKit.Picture(chart, "GrownUpChartBase", "ui/white", UiKit.BottomLeft, new Vector2(0f, 38f), new Vector2(420f, 3f), Palette.Ink);
        baseLine.PreserveAspect = false;
        var bars = new List<UiRect>();
        var labels = new List<TextBox>();
        for (var i = 0; i < PlayerReport.ChartDays; i++)
        {
            // Bars start with no height. A step of 30 over 14 days fills the chart's 420 exactly,
            // so more days would need a smaller step or a wider chart.
            var bar = UiKit.Picture(chart, "GrownUpBar" + (i + 1).ToString(CultureInfo.InvariantCulture), "ui/white", UiKit.BottomLeft, new Vector2(4f + (i * 30f), 40f), new Vector2(22f, 0f), Palette.Leaf);
            bar.PreserveAspect = false;
            // With the pivot at the bottom, a new height grows the bar upwards from the line; the
            // place given above also counts from this corner.
            bar.Owner.GetComponent<UiRect>()!.Pivot = UiKit.BottomLeft;
            bars.Add(bar.Owner.GetComponent<UiRect>()!);
            // The label's box is as wide as the step, so its middle, 15 in, falls right under the
            // middle of the 22 wide bar that starts at 4.
            var label = UiKit.Label(chart, "GrownUpBarDay" + (i + 1).ToString(CultureInfo.InvariantCulture), "", UiKit.BottomLeft, new Vector2(i * 30f, 4f), new Vector2(30f, 32f), 18f, color: Palette.InkSoft);
            label.HorizontalAlignment = HorizontalAlignment.Centre;
            labels.Add(label);
        }
        view.Bars = [.. bars];
        view.BarLabels = [.. labels];
        // From its foot at 40 a bar this high ends at 290, just inside the 300 high chart.
        view.BarHeight = 250f;
    }

    private static void BuildRenameCard(SceneObject parent, GrownUpView view)
    {
        var (root, card) = SmallCard(parent, "GrownUpRenameCard", GameText.Get("grownup.rename"));
        var fieldBack = UiKit.Picture(card, "GrownUpRenameField", "ui/button", UiKit.Centre, new Vector2(0f, 10f), new Vector2(760f, 110f));
        fieldBack.PreserveAspect = false;
        fieldBack.RaycastTarget = true;
        var field = fieldBack.Owner.AddComponent<InputField>();
        // The field takes twice the name's greatest length, so this limit alone does not keep a
        // name within PlayerName.MaxLength.
        field.CharacterLimit = PlayerName.MaxLength * 2;
        field.TextComponent = UiKit.Label(fieldBack.Owner, "GrownUpRenameText", "", UiKit.Centre, Vector2.Zero, new Vector2(720f, 90f), 48f).Fitted(24f);
        field.TextComponent.WordWrap = false;
        field.TextComponent.RichText = false;
        field.OnSubmit.AddListener(_ => view.ConfirmRename());
        view.RenameField = field;
        // The OK text is shared with the gate, so changing that entry changes both places.
        SmallCardButtons(card, "GrownUpRename", GameText.Get("player.name_back"), GameText.Get("grownup.gate.ok"), view.CancelCard, view.ConfirmRename);
        view.RenameCard = root;
    }

    /// <summary>
    /// Lays its own two buttons because SmallCardButtons makes confirming the primary choice, and
    /// here that has to be the other way round.
    /// </summary>
    private static void BuildRemoveCard(SceneObject parent, GrownUpView view)
    {
        var (root, card) = SmallCard(parent, "GrownUpRemoveCard", GameText.Get("grownup.remove"));
        view.RemoveText = UiKit.Label(card, "GrownUpRemoveText", "", UiKit.Centre, new Vector2(0f, 20f), new Vector2(860f, 160f), 40f).Fitted();
        view.RemoveText.WordWrap = true;
        // The text is filled in later and shown literally, so markup in it has no effect.
        view.RemoveText.RichText = false;
        view.RemoveText.HorizontalAlignment = HorizontalAlignment.Centre;
        // Keeping is the main choice: a stray return keeps the player.
        UiKit.TextButton(card, "GrownUpRemoveNo", GameText.Get("grownup.remove.no"), UiKit.Bottom, new Vector2(-230f, 40f), new Vector2(400f, 100f), primary: true, view.CancelCard).AsWayBack();
        UiKit.TextButton(card, "GrownUpRemoveYes", GameText.Get("grownup.remove.yes"), UiKit.Bottom, new Vector2(230f, 40f), new Vector2(400f, 100f), view.ConfirmRemove);
        view.RemoveCard = root;
    }

    private static void BuildExportCard(SceneObject parent, GrownUpView view)
    {
        var (root, card) = SmallCard(parent, "GrownUpExportCard", GameText.Get("grownup.export"));
        UiKit.Label(card, "GrownUpExportFolderTitle", GameText.Get("grownup.export.folder"), UiKit.Top, new Vector2(0f, -120f), new Vector2(860f, 56f), 36f).Fitted();
        var fieldBack = UiKit.Picture(card, "GrownUpExportField", "ui/button", UiKit.Top, new Vector2(0f, -184f), new Vector2(900f, 96f));
        fieldBack.PreserveAspect = false;
        fieldBack.RaycastTarget = true;
        var field = fieldBack.Owner.AddComponent<InputField>();
        field.CharacterLimit = 400;
        // A folder path can be long, so it stays on one line and shrinks, down to size 14, instead
        // of wrapping out of the field.
        field.TextComponent = UiKit.Label(fieldBack.Owner, "GrownUpExportText", "", UiKit.Centre, Vector2.Zero, new Vector2(860f, 80f), 28f).Fitted(14f);
        field.TextComponent.WordWrap = false;
        field.TextComponent.RichText = false;
        field.OnSubmit.AddListener(_ => view.Export());
        view.ExportField = field;
        // Empty until the view has something to report; it sits 10 below the field, which ends at
        // -280.
        view.ExportStatus = UiKit.Label(card, "GrownUpExportStatus", "", UiKit.Top, new Vector2(0f, -290f), new Vector2(900f, 60f), 26f).Fitted(14f);
        view.ExportStatus.RichText = false;
        view.ExportStatus.HorizontalAlignment = HorizontalAlignment.Centre;
        SmallCardButtons(card, "GrownUpExport", GameText.Get("grownup.back"), GameText.Get("grownup.export.save"), view.CancelCard, view.Export);
        view.ExportCard = root;
    }

    /// <summary>
    /// Makes the shaded frame the rename, remove and export cards share and returns it hidden.
    /// Callers put their widgets on Card but give Root to the view, since showing Card alone would
    /// leave it inside a hidden parent.
    /// </summary>
    private static (SceneObject Root, SceneObject Card) SmallCard(SceneObject parent, string name, string title)
    {
        // The holder takes the name without "Card", so "GrownUpRenameCard" gives a holder
        // "GrownUpRename" with the panel "GrownUpRenameCard" inside it.
        var root = UiKit.Fill(parent, name.Replace("Card", "", StringComparison.Ordinal));
        UiKit.Shade(root, name + "Shade");
        var card = UiKit.Panel(root, name, UiKit.Centre, Vector2.Zero, new Vector2(1000f, 520f));
        card.AddComponent<PopIn>();
        UiKit.Label(card, name + "Title", title, UiKit.Top, new Vector2(0f, -30f), new Vector2(860f, 80f), 56f).HorizontalAlignment = HorizontalAlignment.Centre;
        root.SetActive(false);
        return (root, card);
    }

    /// <summary>
    /// Puts the way back on the left and the primary, confirming button on the right. At 400 wide
    /// and 230 from the middle they leave a gap of 60 and stay within the 1000 wide card.
    /// </summary>
    private static void SmallCardButtons(SceneObject card, string name, string back, string ok, Action cancel, Action confirm)
    {
        UiKit.TextButton(card, name + "Back", back, UiKit.Bottom, new Vector2(-230f, 40f), new Vector2(400f, 100f), cancel).AsWayBack();
        UiKit.TextButton(card, name + "Ok", ok, UiKit.Bottom, new Vector2(230f, 40f), new Vector2(400f, 100f), primary: true, confirm);
    }
}
