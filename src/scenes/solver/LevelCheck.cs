using System.Globalization;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

/// <summary>
/// The developers' level check: solves every level file of a folder and reports winnable or not,
/// the optimum, the star thresholds and warnings (thresholds out of order, a best result below or
/// above the optimum, or a three-star win that needs no thought).
/// </summary>
internal static class LevelCheck
{
    public static LevelVerdict Check(LevelFile level, SolverBudget? budget = null)
    {
        var limit = Math.Max(level.FirstStar, level.ThirdStar) + 6;
        var result = new LevelSolver(level).Solve(limit, budget, countWinningSets: true);
        var careless = CarelessPlayer.TilesToWin(level, limit);
        var warnings = new List<string>();
        if (!(level.FirstStar >= level.SecondStar && level.SecondStar >= level.ThirdStar))
        {
            warnings.Add($"the star thresholds {level.FirstStar}/{level.SecondStar}/{level.ThirdStar} do not fall from one star to three");
        }
        // By day the best result is three stars; a night level has one star, for SecondStar tiles or fewer.
        var best = level.Night ? level.SecondStar : level.ThirdStar;
        var bestName = level.Night ? "the night star needs" : "three stars need";
        if (result.Winnable && best < result.Optimum)
        {
            warnings.Add($"{bestName} at most {best} tiles, but the best win takes {result.Optimum}");
        }
        else if (result.Winnable && best > result.Optimum)
        {
            // A loose budget gives the best result away to a player who did not find the best win.
            warnings.Add($"{(level.Night ? "the night star allows" : "three stars allow")} {best} tiles, but the best win takes only {result.Optimum}");
        }
        if (result.Winnable && result.Optimum == 0)
        {
            warnings.Add("the level is won before the first step");
        }
        if (result.Winnable && careless is { } c && c <= best && level.Level > 1)
        {
            warnings.Add($"{(level.Night ? "the night star needs" : "three stars need")} no thought: eating the nearest tile each time wins with {c}");
        }
        if (level.Route.Length > 0)
        {
            var (end, won, _) = new LevelSolver(level).Play(level.Route);
            if (!won)
            {
                warnings.Add($"the route written in the file does not win (it ends at {end.Value.ToString(CultureInfo.InvariantCulture)})");
            }
            else if (end.TilesEaten > best)
            {
                warnings.Add($"the route written in the file wins with {end.TilesEaten} tiles, more than the best result allows");
            }
        }
        return new LevelVerdict(level, result, careless, warnings);
    }

    /// <summary>
    /// Checks every level of <paramref name="folder"/> and prints a report; 0 when all are readable
    /// and winnable. Music names are checked against the songs of the content folder the levels
    /// folder sits in (../audio/music), when there is one. Each level may use <paramref name="budget"/>
    /// (by default <see cref="SolverBudget.Default"/>); one that needs more is reported too big to check.
    /// </summary>
    public static int Run(string folder, TextWriter output, SolverBudget? budget = null)
    {
        budget ??= SolverBudget.Default;
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.level").Order(StringComparer.Ordinal).ToList() : [];
        if (files.Count == 0)
        {
            output.WriteLine($"no level files (*.level) in {folder}");
            return 1;
        }
        var failed = 0;
        var warned = 0;
        var levels = new List<LevelFile>();
        foreach (var path in files)
        {
            try
            {
                levels.Add(LevelReader.Load(path));
            }
            catch (LevelFormatException ex)
            {
                output.WriteLine($"{Path.GetFileName(path)}: cannot be read: {ex.Message}");
                failed++;
            }
        }
        var setWarnings = LevelSetCheck.Warnings(levels, GameScenes.OtherScenes, LevelSetCheck.SongsIn(Path.Join(folder, "..", "audio", "music")));
        var verdicts = new List<LevelVerdict>();
        foreach (var level in levels)
        {
            try
            {
                verdicts.Add(Check(level, budget));
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // One level the check cannot handle must not hide the report on the others.
                output.WriteLine($"{level.Scene,-16} {Path.GetFileName(level.Path),-18} CHECK FAILED: {ex.GetType().Name}: {ex.Message}");
                failed++;
            }
        }
        var falls = DifficultyCurve.Falls(verdicts);
        foreach (var v in verdicts)
        {
            var r = v.Result;
            var level = v.Level;
            var verdict = r.Winnable
                ? $"winnable, optimum {r.Optimum} tiles ({r.Moves})"
                : r.Exhausted ? $"TOO BIG TO CHECK: undecided after {r.StatesVisited} states (budget {budget})" : "NOT WINNABLE";
            var careless = v.CarelessTiles is { } c ? $"careless play wins with {c}" : "careless play does not win";
            output.WriteLine($"{level.Scene,-16} {Path.GetFileName(level.Path),-18} {verdict}; stars {level.FirstStar}/{level.SecondStar}/{level.ThirdStar}; {careless}");
            if (r.Winnable)
            {
                output.WriteLine($"    figures: {Figures(v)}");
            }
            var warnings = v.Warnings.Concat(setWarnings.GetValueOrDefault(level) ?? []).Concat(falls.TryGetValue(v, out var fall) ? [fall] : []).ToList();
            foreach (var w in warnings)
            {
                output.WriteLine($"    warning: {w}");
            }
            warned += warnings.Count;
            if (!r.Winnable)
            {
                failed++;
            }
        }
        output.WriteLine("difficulty by level (best win tiles/presses/winning sets/careless play's extra tiles, - when it never wins):");
        foreach (var line in DifficultyCurve.Lines(verdicts))
        {
            output.WriteLine($"    {line}");
        }
        output.WriteLine($"{files.Count} levels, {failed} failing, {warned} warnings");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>What a designer reads a level's difficulty from: the best win's tiles and presses, how many sets of tiles give it, and how far careless play falls short.</summary>
    public static string Figures(LevelVerdict v)
    {
        var r = v.Result;
        var sets = r.WinningSets switch
        {
            0 => "winning sets not counted (budget)",
            1 => "1 set of tiles wins so",
            var n => $"{n} sets of tiles win so",
        };
        var careless = v.CarelessTiles is { } c
            ? c == r.Optimum ? "careless play wins as well" : $"careless play needs {Tiles(c - r.Optimum)} more"
            : "careless play never wins";
        return $"best win {Tiles(r.Optimum)} in {r.Moves.Length} presses; {sets}; {careless}";
    }

    private static string Tiles(int n) => n == 1 ? "1 tile" : $"{n} tiles";
}
