using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Puzzle;
using Toddo.Platform.Ui;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Editor;

internal partial class EditorScreen
{
    /// <summary>The card that says "aXel is thinking" while a check runs.</summary>
    public SceneObject? Thinking;

    /// <summary>The "My levels" page and the page that brings a level in.</summary>
    public MyLevelsPage? ListPage;
    public ImportPage? ImportPage;

    /// <summary>The card that shows a check's verdict or any other news.</summary>
    public EditorNoteCard? NoteCard;

    /// <summary>What is hidden for the one frame in which the level's picture is taken, so it shows the level alone.</summary>
    public List<SceneObject> Chrome = [];

    /// <summary>The title written over the level in its picture.</summary>
    public SceneObject? PictureTitle;
    public TextBox? PictureLabel;

    /// <summary>The check running now, on a thread of its own so the screen keeps moving; null when none runs.</summary>
    public Task<EditorVerdict>? PendingCheck { get; private set; }

    private Routine? waiting;

    /// <summary>Checks the level and shows what was found.</summary>
    public void Check() => WithCheck(verdict =>
    {
        UiSounds.Play(verdict.Winnable ? "star3" : "error");
        NoteCard?.Show(GameText.Get(verdict.Winnable ? "editor.check.title_yes" : "editor.check.title_no"), Lines(verdict));
    });

    /// <summary>Plays the level now in the real level scene; its menu and next buttons come back here.</summary>
    public void Try() => WithCheck(verdict =>
    {
        // A level the reader would refuse (a portal alone) is told about in the check's words.
        if (verdict.Notes.Any(n => n.Key.StartsWith("editor.problem.", StringComparison.Ordinal)))
        {
            UiSounds.Play("error");
            NoteCard?.Show(GameText.Get("editor.check.title_no"), Lines(verdict));
            return;
        }
        if (Playable(verdict) is not { } level)
        {
            return;
        }
        EditorSession.Current.Playing = new OwnLevelRun(level, null, BackToList: false);
        SceneManager.Load(SceneNames.OwnLevel);
    });

    /// <summary>Saves the level into "My levels" (one that cannot be won too: it just cannot be shared).</summary>
    public void Save() => WithCheck(verdict =>
    {
        if (SaveNow(verdict) is { } name)
        {
            UiSounds.Play("saved");
            Say(GameText.Format(verdict.Winnable ? "editor.said.saved" : "editor.said.saved_not_winnable", Draft.Title.Length > 0 ? Draft.Title : name));
        }
    });

