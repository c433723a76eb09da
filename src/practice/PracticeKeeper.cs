using Toddo.Platform.Core;
using Toddo.Players;
using Toddo.Puzzle;

namespace Toddo.Practice;

/// <summary>
/// Writes one practice level's outcome when its scene ends: the range's results and the difficulty
/// of the next level, which follows how this one went, and the time played to the grown-up's day chart.
/// </summary>
internal sealed class PracticeKeeper : Behaviour
{
    public Solution? Goal;
    public LevelHints? Hints;
    public PracticeRange Range;

    /// <summary>Today's date where the player is (a test sets its own).</summary>
    public Func<DateOnly> Today = () => DateOnly.FromDateTime(DateTime.Now);

    private double seconds;
    private bool written;

    /// <summary>Stars of the win (set by the level's result), or null while it is not won.</summary>
    public int? Stars { get; set; }

    protected override void OnFrame()
    {
        if (Goal is { LevelFinished: false })
        {
            seconds += Time.UnscaledDeltaTime;
        }
    }

    protected override void OnDestroyed() => Write();

    /// <summary>Adds this level's outcome (once; the scene's end calls it too).</summary>
    public void Write()
    {
        if (written)
        {
            return;
        }
        written = true;
        var hints = Hints?.HintsAsked ?? 0;
        var failures = Hints?.Failures ?? 0;
        var won = Stars is not null;
        var stars = Stars ?? 0;
        // A visit that was only looked at changes nothing.
        if (won || hints > 0 || failures > 0)
        {
            PracticeFile.Update(results => results.Of(Range).After(won, stars, hints, failures));
        }
        if (seconds > 0)
        {
            var (day, played) = (Today(), seconds);
            FiguresFile.Update(figures => figures.AddTime(day, played));
        }
    }
}
