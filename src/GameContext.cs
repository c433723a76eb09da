using Toddo.Platform.Core;
using Toddo.Progress;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Text;

namespace Toddo;

/// <summary>
/// What one game keeps beside its engine's own services: the player's settings, the texts in the
/// chosen language, the content folder and the levels read from it. One per engine's services
/// (<see cref="Of"/>), made on first use; two games in one process each have their own.
/// </summary>
internal sealed class GameContext
{
    private GameContext(EngineServices services)
    {
        Services = services;
        Settings = new PlayerSettings(services);
        Text = new TextTable(services);
    }

    /// <summary>The engine services this game runs on.</summary>
    public EngineServices Services { get; }

    public PlayerSettings Settings { get; }

    public TextTable Text { get; }

    /// <summary>The content folder the scene catalogue was built from.</summary>
    public string ContentDirectory { get; set; } = Path.Join(AppContext.BaseDirectory, "content");

    /// <summary>The levels read at start-up, by scene name.</summary>
    public IReadOnlyDictionary<string, LevelFile> Levels { get; set; } = new Dictionary<string, LevelFile>();

    /// <summary>The values the scenes share across loads (the Part-named statics read and write these).</summary>
    public SharedState Shared { get; } = new();

    /// <summary>The interface sound source of the scene now running; each new scene's source takes over.</summary>
    internal Scenes.Ui.UiSounds? UiSounds { get; set; }

    /// <summary>How long the saving notice has been up in this run; it lives on across scene loads.</summary>
    internal float SavingNoticeShownFor { get; set; }

    /// <summary>
    /// The save file of this run when it cannot live on disk: its path and its text (null: there
    /// is no save file, as after a hard reset).
    /// </summary>
    internal (string Path, string? Text)? SaveFileInMemory { get; set; }

    /// <summary>What the save files read hold that this version does not know, by path (every rewrite puts it back).</summary>
    internal Dictionary<string, SaveExtras> SaveFileExtras { get; } = new(StringComparer.Ordinal);

    /// <summary>The save files whose unknown parts were logged (once each).</summary>
    internal HashSet<string> SaveFileExtrasTold { get; } = new(StringComparer.Ordinal);

    /// <summary>The dialogue files whose missing lines were logged (once each).</summary>
    internal HashSet<string> DialogueGapsReported { get; } = new(StringComparer.Ordinal);

    /// <summary>The game on <paramref name="services"/>.</summary>
    public static GameContext Of(EngineServices services) => services.Get(static s => new GameContext(s));

    /// <summary>The game of the engine running here (for code with no scene at hand).</summary>
    public static GameContext Current => Of(EngineServices.Current);
}