    /// <summary>Writes the level and a picture of it to the export folder; only a level that can be won.</summary>
    public void Share() => WithCheck(verdict =>
    {
        if (!verdict.Shareable)
        {
            UiSounds.Play("error");
            NoteCard?.Show(GameText.Get("editor.share.title_no"), [GameText.Get("editor.share.not_winnable"), .. Lines(verdict)]);
            return;
        }
        if (SaveNow(verdict) is not { } name)
        {
            return;
        }
        string exported;
        try
        {
            exported = OwnLevelLibrary.ExportPath(name);
            Platform.Storage.Files.WriteAllText(exported, OwnLevelLibrary.TextOf(Draft, name, verdict));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"A level could not be shared to {OwnLevelFolders.Export}: {e.Message}");
            UiSounds.Play("error");
            NoteCard?.Show(GameText.Get("editor.share.title_no"), [GameText.Format("editor.share.failed", OwnLevelFolders.Export)]);
            return;
        }
        StartRoutine(TakePicture(exported));
    });

    /// <summary>Leaves for the start menu; the draft stays for when the player comes back.</summary>
    public void Back()
    {
        EndStroke();
        SceneManager.Load(SceneNames.MainMenu);
    }

    /// <summary>Sets the draft to <paramref name="draft"/> (a level opened or brought in), as one step undo can take back.</summary>
    public void Open(EditorDraft draft, string? fileName)
    {
        EditorSession.Current.History.Record(Draft.Copy());
        Draft.TakeOver(draft);
        EditorSession.Current.FileName = fileName;
        AfterHistory("editor.said.opened");
    }

    /// <summary>A new, empty level; the one before can be brought back with undo.</summary>
    public void New()
    {
        UiSounds.Click();
        Open(new EditorDraft(), null);
    }

    private string? SaveNow(EditorVerdict verdict)
    {
        try
        {
            var name = OwnLevelLibrary.Save(Draft, EditorSession.Current.FileName, verdict);
            EditorSession.Current.FileName = name;
            return name;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"A level could not be saved into {OwnLevelFolders.Levels}: {e.Message}");
            UiSounds.Play("error");
            NoteCard?.Show(GameText.Get("editor.save.title_no"), [GameText.Get("editor.save.failed")]);
            return null;
        }
    }

    // The level as its file would read back; a level that does not read is told about.
    private LevelFile? Playable(EditorVerdict verdict)
    {
        var text = OwnLevelLibrary.TextOf(Draft, "draft.level", verdict);
        try
        {
            return LevelReader.Parse(text, "draft.level");
        }
        catch (LevelFormatException e)
        {
            UiSounds.Play("error");
            NoteCard?.Show(GameText.Get("editor.check.title_no"), [GameText.Format("editor.problem.reader", e.Problem)]);
            return null;
        }
    }

    // A note's value is one or more tile names apart by spaces, each written as the language writes numbers.
    private static List<string> Lines(EditorVerdict verdict) =>
        [.. verdict.Notes.Select(n => GameText.Format(n.Key, string.Join(", ", n.Value.Split(' ').Select(NumberRules.Current.Write))))];

    // A check made for this very draft is used again; else one starts and the action waits for it.
    private void WithCheck(Action<EditorVerdict> then)
    {
        EndStroke();
        if (EditorSession.Current.Verdict is { } known && known.Version == Draft.Version)
        {
            then(known);
            return;
        }
        if (PendingCheck is not null)
        {
            return;
        }
        UiSounds.Click();
        var copy = Draft.Copy();
        PendingCheck = Task.Run(() => EditorCheck.Check(copy));
        Thinking?.SetActive(true);
        waiting = StartRoutine(WaitForCheck(then));
    }

    /// <summary>The child would rather not wait: the action waiting for the check is dropped (the search ends by itself within its budget).</summary>
    public void StopChecking()
    {
        UiSounds.Play("undo");
        StopRoutine(waiting);
        waiting = null;
        PendingCheck = null;
        Thinking?.SetActive(false);
    }

    private IEnumerator<Wait> WaitForCheck(Action<EditorVerdict> then)
    {
        var check = PendingCheck!;
        while (!check.IsCompleted)
        {
            yield return Wait.NextFrame;
        }
        PendingCheck = null;
        waiting = null;
        Thinking?.SetActive(false);
        if (!check.IsCompletedSuccessfully)
        {
            Log.Error($"The editor's check failed: {check.Exception?.GetBaseException().Message}");
            UiSounds.Play("error");
            NoteCard?.Show(GameText.Get("editor.check.title_no"), [GameText.Get("editor.check.undecided")]);
            yield break;
        }
        EditorSession.Current.Verdict = check.Result;
        Log.Info($"Editor check: {(check.Result.Winnable ? $"winnable with {check.Result.Optimum} tiles" : check.Result.Undecided ? "undecided within the budget" : "cannot be won")}");
        then(check.Result);
    }

    // One frame with only the level and its title on screen, taken as the picture; then the news.
    private IEnumerator<Wait> TakePicture(string exported)
    {
        foreach (var part in Chrome)
        {
            part.SetActive(false);
        }
        if (PictureLabel is not null)
        {
            PictureLabel.Text = GameText.Format("editor.picture", Draft.Title.Length > 0 ? Draft.Title : GameText.Get("editor.untitled"), GameText.Get("editor.relation." + Draft.Relation.ToString().ToLowerInvariant()), NumberRules.Current.Number(Draft.Target));
        }
        PictureTitle?.SetActive(true);
        ScreenCapture.Request(OwnLevelLibrary.PictureOf(exported));
        yield return Wait.NextFrame;
        foreach (var part in Chrome)
        {
            part.SetActive(true);
        }
        PictureTitle?.SetActive(false);
        UiSounds.Play("saved");
        Log.Info($"Level shared: {exported}");
        NoteCard?.Show(GameText.Get("editor.share.title"), [GameText.Format("editor.share.done", Path.GetFileName(exported), Path.GetDirectoryName(exported) ?? "")]);
    }
}
