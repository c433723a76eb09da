/*
 * Shows the player's level files as pages of reusable rows and sends the picked one to play or to
 * the editor. Open takes a snapshot of the files and their stars, and Turn and Fill work only from
 * it, so a change on disk appears at the next Open. Play leaves the level in the shared
 * EditorSession before changing scene, while Edit turns it into a draft and hands that to the
 * EditorScreen.
 */
using System.Globalization;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Editor;

/// <summary>
/// "My levels": the levels of the player's levels folder, a few to a page, each with its title, the
/// stars the player has on it, a button that plays it and one that opens it on the board. A file
/// that does not read says so in its row and cannot be played.
/// </summary>
internal class MyLevelsPage : Behaviour
{
    public EditorScreen? Screen;
    public List<EditorListRow> Rows = [];
    public TextBox? PageLabel;
    public TextBox? Empty;

    private IReadOnlyList<OwnLevel> levels = [];
    private Dictionary<string, int> stars = [];
    private int page;

    public void Open()
    {
        UiSounds.Click();
        levels = OwnLevelLibrary.List();
        stars = OwnLevelStars.Read();
        page = 0;
        Owner.SetActive(true);
        Fill();
    }

    public void Close()
    {
        UiSounds.Click();
        Owner.SetActive(false);
    }

    public void NextPage() => Turn(1);

    public void PreviousPage() => Turn(-1);

    private void Turn(int by)
    {
        // Rounds up, so a part-filled last page counts: 7 levels on 3 rows give (7 + 2) / 3 = 3
        // pages. No levels still make one page. Rows must hold at least one row, as it is the
        // divisor.
        var pages = Math.Max(1, (levels.Count + Rows.Count - 1) / Rows.Count);
        var next = Math.Clamp(page + by, 0, pages - 1);
        UiSounds.Play(next == page ? "error" : "click");
        page = next;
        Fill();
    }

    private void Fill()
    {
        var pages = Math.Max(1, (levels.Count + Rows.Count - 1) / Rows.Count);
        if (PageLabel is not null)
        {
            PageLabel.Text = GameText.Format("editor.list.page", (page + 1).ToString(CultureInfo.InvariantCulture), pages.ToString(CultureInfo.InvariantCulture));
        }
        Empty?.Owner.SetActive(levels.Count == 0);
        for (var i = 0; i < Rows.Count; i++)
        {
            var at = (page * Rows.Count) + i;
            var row = Rows[i];
            row.Root.SetActive(at < levels.Count);
            if (at >= levels.Count)
            {
                continue;
            }
            var own = levels[at];
            row.Title.Text = own.Title;
            row.Detail.Text = own.Level is null ? GameText.Get("editor.list.unreadable") : own.FileName;
            // A file without an entry yields 0, which draws every star empty.
            var held = stars.GetValueOrDefault(own.FileName);
            for (var s = 0; s < row.Stars.Length; s++)
            {
                row.Stars[s].Sprite = UiKit.Art(s < held ? "ui/star_small_full" : "ui/star_small_empty");
            }
            row.Main.Interactable = own.Level is not null;
            // Rows are reused on every fill, so the old listeners must go first, or a click would
            // also play the level shown here before.
            row.Main.OnClick.RemoveAllListeners();
            row.Main.OnClick.AddListener(() => Play(own));
            row.Main.OnClick.AddListener(UiKit.PlayClick);
            if (row.Second is { } edit)
            {
                edit.Interactable = own.Level is not null;
                edit.OnClick.RemoveAllListeners();
                edit.OnClick.AddListener(() => Edit(own));
                edit.OnClick.AddListener(UiKit.PlayClick);
            }
        }
    }

    private static void Play(OwnLevel own)
    {
        if (own.Level is not { } level)
        {
            return;
        }
        // Must be set before the load, because the own-level scene takes its level from the
        // session.
        EditorSession.Current.Playing = new OwnLevelRun(level, own.FileName, BackToList: true);
        SceneManager.Load(SceneNames.OwnLevel);
    }

    private void Edit(OwnLevel own)
    {
        // A readable level can still give no draft when it is larger than the editor's grid; the
        // page then stays open.
        if (own.Level is not { } level || EditorDraft.From(level) is not { } draft)
        {
            UiSounds.Play("error");
            return;
        }
        Owner.SetActive(false);
        Screen?.Open(draft, own.FileName);
    }
}
