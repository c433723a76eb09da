using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Editor;

/// <summary>
/// Bringing a level in: the .level files of the export folder, the home folder and its Downloads,
/// newest first. A picked file is read as a level (nothing in it is ever run); one that is not a
/// level is refused with its line and column in plain words; one whose name is taken in "My levels"
/// asks first whether to put it in the other's place or to keep both.
/// </summary>
internal class ImportPage : Behaviour
{
    public EditorScreen? Screen;
    public List<EditorListRow> Rows = [];
    public TextBox? PageLabel;
    public TextBox? Empty;

    /// <summary>The question asked when the name is taken, with its text.</summary>
    public SceneObject? Ask;
    public TextBox? AskText;

    private IReadOnlyList<string> files = [];
    private int page;
    private (EditorDraft Draft, LevelFile Level, string Name)? waiting;

    public void Open()
    {
        UiSounds.Click();
        files = OwnLevelLibrary.Offered();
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

    /// <summary>Brings the picked file in, over the level of the same name (the answer "put it in its place").</summary>
    public void Replace() => BringWaiting(replace: true);

    /// <summary>Brings the picked file in under a new name (the answer "keep both").</summary>
    public void KeepBoth() => BringWaiting(replace: false);

    public void Cancel()
    {
        UiSounds.Click();
        waiting = null;
        Ask?.SetActive(false);
    }

    /// <summary>Reads the file at <paramref name="path"/> and brings it in, asking first when its name is taken.</summary>
    public void Pick(string path)
    {
        try
        {
            var (draft, level, name, taken) = OwnLevelLibrary.Prepare(path);
            waiting = (draft, level, name);
            if (taken)
            {
                UiSounds.Play("hint");
                if (AskText is not null)
                {
                    AskText.Text = GameText.Format("editor.import.taken", Path.GetFileNameWithoutExtension(name));
                }
                Ask?.SetActive(true);
                return;
            }
            BringWaiting(replace: false);
        }
        catch (LevelFormatException e)
        {
            Refuse([GameText.Format("editor.import.bad", Path.GetFileName(e.File), e.Line.ToString(CultureInfo.InvariantCulture), e.Column.ToString(CultureInfo.InvariantCulture), e.Problem)]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The level {path} cannot be read: {e.Message}");
            Refuse([GameText.Format("editor.import.unreadable", Path.GetFileName(path))]);
        }
    }

    private void Refuse(IReadOnlyList<string> lines)
    {
        UiSounds.Play("error");
        Screen?.NoteCard?.Show(GameText.Get("editor.import.title_no"), lines);
    }

    private void BringWaiting(bool replace)
    {
        Ask?.SetActive(false);
        if (waiting is not { } w)
        {
            return;
        }
        waiting = null;
        try
        {
            var name = OwnLevelLibrary.Bring(w.Draft, w.Level, w.Name, replace);
            Owner.SetActive(false);
            Screen?.Open(w.Draft, name);
            UiSounds.Play("saved");
            Screen?.Say(GameText.Format("editor.said.brought_in", w.Draft.Title.Length > 0 ? w.Draft.Title : name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"A level could not be brought into {OwnLevelFolders.Levels}: {e.Message}");
            Refuse([GameText.Get("editor.save.failed")]);
        }
    }

    private void Turn(int by)
    {
        var pages = Math.Max(1, (files.Count + Rows.Count - 1) / Rows.Count);
        var next = Math.Clamp(page + by, 0, pages - 1);
        UiSounds.Play(next == page ? "error" : "click");
        page = next;
        Fill();
    }

    private void Fill()
    {
        var pages = Math.Max(1, (files.Count + Rows.Count - 1) / Rows.Count);
        if (PageLabel is not null)
        {
            PageLabel.Text = GameText.Format("editor.list.page", (page + 1).ToString(CultureInfo.InvariantCulture), pages.ToString(CultureInfo.InvariantCulture));
        }
        Empty?.Owner.SetActive(files.Count == 0);
        for (var i = 0; i < Rows.Count; i++)
        {
            var at = (page * Rows.Count) + i;
            var row = Rows[i];
            row.Root.SetActive(at < files.Count);
            if (at >= files.Count)
            {
                continue;
            }
            var path = files[at];
            row.Title.Text = Path.GetFileName(path);
            row.Detail.Text = Path.GetDirectoryName(path) ?? "";
            row.Main.OnClick.RemoveAllListeners();
            row.Main.OnClick.AddListener(() => Pick(path));
            row.Main.OnClick.AddListener(UiKit.PlayClick);
        }
    }
}
