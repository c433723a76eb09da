using Toddo.Platform.Core;

namespace Toddo.Practice;

/// <summary>
/// The practice run under way on an engine: the range picked, the level being played (a restart
/// plays it again) and how many levels the run has had.
/// </summary>
internal sealed class PracticeSession
{
    /// <summary>The range picked on the practice card, or null to go on with the player's last one.</summary>
    public PracticeRange? Range { get; set; }

    /// <summary>The level being played, kept until the next one is asked for.</summary>
    public PracticeLevel? Playing { get; set; }

    /// <summary>The next time the practice scene opens, it makes a new level (the win panel's next button).</summary>
    public bool WantsNext { get; set; }

    /// <summary>Levels of this run so far, the one being played included.</summary>
    public int RunLength { get; set; }

    /// <summary>Starts a new run of <paramref name="range"/>.</summary>
    public void Begin(PracticeRange range)
    {
        Range = range;
        Playing = null;
        WantsNext = false;
        RunLength = 0;
    }

    public static PracticeSession Of(EngineServices services) => services.Get(static _ => new PracticeSession());

    public static PracticeSession Current => Of(EngineServices.Current);
}
