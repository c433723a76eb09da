using System.Globalization;

namespace Toddo.Scenes.Solver;

/// <summary>
/// How difficulty runs through each world, by day and by night, from the level check's figures:
/// one line per world and time of day with every level's best win in tiles and presses, its
/// winning sets and how far careless play falls short; and a warning where a level's best win
/// takes fewer tiles than the level before it, which makes it the easier of the two.
/// </summary>
internal static class DifficultyCurve
{
    /// <summary>The warnings of each level that is easier than the one before it in its world.</summary>
    public static IReadOnlyDictionary<LevelVerdict, string> Falls(IReadOnlyList<LevelVerdict> verdicts)
    {
        var falls = new Dictionary<LevelVerdict, string>(ReferenceEqualityComparer.Instance);
        foreach (var run in Runs(verdicts))
        {
            for (var i = 1; i < run.Count; i++)
            {
                var (before, level) = (run[i - 1], run[i]);
                if (before.Result.Winnable && level.Result.Winnable && level.Result.Optimum < before.Result.Optimum)
                {
                    falls[level] = $"the difficulty falls: the best win takes {level.Result.Optimum} tiles, after {before.Result.Optimum} in {before.Level.Scene}";
                }
            }
        }
        return falls;
    }

    /// <summary>One line per world and time of day, levels in order.</summary>
    public static IEnumerable<string> Lines(IReadOnlyList<LevelVerdict> verdicts)
    {
        foreach (var run in Runs(verdicts))
        {
            var first = run[0].Level;
            var figures = run.Select(v => v.Result.Winnable
                ? string.Create(CultureInfo.InvariantCulture, $"{v.Result.Optimum}/{v.Result.Moves.Length}/{(v.Result.WinningSets > 0 ? v.Result.WinningSets.ToString(CultureInfo.InvariantCulture) : "?")}/{(v.CarelessTiles is { } c ? "+" + (c - v.Result.Optimum).ToString(CultureInfo.InvariantCulture) : "-")}")
                : "x");
            yield return $"world {first.World} {(first.Night ? "night" : "day  ")}: {string.Join("  ", figures)}";
        }
    }

    // The levels of one world and time of day, in level order, each run in world order.
    private static IEnumerable<List<LevelVerdict>> Runs(IReadOnlyList<LevelVerdict> verdicts) =>
        verdicts.GroupBy(v => (v.Level.World, v.Level.Night))
            .OrderBy(g => g.Key.World).ThenBy(g => g.Key.Night)
            .Select(g => g.OrderBy(v => v.Level.Level).ToList());
}
