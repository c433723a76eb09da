using Toddo.Platform.Core;

namespace Toddo.Scenes.Editor;

/// <summary>
/// What the editor keeps while the player tries a level and comes back: the draft, its undo
/// history, its file, its last check and the page that was open; the level to be played next; and
/// where the import picker looks. One per engine (<see cref="Of"/>), for the run of the game.
/// </summary>
internal sealed class EditorSession
{
    public EditorDraft Draft { get; set; } = new();

    public EditorHistory History { get; set; } = new();

    /// <summary>The draft's file in the levels folder, once saved or opened from there.</summary>
    public string? FileName { get; set; }

    public EditorVerdict? Verdict { get; set; }

    /// <summary>The editor opens on the "My levels" page.</summary>
    public bool ShowList { get; set; }

    /// <summary>The level the own-level scene plays.</summary>
    public OwnLevelRun? Playing { get; set; }

    /// <summary>Folders the import picker looks in instead of the usual ones (a test's), or null.</summary>
    public IReadOnlyList<string>? ImportFolders { get; set; }

    /// <summary>The editor's session on <paramref name="services"/>.</summary>
    public static EditorSession Of(EngineServices services) => services.Get(static _ => new EditorSession());

    /// <summary>The session of the engine running here (for code with no scene at hand).</summary>
    public static EditorSession Current => Of(EngineServices.Current);
}
