namespace Toddo.Practice;

/// <summary>
/// A player's practice, kept in their practice file apart from the worlds' save file: per range
/// the difficulty reached and what was played, and the seed their levels are drawn from.
/// </summary>
internal sealed class PracticeResults
{
    /// <summary>The seed of this player's practice levels: drawn once, so their run goes on rather than starting over.</summary>
    public ulong seed;

    /// <summary>The range the last run practised, as <see cref="PracticeRange"/>'s name.</summary>
    public string lastRange = nameof(PracticeRange.AddingAndTakingAway);

    public PracticeRangeResults[] ranges = [];

    /// <summary>The results of a range, added when it has none yet.</summary>
    public PracticeRangeResults Of(PracticeRange range)
    {
        var name = range.ToString();
        foreach (var r in ranges)
        {
            if (r.range == name)
            {
                return r;
            }
        }
        var added = new PracticeRangeResults { range = name };
        ranges = [.. ranges, added];
        return added;
    }

    /// <summary>The range last practised, or the first one when the file names none this version knows.</summary>
    public PracticeRange LastRange => Enum.TryParse<PracticeRange>(lastRange, out var range) && Enum.IsDefined(range) ? range : PracticeRange.AddingAndTakingAway;
}

/// <summary>One range's practice.</summary>
internal sealed class PracticeRangeResults
{
    public string range = "";

    /// <summary>The difficulty the next level is made at, 1 to 10.</summary>
    public int difficulty = LevelGenerator.Easiest;

    /// <summary>Levels made for this range: the next one's number, and part of its seed.</summary>
    public int made;

    public int wins;
    public int threeStars;
    public int hints;
    public int failures;

    /// <summary>The hardest difficulty won with three stars.</summary>
    public int best;

    /// <summary>
    /// Follows the child after a level: three stars without a hint or a miss make the next one
    /// harder, a hint or a miss gentler; anything else keeps it.
    /// </summary>
    public void After(bool won, int stars, int hintsAsked, int failed)
    {
        hints += hintsAsked;
        failures += failed;
        if (won)
        {
            wins++;
        }
        if (won && stars == 3)
        {
            threeStars++;
        }
        if (won && stars == 3 && hintsAsked == 0 && failed == 0)
        {
            best = Math.Max(best, difficulty);
            difficulty++;
        }
        else if (hintsAsked > 0 || failed > 0)
        {
            difficulty--;
        }
        difficulty = Math.Clamp(difficulty, LevelGenerator.Easiest, LevelGenerator.Hardest);
    }
}
