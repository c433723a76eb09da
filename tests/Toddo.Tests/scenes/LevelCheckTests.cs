/*
 * Checks the level solver, the warnings about single levels and whole sets, and the written
 * report, on small levels made up as text. LevelText and its helpers build that text, LevelReader
 * parses it, and the result goes to the solver or to one of the checks. Tests of the whole run
 * write level files into a temporary folder and read the output back. Where a search has to run
 * out of memory or must not run out of time, the test sets its own budget, so that the speed of
 * the machine does not decide the result.
 */
using System.Text;
using Toddo.Scenes;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Solver;

namespace Toddo.Tests.Scenes;

public sealed class LevelCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for a test case, so the cases do not see one
    /// another's level files, and Dispose clears the folder afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("toddo-levels-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Tests alter the fixed header by replacing exact pieces such as "level: 2" or "stars: 30 30
    /// 30". A change of wording here would turn those replacements into no-ops without an error.
    /// </summary>
    private static string LevelText(string scene, string next, string music, string goal, string legend, string grid) =>
        $"world: 1\nlevel: 2\nnight: no\nscene: {scene}\nnext: {next}\nmusic: {music}\ngoal: {goal}\nstars: 30 30 30\n\nlegend:\n{legend}\n\ngrid:\n{grid}\n";

    /// <summary>
    /// One "add 3" tile two steps right of the hero meets the goal of 3, so the best win is 1 tile
    /// in 2 presses. Several expected figures and star counts below rest on that.
    /// </summary>
    private static string SmallLevel(string scene = "Small", string next = "", string music = "day") =>
        LevelText(scene, next, music, "= 3", "a: add 3", "#####\n#H.a#\n#####");

    // A ring of treadmills round a big room: stepping onto it carries the hero round for ever.
    private static string TreadmillRing(int size)
    {
        var rows = new StringBuilder();
        rows.Append('#', size).Append('\n');
        for (var r = 1; r < size - 1; r++)
        {
            rows.Append('#');
            for (var c = 1; c < size - 1; c++)
            {
                // The first matching case wins, which settles the corners: top right turns down,
                // bottom right turns left, bottom left turns up. With size 100 the ring runs
                // clockwise through 388 cells, and the hero at row 2, column 2 stands just below
                // its top side.
                rows.Append(
                    r == 1 && c < size - 2 ? '>'
                    : c == size - 2 && r < size - 2 ? 'v'
                    : r == size - 2 && c > 1 ? '<'
                    : c == 1 && r > 1 ? '^'
                    : r == 2 && c == 2 ? 'H'
                    : r == 4 && c == 4 ? 'a'
                    : '.');
            }
            rows.Append("#\n");
        }
        rows.Append('#', size);
        return rows.ToString();
    }

    // Twenty tiles of 2 in a wide room and an odd goal: nothing short of trying every set of
    // tiles at every place in the room tells that it cannot be met.
    private static string HopelessLevel()
    {
        // The hero, 20 tiles and 9 free cells between two walls make 32 characters, the width of
        // the floor and wall rows. Sums of 2 stay even, so 21 is out of reach, yet there are 2^20
        // sets of tiles to try.
        var row = "#H" + new string('a', 20) + new string('.', 9) + "#";
        var floor = "#" + new string('.', 30) + "#";
        var wall = new string('#', 32);
        var grid = string.Join('\n', [wall, row, .. Enumerable.Repeat(floor, 9), wall]);
        return LevelText("Hopeless", "", "day", "= 21", "a: add 2", grid);
    }

    [Fact]
    public void ATreadmillLoopInALargeRoomIsAUselessStepNotACrash()
    {
        var level = LevelReader.Parse(LevelText("Ring", "", "day", "= 1", "a: add 1", TreadmillRing(100)), "ring.level");
        var solver = new LevelSolver(level);

        // Up leads onto the ring, which never sets the hero down, so the press yields no state.
        // The solver must drop that step and still find the one-tile win inside the ring.
        Assert.Null(solver.Press(solver.Start, Toddo.Hero.Direction.Up));
        // The answer, not the clock: a busy machine must not turn this into "too big to check".
        var result = solver.Solve(budget: SolverBudget.Default with { MaxTime = TimeSpan.FromMinutes(10) });
        Assert.True(result.Winnable);
        Assert.Equal(1, result.Optimum);
    }

    [Fact]
    public void ALevelTooBigForTheBudgetIsReportedAndTheNextLevelIsStillChecked()
    {
        File.WriteAllText(Path.Join(folder, "a_hopeless.level"), HopelessLevel());
        File.WriteAllText(Path.Join(folder, "b_small.level"), SmallLevel());
        var output = new StringWriter();

        // One mebibyte is far too little for the hopeless level, and the ten minutes keep the
        // clock from ending the search first. The exit code is 1 although the second level passes.
        var code = LevelCheck.Run(folder, output, new SolverBudget(1L << 20, TimeSpan.FromMinutes(10)));

        var lines = output.ToString().Split('\n');
        Assert.Equal(1, code);
        Assert.Contains("TOO BIG TO CHECK", Assert.Single(lines, l => l.Contains("a_hopeless.level", StringComparison.Ordinal)));
        Assert.Contains("winnable, optimum 1 tiles", Assert.Single(lines, l => l.Contains("b_small.level", StringComparison.Ordinal)));
        Assert.Contains("2 levels, 1 failing", output.ToString());
    }

    [Fact]
    public void A_walk_between_two_tiles_that_outgrows_the_budget_ends_the_search_undecided()
    {
        // Sixteen colour switches in one room: every set of them used is a state of its own, at
        // every cell, before the first tile is even reached.
        var rows = new List<string> { new('#', 21) };
        for (var r = 1; r <= 9; r++)
        {
            var row = new StringBuilder("#" + new string('.', 19) + "#");
            // Even columns 2 to 16 give eight switches in each of the two rows, sixteen in all.
            // That makes 65,536 sets of used switches, over 171 cells some 11 million states.
            if (r is 3 or 7)
            {
                for (var c = 2; c <= 16; c += 2)
                {
                    row[c] = 'C';
                }
            }
            rows.Add(row.ToString());
        }
        rows.Add(new('#', 21));
        // Replaces the first floor row, keeping its 21 characters, and puts the hero and the only
        // tile at opposite ends.
        rows[1] = "#H" + new string('.', 17) + "a#";
        var level = LevelReader.Parse(LevelText("Switches", "", "day", "= 1", "a: add 1", string.Join('\n', rows)), "switches.level");

        var result = new LevelSolver(level).Solve(budget: new SolverBudget(16L << 20, TimeSpan.FromHours(1)));

        // Exhausted tells this result from a proof: Winnable is false because no win was found
        // before the memory ran out, not because none exists. The search may overshoot its 16 MiB
        // by at most 2 MiB.
        Assert.True(result.Exhausted);
        Assert.False(result.Winnable);
        Assert.InRange(result.PeakBytes, 16L << 20, 18L << 20);
    }

    /// <summary>
    /// The columns are the scene name of b.level, the next scene of a.level, and how the warning
    /// begins, or null for none. The scene of a.level is "Other" in all rows, so the third row
    /// gives that name twice; the last shows that a scene which is not a level may also come next.
    /// </summary>
    public static TheoryData<string, string, string?> SetMistakes => new()
    {
        { "Small", "Other", null },
        { "Small", "Othre", "next names no scene: 'Othre'" },
        { "Other", "", "the scene name 'Other' is also a.level's" },
        { "Small", "Toddo_MainMenu", null },
    };

    [Theory]
    [MemberData(nameof(SetMistakes))]
    public void TheCheckWarnsAboutANextSceneThatDoesNotExistAndASceneNameGivenTwice(string secondScene, string firstNext, string? warning)
    {
        var levels = new[]
        {
            LevelReader.Parse(SmallLevel("Other", firstNext), "a.level"),
            LevelReader.Parse(SmallLevel(secondScene), "b.level"),
        };

        // Warnings are grouped by level; flattening them lets Assert.Single also refuse a second
        // warning on either level.
        var warnings = LevelSetCheck.Warnings(levels, GameScenes.OtherScenes, null).Values.SelectMany(w => w).ToList();

        if (warning is null)
        {
            Assert.Empty(warnings);
        }
        else
        {
            Assert.StartsWith(warning, Assert.Single(warnings));
        }
    }

    [Fact]
    public void TheCheckWarnsAboutMusicThatIsNotAmongTheSongs()
    {
        var levels = new[] { LevelReader.Parse(SmallLevel(music: "day"), "a.level"), LevelReader.Parse(SmallLevel("Other", music: "dya"), "b.level") };

        var warnings = LevelSetCheck.Warnings(levels, [], new HashSet<string> { "day", "night" });

        // The inner Single proves that a.level, whose music is known, has no entry at all rather
        // than an empty list.
        Assert.StartsWith("unknown music 'dya'", Assert.Single(Assert.Single(warnings).Value));
    }

    /// <summary>
    /// The best win here takes 1 tile. By day the third star number must equal it, so 2 is too
    /// generous and 0 cannot be reached. At night the second number is judged instead, which is why
    /// "3 1 0" passes there.
    /// </summary>
    [Theory]
    [InlineData("no", "3 2 1", null)]
    [InlineData("no", "3 2 2", "three stars allow 2 tiles, but the best win takes only 1")]
    [InlineData("no", "1 1 0", "three stars need at most 0 tiles, but the best win takes 1")]
    [InlineData("yes", "3 2 2", "the night star allows 2 tiles, but the best win takes only 1")]
    [InlineData("yes", "3 1 0", null)]
    public void TheBestResultMustAskForExactlyTheBestWin(string night, string stars, string? warning)
    {
        // A first level, so the careless player is not asked.
        var text = SmallLevel().Replace("level: 2", "level: 1").Replace("night: no", "night: " + night).Replace("stars: 30 30 30", "stars: " + stars);

        var warnings = LevelCheck.Check(LevelReader.Parse(text, "small.level")).Warnings;

        if (warning is null)
        {
            Assert.Empty(warnings);
        }
        else
        {
            Assert.Equal(warning, Assert.Single(warnings));
        }
    }

    [Fact]
    public void ALevelWhoseBestWinTakesFewerTilesThanTheLevelBeforeItIsEasier()
    {
        // The solver result is made up rather than computed, so the optimum can be set freely; the
        // parsed level supplies only world, number, night and scene name. The bool is written as
        // True or False, hence "L1False" in the message.
        LevelVerdict Verdict(int level, bool night, int optimum) => new(
            LevelReader.Parse(SmallLevel($"L{level}{night}").Replace("level: 2", $"level: {level}").Replace("night: no", night ? "night: yes" : "night: no"), $"l{level}.level"),
            new SolverResult(true, optimum, new string('R', optimum), 3f, 1, false),
            null,
            []);
        // Day levels go 3, 2, 4 and night levels 1, 5. Only the second day level falls; the night
        // level with 1 tile brings no warning, as day and night are not compared with each other.
        var verdicts = new[] { Verdict(1, false, 3), Verdict(2, false, 2), Verdict(3, false, 4), Verdict(1, true, 1), Verdict(3, true, 5) };

        var falls = DifficultyCurve.Falls(verdicts);

        Assert.Equal("the difficulty falls: the best win takes 2 tiles, after 3 in L1False", Assert.Single(falls).Value);
        Assert.Same(verdicts[1], falls.Single().Key);
    }

    [Fact]
    public void TheReportGivesEachLevelsFiguresAndTheCurveOfEachWorld()
    {
        File.WriteAllText(Path.Join(folder, "a.level"), SmallLevel("First"));
        // The goal of 5 is met by a and b (2 + 3) or by c and d (1 + 4), hence two sets. Taking a
        // and then b needs 2 + 2 presses, against 6 for c and d, so the best win shows 4.
        File.WriteAllText(Path.Join(folder, "b.level"), LevelText("Second", "", "day", "= 5", "a: add 2\nb: add 3\nc: add 1\nd: add 4", "#######\n#H....#\n#.a.b.#\n#.....#\n#.c.d.#\n#.....#\n#######").Replace("level: 2", "level: 3"));
        var output = new StringWriter();

        LevelCheck.Run(folder, output);

        var report = output.ToString();
        Assert.Contains("figures: best win 1 tile in 2 presses; 1 set of tiles wins so; careless play wins as well", report);
        Assert.Contains("figures: best win 2 tiles in 4 presses; 2 sets of tiles win so;", report);
        // Each group starts with tiles, presses and winning sets, the same figures as in the lines
        // above: 1/2/1 for the first level and 2/4/2 for the second.
        Assert.Contains("world 1 day  : 1/2/1/+0  2/4/2/+0", report);
    }
}
