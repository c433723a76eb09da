using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Players;
using Toddo.Progress;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Solver;

namespace Toddo.Scenes.Report;

/// <summary>One level's line of a player's report.</summary>
internal sealed record LevelLine(int World, int Level, bool Night, int Stars, int BestTiles, int FewestTiles, LevelFigures Figures);

/// <summary>
/// Everything the grown-up's view and the export show of one player: each level's stars (from
/// the save file) and figures (from the figures file), the time of the last 14 days, where goals
/// were missed most, and the story's progress.
/// </summary>
internal sealed record PlayerReport(PlayerEntry Player, IReadOnlyList<LevelLine> Levels, IReadOnlyList<(DateOnly Day, double Seconds)> Days,
    IReadOnlyList<(string Kind, int Count)> TopFailures, int Story)
{
    /// <summary>How many days the chart of time played covers.</summary>
    public const int ChartDays = 14;

    public int Stars => Levels.Sum(l => l.Stars);

    /// <summary>
    /// The reports of every player there is, read from their files without making any of them the
    /// current player. <paramref name="levels"/> are the game's levels; the fewest tiles of each
    /// come from the solver, once per level.
    /// </summary>
    public static IReadOnlyList<PlayerReport> ForEveryPlayer(IEnumerable<LevelFile> levels, DateOnly today)
    {
        var ordered = levels.OrderBy(l => l.Night).ThenBy(l => l.World).ThenBy(l => l.Level).ToList();
        // The solver answers once per level and engine: the levels do not change while the game runs.
        var known = EngineServices.Current.Get(static _ => new FewestTiles()).ByLevel;
        var fewest = ordered.ToDictionary(l => (l.World, l.Level, l.Night), l => known.GetOrAdd(l.Path + "\n" + l.Scene, _ => Fewest(l)));
        return [.. PlayerRoster.Load().Select(p => For(p, ordered, fewest, today))];
    }

    private static PlayerReport For(PlayerEntry player, IReadOnlyList<LevelFile> levels, IReadOnlyDictionary<(int, int, bool), int> fewest, DateOnly today)
    {
        var folder = PlayerFolders.PathOf(player.number);
        var saved = SavedProgress.Levels(folder);
        var figures = FiguresFile.Read(folder);
        var lines = levels.Select(l =>
        {
            var stars = saved.FirstOrDefault(r => r.world == l.World && r.level == l.Level && r.shadow == l.Night)?.score ?? 0;
            var f = figures.levels.FirstOrDefault(x => x.world == l.World && x.level == l.Level && x.shadow == l.Night) ?? new LevelFigures { world = l.World, level = l.Level, shadow = l.Night };
            return new LevelLine(l.World, l.Level, l.Night, stars, f.bestTiles, fewest[(l.World, l.Level, l.Night)], f);
        }).ToList();
        var days = Enumerable.Range(0, ChartDays).Select(i => today.AddDays(i - ChartDays + 1)).Select(d => (d, figures.SecondsOn(d))).ToList();
        var top = figures.failures.Where(f => f.count > 0)
            .OrderByDescending(f => f.count).ThenBy(f => Play.LevelKinds.All.ToList().IndexOf(f.name))
            .Take(3).Select(f => (f.name, f.count)).ToList();
        var story = Preferences.GetIntIn(folder, PreferenceKeys.Intro);
        return new PlayerReport(player, lines, days, top, story);
    }

    private static int Fewest(LevelFile level)
    {
        var verdict = LevelCheck.Check(level);
        return verdict.Result.Winnable ? verdict.Result.Optimum : 0;
    }

    // The solver's answers of one engine, by level file.
    private sealed class FewestTiles
    {
        public System.Collections.Concurrent.ConcurrentDictionary<string, int> ByLevel { get; } = new(StringComparer.Ordinal);
    }
}
