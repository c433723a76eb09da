using System.Globalization;

namespace Toddo.Players;

/// <summary>
/// What a grown-up sees of one player's play, kept in the player's figures file (never in the
/// save file): per level what was tried and how it went, the time played per day, and where the
/// goal was missed most (by tile kind and by level object).
/// </summary>
internal sealed class PlayerFigures
{
    public LevelFigures[] levels = [];
    public DayFigures[] days = [];
    public CountFigures[] failures = [];

    /// <summary>The figures of a level, added when it has none yet.</summary>
    public LevelFigures Level(int world, int level, bool shadow)
    {
        foreach (var l in levels)
        {
            if (l.world == world && l.level == level && l.shadow == shadow)
            {
                return l;
            }
        }
        var added = new LevelFigures { world = world, level = level, shadow = shadow };
        levels = [.. levels, added];
        return added;
    }

    /// <summary>Adds <paramref name="seconds"/> of play to <paramref name="day"/>.</summary>
    public void AddTime(DateOnly day, double seconds)
    {
        var key = DayKey(day);
        foreach (var d in days)
        {
            if (d.day == key)
            {
                d.seconds += seconds;
                return;
            }
        }
        days = [.. days, new DayFigures { day = key, seconds = seconds }];
    }

    /// <summary>The seconds played on <paramref name="day"/>.</summary>
    public double SecondsOn(DateOnly day) => days.Where(d => d.day == DayKey(day)).Sum(d => d.seconds);

    /// <summary>Counts one missed goal at <paramref name="what"/> (a tile kind or a level object).</summary>
    public void AddFailure(string what)
    {
        foreach (var f in failures)
        {
            if (f.name == what)
            {
                f.count++;
                return;
            }
        }
        failures = [.. failures, new CountFigures { name = what, count = 1 }];
    }

    /// <summary>The day as the file writes it: "2026-12-30".</summary>
    public static string DayKey(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}

/// <summary>One level's figures.</summary>
internal sealed class LevelFigures
{
    public int world;
    public int level;
    public bool shadow;
    /// <summary>The fewest tiles of a win so far; 0 before the first win.</summary>
    public int bestTiles;
    public int plays;
    public int wins;
    public int hints;
    public int failures;
    public int undos;
    public double seconds;
}

/// <summary>The time played on one day ("yyyy-MM-dd").</summary>
internal sealed class DayFigures
{
    public string day = "";
    public double seconds;
}

/// <summary>How often the goal was missed at one tile kind or level object.</summary>
internal sealed class CountFigures
{
    public string name = "";
    public int count;
}
