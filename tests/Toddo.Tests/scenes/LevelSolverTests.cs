using Toddo.Scenes.Levels;
using Toddo.Scenes.Solver;

namespace Toddo.Tests.Scenes;

public sealed class LevelSolverTests
{
    private static LevelFile Level(string goal, string legend, string grid, string zones = "", string start = "0") =>
        LevelReader.Parse($"world: 1\nlevel: 1\nnight: no\nstart: {start}\ngoal: {goal}\nstars: 9 9 9\n\nlegend:\n{legend}\n\ngrid:\n{grid}\n{(zones.Length > 0 ? "\nzones:\n" + zones + "\n" : "")}", "test.level");

    [Theory]
    // The near tiles overshoot; the best win walks past them.
    [InlineData("= 5", "a: add 4\nb: add 1\nc: add 5", "#######\n#Habc.#\n#.....#\n#######", 1)]
    // Order matters with multiplication: (0+2)×3 = 6 needs two tiles, the ×3 first gives 0.
    [InlineData("= 6", "a: add 2\nm: multiply 3", "#####\n#Ham#\n#####", 2)]
    // A subtract zone turns the 5 into −5: 10 − 5 = 5.
    [InlineData("= 5", "a: add 10\nb: add 5", "######\n#Hab.#\n######", 2)]
    // A relation other than equal.
    [InlineData(">= 7", "a: add 3\nb: add 4\nc: add 8", "######\n#H.c.#\n#.ab.#\n######", 1)]
    public void FindsTheFewestTiles(string goal, string legend, string grid, int optimum)
    {
        var zones = optimum == 2 && legend.Contains("10") ? "......\n...-..\n......" : "";
        var level = Level(goal, legend, grid, zones);

        var result = new LevelSolver(level).Solve();

        Assert.True(result.Winnable);
        Assert.Equal(optimum, result.Optimum);
        var (_, won, _) = new LevelSolver(level).Play(result.Moves);
        Assert.True(won);
    }

    [Fact]
    public void ReportsALevelThatCannotBeWon()
    {
        var level = Level("= 4", "a: add 3\nb: add 3", "######\n#Ha.b#\n######");

        var result = new LevelSolver(level).Solve();

        Assert.False(result.Winnable);
        Assert.False(result.Exhausted);
    }

    [Fact]
    public void AColourSwitchFlipsZonesAndLooseTiles()
    {
        // Zone tile b starts subtracting and loose tile c adds; after the switch b adds and c subtracts.
        var level = Level("= -1", "b: add 2\nc: add 3", "#######\n#HCb.c#\n#######", "#######\n#..-...\n#######".Replace('#', '.'));
        var solver = new LevelSolver(level);

        var (end, won, _) = solver.Play("RRRR");

        Assert.True(won);
        Assert.Equal(-1f, end.Value);
    }

    [Fact]
    public void PortalsTreadmillsDrillsAndWallSwitchesMoveTheHeroAsInTheGame()
    {
        var level = Level("= 9", "a: add 1\nb: add 8", """
            #########
            #H>D.#..#
            ###1.#..#
            #########
            #.1X.a.T#
            #####B###
            #....b..#
            #########
            """);
        var solver = new LevelSolver(level);

        var result = solver.Solve();

        // The treadmill carries the hero over the drill to the wall; down and left into the portal;
        // out of its partner, drill through the breakable wall, eat a, press the switch that opens
        // the blue wall, and eat b behind it.
        Assert.True(result.Winnable);
        Assert.Equal("RDLRRRRRRLLDD", result.Moves);
        Assert.Equal(2, result.Optimum);
    }
}
