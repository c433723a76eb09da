/*
 * Builds the four overlays that open over the editor board: the list of levels, the import page,
 * the note card and the thinking card. BuildAll calls BuildCards once the screen exists. Each
 * overlay is a full-size root under the shared cards object with a shade and a panel on it; it is
 * wired to the screen, then hidden until needed. The two list pages share Page, Rows and PageFoot
 * for their frame, rows and footer. Each root must be a direct child of cards, because BuildAll
 * afterwards collects those children for EditorKeys.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Scenes.Menu;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Editor;

internal sealed partial class EditorSceneBuilder
{
    /// <summary>The pages' size: inside the 1080 canvas units that a wide and a tall window both have.</summary>
    private static readonly Vector2 PageSize = new(1020f, 960f);

    /// <summary>
    /// Five rows fit between title and footer: the last one ends 140 + 4 * 130 + 116 = 776 units
    /// down the 960-unit page, and the footer buttons begin at 820. A sixth would end at 906 and
    /// run into them.
    /// </summary>
    private const int RowsPerPage = 5;
    private const float RowHeight = 130f;

    /// <summary>
    /// BuildAll opens ListPage and fills keys.Cards right after this call, so the pages have to be
    /// complete when it returns.
    /// </summary>
    private void BuildCards()
    {
        BuildListPage();
        BuildImportPage();
        BuildNoteCard();
        BuildThinking();
    }

    /// <summary>
    /// Heading and body start empty because one card serves verdicts, save errors and sharing news;
    /// the screen passes the texts to NoteCard.Show.
    /// </summary>
    private void BuildNoteCard()
    {
        var root = UiKit.Fill(cards, "EditorNote");
        UiKit.Shade(root, "EditorNoteShade");
        var card = UiKit.Panel(root, "EditorNoteCard", UiKit.Centre, Vector2.Zero, new Vector2(1000f, 760f));
        card.AddComponent<PopIn>();
        var note = root.AddComponent<EditorNoteCard>();
        note.Heading = UiKit.Label(card, "EditorNoteHeading", "", UiKit.Top, new Vector2(0f, -40f), new Vector2(900f, 100f), 62f, color: Palette.Leaf).Fitted(30f);
        // The body ends 160 + 440 = 600 units down the card and the button starts at 610, so a
        // taller body would run under the button.
        var body = UiKit.Label(card, "EditorNoteBody", "", UiKit.Top, new Vector2(0f, -160f), new Vector2(880f, 440f), 40f, HorizontalAlignment.Left);
        body.WordWrap = true;
        body.VerticalAlignment = VerticalAlignment.Top;
        body.Fitted(22f);
        note.Body = body;
        UiKit.TextButton(card, "EditorNoteOk", GameText.Get("editor.ok"), UiKit.Bottom, new Vector2(0f, 40f), new Vector2(360f, 110f), primary: true, note.Close).AsWayBack();
        root.SetActive(false);
        screen.NoteCard = note;
    }

    /// <summary>
    /// This card has no component of its own: the screen holds the bare root, switches it on in
    /// WithCheck and off in WaitForCheck or StopChecking.
    /// </summary>
    private void BuildThinking()
    {
        var root = UiKit.Fill(cards, "EditorThinking");
        UiKit.Shade(root, "EditorThinkingShade");
        var card = UiKit.Panel(root, "EditorThinkingCard", UiKit.Centre, Vector2.Zero, new Vector2(800f, 400f));
        UiKit.Picture(card, "EditorThinkingHero", "hero/default/idle_0", UiKit.Left, new Vector2(50f, 50f), new Vector2(180f, 180f));
        UiKit.Label(card, "EditorThinkingText", GameText.Get("editor.thinking"), UiKit.Right, new Vector2(-40f, 50f), new Vector2(500f, 160f), 46f).Fitted(24f);
        // Stopping drops only the waiting action and clears PendingCheck, so another check can
        // start; the task already running is not cancelled.
        UiKit.TextButton(card, "EditorThinkingStop", GameText.Get("editor.stop"), UiKit.Bottom, new Vector2(0f, 36f), new Vector2(300f, 100f), screen.StopChecking).AsWayBack();
        root.SetActive(false);
        screen.Thinking = root;
    }

    private void BuildListPage()
    {
        var (root, card) = Page("EditorList", "editor.list.title");
        var page = root.AddComponent<MyLevelsPage>();
        page.Screen = screen;
        // Passing a second key gives each row two buttons and three stars.
        page.Rows = Rows(card, "EditorListRow", "editor.list.play", "editor.list.edit");
        (page.PageLabel, page.Empty) = PageFoot(card, "EditorList", page.PreviousPage, page.NextPage, "editor.list.empty");
        // The page closes first, so the board is in view when New swaps in an empty draft. New
        // records the old draft, so undo brings it back.
        UiKit.TextButton(card, "EditorListNew", GameText.Get("editor.list.new"), UiKit.BottomLeft, new Vector2(40f, 40f), new Vector2(300f, 100f), () => { page.Close(); screen.New(); });
        UiKit.IconButton(card, "EditorListClose", UiKit.CloseIcon, UiKit.TopRight, new Vector2(-24f, -20f), 90f, page.Close);
        root.SetActive(false);
        screen.ListPage = page;
    }

    private void BuildImportPage()
    {
        var (root, card) = Page("EditorImportPage", "editor.import.title");
        var page = root.AddComponent<ImportPage>();
        page.Screen = screen;
        // Without a second key the rows get one wide button, no stars and more room for text.
        page.Rows = Rows(card, "EditorImportRow", "editor.import.bring", null);
        (page.PageLabel, page.Empty) = PageFoot(card, "EditorImportPage", page.PreviousPage, page.NextPage, "editor.import.empty");
        UiKit.IconButton(card, "EditorImportClose", UiKit.CloseIcon, UiKit.TopRight, new Vector2(-24f, -20f), 90f, page.Close);

        // The question is a child of the page's root, not of cards, so it lies within the page and
        // does not get its own entry in keys.Cards.
        var ask = UiKit.Fill(root, "EditorAsk");
        UiKit.Shade(ask, "EditorAskShade");
        var askCard = UiKit.Panel(ask, "EditorAskCard", UiKit.Centre, Vector2.Zero, new Vector2(940f, 560f));
        askCard.AddComponent<PopIn>();
        UiKit.IconButton(askCard, "EditorAskClose", UiKit.CloseIcon, UiKit.TopRight, new Vector2(-24f, -20f), 90f, page.Cancel);
        var text = UiKit.Label(askCard, "EditorAskText", "", UiKit.Top, new Vector2(0f, -110f), new Vector2(800f, 240f), 44f);
        text.WordWrap = true;
        text.Fitted(24f);
        page.AskText = text;
        // The two answers are 400 wide and centred 215 to either side, which leaves a gap of 30
        // between them.
        UiKit.TextButton(askCard, "EditorAskKeepBoth", GameText.Get("editor.import.keep_both"), UiKit.Bottom, new Vector2(-215f, 50f), new Vector2(400f, 110f), primary: true, page.KeepBoth);
        UiKit.TextButton(askCard, "EditorAskReplace", GameText.Get("editor.import.replace"), UiKit.Bottom, new Vector2(215f, 50f), new Vector2(400f, 110f), page.Replace);
        // The question is hidden separately from the page, so showing the page does not bring the
        // question up with it.
        ask.SetActive(false);
        page.Ask = ask;
        root.SetActive(false);
        screen.ImportPage = page;
    }

    /// <summary>
    /// Returns the root still active; the caller adds its contents and then hides it. The title is
    /// 760 wide on a 1020 page, leaving 130 at each side, enough for the close button, which takes
    /// 24 + 90 = 114.
    /// </summary>
    private (SceneObject Root, SceneObject Card) Page(string name, string titleKey)
    {
        var root = UiKit.Fill(cards, name);
        UiKit.Shade(root, name + "Shade");
        var card = UiKit.Panel(root, name + "Card", UiKit.Centre, Vector2.Zero, PageSize);
        UiKit.Label(card, name + "Title", GameText.Get(titleKey), UiKit.Top, new Vector2(0f, -30f), new Vector2(760f, 90f), 60f, color: Palette.Leaf).Fitted(30f);
        return (root, card);
    }

    /// <summary>
    /// Makes a fixed set of empty rows once. The buttons get no action here; they travel in
    /// EditorListRow, so the page that receives the rows has to supply it.
    /// </summary>
    private static List<EditorListRow> Rows(SceneObject card, string name, string mainKey, string? secondKey)
    {
        var rows = new List<EditorListRow>();
        for (var i = 0; i < RowsPerPage; i++)
        {
            // Row tops lie at -140, -270, -400, -530 and -660; taking 14 off the height leaves the
            // gap between rows.
            var row = UiKit.Group(card, name + i, UiKit.Top, new Vector2(0f, -140f - (i * RowHeight)), new Vector2(940f, RowHeight - 14f));
            // The widths share out the 940-unit row. With two buttons, text takes 380, the stars
            // run from 390 to 536 and the buttons start at 566. With one button, text takes 640
            // and the button starts at 680.
            var textWidth = secondKey is null ? 640f : 380f;
            var title = UiKit.Label(row, name + i + "Title", "", UiKit.TopLeft, new Vector2(0f, -4f), new Vector2(textWidth, 62f), 42f, HorizontalAlignment.Left).Fitted(22f);
            var detail = UiKit.Label(row, name + i + "Detail", "", UiKit.BottomLeft, new Vector2(0f, 4f), new Vector2(textWidth, 44f), 26f, HorizontalAlignment.Left, Palette.InkSoft).Fitted(14f);
            // A row without stars holds an empty array, not null, so code can loop over it
            // unchecked.
            var stars = new Image[secondKey is null ? 0 : 3];
            for (var s = 0; s < stars.Length; s++)
            {
                stars[s] = UiKit.Picture(row, name + i + "Star" + s, "ui/star_small_empty", UiKit.Left, new Vector2(textWidth + 10f + (s * 50f), 0f), new Vector2(46f, 46f));
            }
            var buttonWidth = secondKey is null ? 260f : 180f;
            // With a second button at the right edge, the main one moves left by 180 + 14 = 194.
            var main = UiKit.TextButton(row, name + i + "Main", GameText.Get(mainKey), UiKit.Right, new Vector2(secondKey is null ? 0f : -(buttonWidth + 14f), 0f), new Vector2(buttonWidth, 100f), primary: true);
            var second = secondKey is null ? null : UiKit.TextButton(row, name + i + "Second", GameText.Get(secondKey), UiKit.Right, Vector2.Zero, new Vector2(buttonWidth, 100f));
            rows.Add(new EditorListRow(row, title, detail, stars, main, second));
        }
        return rows;
    }

    /// <summary>
    /// Measured from the right edge, next covers 40 to 140, the page number 150 to 280 and previous
    /// 290 to 390, so widening one means moving its neighbours. Both text boxes go back to the
    /// caller, which hands them to its page.
    /// </summary>
    private static (TextBox Page, TextBox Empty) PageFoot(SceneObject card, string name, Action previous, Action next, string emptyKey)
    {
        UiKit.IconButton(card, name + "Previous", "ui/icon_back", UiKit.BottomRight, new Vector2(-290f, 40f), 100f, previous);
        var page = UiKit.Label(card, name + "Page", "", UiKit.BottomRight, new Vector2(-150f, 40f), new Vector2(130f, 100f), 34f).Fitted(18f);
        UiKit.IconButton(card, name + "Next", "ui/icon_next", UiKit.BottomRight, new Vector2(-40f, 40f), 100f, next);
        var empty = UiKit.Label(card, name + "Empty", GameText.Get(emptyKey), UiKit.Centre, new Vector2(0f, 40f), new Vector2(860f, 300f), 42f);
        empty.WordWrap = true;
        empty.Fitted(22f);
        return (page, empty);
    }
}
