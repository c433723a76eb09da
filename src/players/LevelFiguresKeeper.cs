using Toddo.Platform.Core;
using Toddo.Puzzle;

namespace Toddo.Players;

/// <summary>
/// Counts what a visit to a level shows a grown-up (time, hints, missed goals, steps taken back,
/// a win and its tiles) and adds it to the current player's figures once, when the level's scene
/// ends. One write per visit: the figures never cost a frame.
/// </summary>
internal class LevelFiguresKeeper : Behaviour
{
    public Solution? Goal;
    public LevelHints? Hints;
    public LevelHistory? History;

    /// <summary>The tile kinds and level objects this level holds: a missed goal counts at each.</summary>
    public string[] Kinds = [];

    /// <summary>Today's date where the player is (a test sets its own).</summary>
    public Func<DateOnly> Today = () => DateOnly.FromDateTime(DateTime.Now);

    private double seconds;
    private bool written;

    protected override void OnFrame()
    {
        if (Goal is { LevelFinished: false })
        {
            seconds += Time.UnscaledDeltaTime;
        }
    }

    protected override void OnDestroyed() => Write();

    /// <summary>Adds this visit to the figures (once; the scene's end calls it too).</summary>
    public void Write()
    {
        if (written || Goal is null)
        {
            return;
        }
        written = true;
        var won = Goal.LevelFinished;
        var tiles = Goal.EatenNumberCounter;
        var hints = Hints?.HintsAsked ?? 0;
        var failures = Hints?.Failures ?? 0;
        var undos = History?.Undos ?? 0;
        var (world, level, shadow) = (Goal.world, Goal.level, Goal.shadow);
        var played = seconds;
        var day = Today();
        FiguresFile.Update(figures =>
        {
            var l = figures.Level(world, level, shadow);
            l.plays++;
            l.hints += hints;
            l.failures += failures;
            l.undos += undos;
            l.seconds += played;
            if (won)
            {
                l.wins++;
                l.bestTiles = l.bestTiles == 0 ? tiles : Math.Min(l.bestTiles, tiles);
            }
            for (var i = 0; i < failures; i++)
            {
                foreach (var kind in Kinds)
                {
                    figures.AddFailure(kind);
                }
            }
            if (played > 0)
            {
                figures.AddTime(day, played);
            }
        });
    }
}
