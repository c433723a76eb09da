using System.Diagnostics;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Solver;

namespace Toddo.Practice;

/// <summary>A generated level that passed the check, with the seed that made it and what it took to find.</summary>
/// <param name="Seed">The seed whose draft was kept (the asked seed, or one after it when earlier drafts were thrown away).</param>
/// <param name="Drafts">How many drafts were drawn, the kept one included.</param>
internal sealed record PracticeLevel(LevelFile Level, ulong Seed, int Difficulty, PracticeIngredient Ingredients, int Drafts)
{
    /// <summary>The pad presses of the best win's shortest route.</summary>
    public int Presses => Level.Route.Length;
}

/// <summary>
/// Makes a level that is sure to play as meant: draws drafts from the seed onwards, writes each in
/// the level file format and reads it back, solves it, sets its stars from the best win and keeps
/// the first one the level check passes without a warning, whose best win has the difficulty's
/// size and that a careless walk does not win as well. Drafts that fail are thrown away and the
/// next seed is tried, until the time budget or the most drafts are spent.
/// </summary>
internal static class PracticeMaker
{
    /// <summary>The most drafts one level may take: the same seed then gives the same level on any machine that finishes them in time.</summary>
    public const int MostDrafts = 400;

    /// <summary>What the solver may spend on one draft: generated levels are small, so a draft that needs more is not one to keep.</summary>
    public static SolverBudget DraftBudget { get; } = new(64L << 20, TimeSpan.FromSeconds(1));

    /// <summary>A checked level, or null when none was found within <paramref name="budget"/>.</summary>
    public static PracticeLevel? Make(ulong seed, int difficulty, PracticeIngredient ingredients, TimeSpan budget, int levelNumber = 1)
    {
        difficulty = Math.Clamp(difficulty, LevelGenerator.Easiest, LevelGenerator.Hardest);
        var clock = Stopwatch.StartNew();
        for (var draft = 0; draft < MostDrafts && (draft == 0 || clock.Elapsed < budget); draft++)
        {
            var draftSeed = seed + (ulong)draft;
            if (Keep(draftSeed, difficulty, ingredients, levelNumber) is { } level)
            {
                return new PracticeLevel(level, draftSeed, difficulty, ingredients, draft + 1);
            }
        }
        return null;
    }

    /// <summary>The checked level of one seed, or null when its draft fails.</summary>
    public static LevelFile? Keep(ulong seed, int difficulty, PracticeIngredient ingredients, int levelNumber = 1)
    {
        if (LevelGenerator.Draft(seed, difficulty, ingredients, levelNumber) is not { } draft)
        {
             return null;
        }
        var target = LevelGenerator.TargetTiles(difficulty);
        var solved = new LevelSolver(draft).Solve(target + 2, DraftBudget);
        if (!solved.Winnable || solved.Optimum < target || solved.Optimum > target + 1)
        {
            return null;
        }
        var best = solved.Optimum;
        var careless = CarelessPlayer.TilesToWin(draft, best + 1);
        if (careless is { } c && c <= best)
        {
            return null;
        }
        var stars = draft with { FirstStar = best + 3, SecondStar = best + 1, ThirdStar = best, Route = solved.Moves };
        // The level as the game reads it: written in the shipped format and read back.
        LevelFile level;
        try
        {
            level = LevelReader.Parse(LevelWriter.Write(stars), draft.Path);
        }
        catch (LevelFormatException)
        {
            return null;
        }
        var verdict = LevelCheck.Check(level, DraftBudget);
        return verdict.Result.Winnable && verdict.Warnings.Count == 0 && verdict.Result.Optimum == best && (verdict.CarelessTiles is null || verdict.CarelessTiles > best)
            ? level
            : null;
    }
}
