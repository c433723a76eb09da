namespace Toddo.Scenes.Editor;

/// <summary>
/// What the editor keeps while the player tries a level and comes back: the draft, its undo
/// history, its file, its last check and the page that was open; and the level to be played next.
/// Lives for the run of the game, like the worlds' other shared state.
/// </summary>
public static partial class EditorSession
{
    public static EditorDraft Draft = new();

    public static EditorHistory History = new();

    /// <summary>The draft's file in the levels folder, once saved or opened from there.</summary>
    public static string? FileName;

    public static EditorVerdict? Verdict;

    /// <summary>The editor opens on the "My levels" page.</summary>
    public static bool ShowList;

    /// <summary>The level the own-level scene plays.</summary>
    public static OwnLevelRun? Playing;

    /// <summary>A new, empty draft with nothing to undo.</summary>
    public static void Reset()
    {
        Draft = new EditorDraft();
        History = new EditorHistory();
        FileName = null;
        Verdict = null;
        ShowList = false;
        Playing = null;
    }
}
