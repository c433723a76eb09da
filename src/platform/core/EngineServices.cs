using Toddo.Platform.Audio;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;
using Toddo.Platform.Storage;
using Toddo.Platform.Text;

namespace Toddo.Platform.Core;

/// <summary>
/// What one engine owns besides its scene: the log, random numbers, the data folder and its
/// preferences, whether saving works, and whatever the game keeps beside them (see
/// <see cref="Get{T}"/>). Two engines with their own services share nothing, so two games (or two
/// tests) can run side by side in one process.
/// <para>
/// A behaviour reaches them through its scene's engine (<c>Scene.Engine.Services</c>, or
/// <c>Component.Services</c>). Code that has no scene at hand (a loader, a file helper) reaches
/// them through the static entry points (<see cref="Log"/>, <see cref="Rand"/>,
/// <see cref="Preferences"/>, ...), which ask <see cref="Current"/>: the services of the engine
/// running in this flow of control.
/// </para>
/// </summary>
public sealed partial class EngineServices
{
    private readonly Dictionary<Type, object> extras = [];
    private IFontMetrics fontMetrics = new FixedWidthMetrics();

    public EngineServices()
    {
        Log = new EngineLog();
        Random = new RandomSource();
        DataFolder = new DataFolder(this);
        SaveHealth = new SaveStatus(Log);
        Preferences = new EnginePreferences(this);
        Audio = new AudioSystem(Log);
        Sounds = new SoundBank(Log);
    }

    public EngineLog Log { get; }

    public RandomSource Random { get; }

    /// <summary>Where the save file, the preferences and the log are kept.</summary>
    public DataFolder DataFolder { get; }

    /// <summary>Whether what is stored reaches the disk in this run.</summary>
    public SaveStatus SaveHealth { get; }

    /// <summary>Where sound goes: the host sets the output at start-up (until then, and headless, it is silent).</summary>
    public AudioSystem Audio { get; }

    /// <summary>The sounds and mixers read from the content's audio folder.</summary>
    public SoundBank Sounds { get; }

    /// <summary>The font text boxes measure with; the desktop host sets the real font's metrics at start-up.</summary>
    public IFontMetrics FontMetrics
    {
        get => fontMetrics;
        set => fontMetrics = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The art the game draws from, once the host (or the game's start) has read it.</summary>
    public SpriteCatalog? Sprites { get; set; }

    /// <summary>The full-screen glitch effect's values.</summary>
    public GlitchValues Glitch { get; } = new();

    /// <summary>Screenshots asked of the host.</summary>
    public CaptureRequests Capture { get; } = new();

    /// <summary>The names of the object layers.</summary>
    public LayerNames Layers { get; } = new();

    /// <summary>The standard streams the command line writes to.</summary>
    public TerminalStreams Terminal { get; } = new();

    /// <summary>The player asked for a calmer screen (see <see cref="Tween.Motion"/>).</summary>
    public bool MotionReduced { get; set; }

    /// <summary>The game wants its window in full screen (see <see cref="WindowMode"/>).</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Tests only: called between writing a file's temporary copy and putting it in place.</summary>
    internal Action<string>? InterruptWrite { get; set; }

    /// <summary>
    /// The preferences: the data folder's own (what the computer shares, and the first player's)
    /// and the current player's; every set or delete is written to disk before it returns.
    /// </summary>
    public EnginePreferences Preferences { get; }

    /// <summary>
    /// A service the engine knows nothing about (the game's own context, a cache of one
    /// subsystem), made on first use and kept for this engine's life.
    /// </summary>
    public T Get<T>(Func<EngineServices, T> make)
        where T : class
    {
        lock (extras)
        {
            if (!extras.TryGetValue(typeof(T), out var found))
            {
                found = make(this);
                extras[typeof(T)] = found;
            }
            return (T)found;
        }
    }

    /// <summary>Puts <paramref name="service"/> in place of the one of its type (a host's sound output, a test's stand-in).</summary>
    public void Set<T>(T service)
        where T : class
    {
        lock (extras)
        {
            extras[typeof(T)] = service;
        }
    }
}
