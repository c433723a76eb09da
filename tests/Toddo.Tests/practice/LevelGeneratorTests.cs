/*
 * Checks that made levels are winnable, fit the asked range and difficulty, and can be made again
 * from their seed. PracticeMaker.Make tries drafts from the asked seed upwards until one passes,
 * and the result carries the seed that worked and the number of drafts. PracticeMaker.Keep judges
 * the draft of a single seed and gives null if it fails. LevelCheck and LevelSolver then serve as
 * judges of the finished level.
 */
using Toddo.Practice;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Solver;

namespace Toddo.Tests.Practice;

public sealed class LevelGeneratorTests
{
    // Generous: the budget only ends a hunt on a very slow machine; the drafts' cap keeps the result the same.
    private static readonly TimeSpan Budget = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Takes the ranges from the enum, so a new one is tested without a change here, at an easy, a
    /// middle and the hardest difficulty.
    /// </summary>
    public static TheoryData<PracticeRange, int> RangesAndDifficulties()
    {
        var rows = new TheoryData<PracticeRange, int>();
        foreach (var range in Enum.GetValues<PracticeRange>())
        {
            foreach (var difficulty in new[] { 1, 5, 10 })
            {
                rows.Add(range, difficulty);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(RangesAndDifficulties))]
    public void AMadeLevelPassesTheCheckAndPlaysAsMeant(PracticeRange range, int difficulty)
    {
        var ingredients = PracticeKinds.Of(range);

        var made = PracticeMaker.Make(90 + (ulong)difficulty, difficulty, ingredients, Budget);

        Assert.NotNull(made);
        var level = made.Level;
        var verdict = LevelCheck.Check(level);
        Assert.Empty(verdict.Warnings);
        Assert.True(verdict.Result.Winnable);
        // Three stars for exactly the best win, whose size follows the difficulty; a careless walk earns less.
        Assert.Equal(verdict.Result.Optimum, level.ThirdStar);
        // One tile above the target is allowed; fewer than the target is not.
        Assert.InRange(level.ThirdStar, LevelGenerator.TargetTiles(difficulty), LevelGenerator.TargetTiles(difficulty) + 1);
        // A null count passes, as there is then no careless win to compare; a careless win with
        // exactly ThirdStar tiles fails.
        Assert.True(verdict.CarelessTiles is null || verdict.CarelessTiles > level.ThirdStar, $"careless play wins with {verdict.CarelessTiles}");
        // Only what the range holds, and at least one tile of what it practises.
        var used = level.Positions().Select(p => level[p]).Where(c => c.Tile is not null).Aggregate(PracticeIngredient.None, (all, c) => all | PracticeSums.IngredientOf(c.Tile!));
        // Masks out what the range allows, so anything left is a foreign tile: add and portal used
        // where only add is allowed leaves portal.
        Assert.Equal(PracticeIngredient.None, used & ~ingredients);
        Assert.NotEqual(PracticeIngredient.None, used & PracticeKinds.Practised(ingredients));
        // The route the file carries is the solver's and wins.
        Assert.True(new LevelSolver(level).Play(level.Route).Won);
    }

    [Theory]
    [InlineData(PracticeRange.AddingAndTakingAway, 1)]
    [InlineData(PracticeRange.TimesAndDivide, 2)]
    [InlineData(PracticeRange.SquaresAndAmounts, 3)]
    public void ARangeIsPlayedInItsWorldsArt(PracticeRange range, int world)
    {
        // Several seeds, so that the right world cannot come from one lucky draft.
        foreach (var seed in new ulong[] { 1, 2, 3 })
        {
            Assert.Equal(world, PracticeMaker.Make(seed, 4, PracticeKinds.Of(range), Budget)!.Level.World);
        }
    }

    [Fact]
    public void TheSameSeedAndSettingsGiveTheSameLevelAndAnotherSeedAnotherOne()
    {
        var ingredients = PracticeKinds.Of(PracticeRange.Everything);

        var first = PracticeMaker.Make(1234, 6, ingredients, Budget)!;
        var again = PracticeMaker.Make(1234, 6, ingredients, Budget)!;
        // Asks from first.Seed + 1 and not from 1235: if the drafts of 1234 and 1235 both failed,
        // asking for either would end at 1236 and give the same level.
        var other = PracticeMaker.Make(first.Seed + 1, 6, ingredients, Budget)!;

        Assert.Equal(LevelWriter.Write(first.Level), LevelWriter.Write(again.Level));
        Assert.NotEqual(LevelWriter.Write(first.Level), LevelWriter.Write(other.Level));
    }

    [Fact]
    public void DraftsThatFailTheCheckAreThrownAwayAndTheNextSeedIsTried()
    {
        var ingredients = PracticeKinds.Of(PracticeRange.Everything);
        // At the hardest, most drafts miss: find a seed whose first draft is thrown away.
        var made = Enumerable.Range(0, 40).Select(s => PracticeMaker.Make((ulong)s * 1000, 10, ingredients, Budget)!).First(m => m.Drafts > 1);
        // Each draft takes the next seed, so the asked one lies Drafts - 1 before the kept one:
        // seed 2002 after 3 drafts was asked as 2000.
        var asked = made.Seed - (ulong)(made.Drafts - 1);

        for (var seed = asked; seed < made.Seed; seed++)
        {
            // Each seed passed over has to fail by itself too, which shows that Make skipped none
            // that would have done.
            Assert.Null(PracticeMaker.Keep(seed, 10, ingredients));
        }
        Assert.NotNull(PracticeMaker.Keep(made.Seed, 10, ingredients));
    }

    [Fact]
    public void TheBestWinGrowsWithTheDifficulty()
    {
        var ingredients = PracticeKinds.Of(PracticeRange.TimesAndDivide);

        // The mean ThirdStar of three seeds for each difficulty; index 0 is difficulty 1 and index
        // 9 is difficulty 10.
        var best = Enumerable.Range(1, 10).Select(d => Enumerable.Range(0, 3).Average(s => PracticeMaker.Make((ulong)s, d, ingredients, Budget)!.Level.ThirdStar)).ToList();

        Assert.True(best[9] >= best[0] + 3, string.Join(" ", best));
        for (var d = 1; d < 10; d++)
        {
            // With only three seeds the mean wavers, so a step may fall by up to 1: from 5.0 to
            // 4.3 passes, to 3.7 does not. The line before the loop demands the rise overall.
            Assert.True(best[d] >= best[d - 1] - 1, string.Join(" ", best));
        }
    }
}
