using Toddo.Puzzle;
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

    [Theory]
    [InlineData("World1_Level4")]
    [InlineData("World1_Level6")]
    [InlineData("World1_Night5")]
    public void FromAnyPointOfABestRouteTheBestWayOnIsAsGood(string sceneName)
    {
        var level = LevelReader.LoadFolder(Path.Join(AppContext.BaseDirectory, "content", "levels")).Single(l => l.Scene == sceneName);
        var solver = new LevelSolver(level);
        var best = solver.Solve();
        var state = solver.Start;
        for (var k = 0; k < best.Moves.Length; k++)
        {
            var fromHere = solver.SolveFrom(state);

            Assert.True(fromHere.Winnable, $"{sceneName} after {best.Moves[..k]}");
            Assert.Equal(best.Optimum, fromHere.Optimum);
            var (_, won, _) = solver.Play(best.Moves[..k] + fromHere.Moves);
            Assert.True(won, $"{sceneName}: {best.Moves[..k]} then {fromHere.Moves}");
            state = solver.Press(state, LevelSolver.DirectionOf(best.Moves[k]))!.Value.After;
        }
    }

    [Fact]
    public void FromAStateTheGoalCanNoLongerBeReachedItSaysSo()
    {
        // 3 and 2 make 5; the 3 in the pocket below and the 3 on the left make 6, past it.
        var level = Level("= 5", "a: add 3\nb: add 3\nc: add 2", "######\n#aH.c#\n###b##\n######");
        var solver = new LevelSolver(level);
        LevelSolver.State Walk(string moves)
        {
            var s = solver.Start;
            foreach (var m in moves)
            {
                s = solver.Press(s, LevelSolver.DirectionOf(m))!.Value.After;
            }
            return s;
        }

        var afterA = Walk("L");
        Assert.True(solver.SolveFrom(afterA).Winnable);
        Assert.Equal("RRR", solver.SolveFrom(afterA).Moves);
        Assert.False(solver.SolveFrom(Walk("RDULL")).Winnable);
        // After the pocket's 3, the 2 next door still makes 5.
        Assert.Equal("R", solver.SolveFrom(Walk("RDU")).Moves);
        // And back over the eaten pocket to the 3 on the left, when the 2 is gone: 2 + 3.
        var corridor = Level("= 7", "a: add 5\nb: add 2\nc: add 3\nd: add 4", "###########\n#a.H.b.c.d#\n###########");
        var along = new LevelSolver(corridor);
        var s2 = along.Press(along.Press(along.Press(along.Start, Toddo.Hero.Direction.Right)!.Value.After, Toddo.Hero.Direction.Right)!.Value.After, Toddo.Hero.Direction.Right)!.Value.After;
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal("LLLLL", along.SolveFrom(s2).Moves);
        }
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

    // No switches, drills or breakable walls: the walk between tiles runs on cells alone, and
    // still plays the treadmill's carry over a tile and the jump through a portal.
    [Theory]
    // b is reached through the portal; a, on the treadmill's way, traps the hero after it.
    [InlineData("= 5", 1, "DDRUU")]
    [InlineData("= 9", 2, "DDRUUDDLUUR")]
    public void ALevelWithoutObjectsThatKeepStateIsWalkedOnCells(string goal, int optimum, string moves)
    {
        var level = Level(goal, "a: add 4\nb: add 5", """
            ########
            #H>a.#b#
            #.####.#
            #1...1.#
            ########
            """);
        var solver = new LevelSolver(level);

        var result = solver.Solve();

        Assert.False(solver.HasObjectsWithState);
        Assert.Equal(optimum, result.Optimum);
        Assert.Equal(moves, result.Moves);
        Assert.True(solver.Play(result.Moves).Won);
    }

    [Theory]
    // A one-way switch and a toggle switch each pressed once: both leave the blue wall open.
    [InlineData("#H.OTB.a#")]
    // Two toggle switches, each pressed once for the first time: both open the blue wall.
    [InlineData("#H.TTB.a#")]
    public void EachWallSwitchKeepsItsOwnState(string row)
    {
        var wall = new string('#', row.Length);
        var level = Level("= 5", "a: add 5", $"{wall}\n{row}\n{wall}");

        var result = new LevelSolver(level).Solve();

        Assert.True(result.Winnable);
        Assert.Equal("RRRRRR", result.Moves);
    }

    [Fact]
    public void ABigLevelWhoseBestWinTakesSixOfTwentyTilesIsDecidedInASmallBudget()
    {
        var level = LevelReader.Load(Path.Join(AppContext.BaseDirectory, "scenes", "fixtures", "six_of_twenty.level"));

        var result = new LevelSolver(level).Solve(budget: new SolverBudget(64L << 20, TimeSpan.FromHours(1)));

        Assert.False(result.Exhausted);
        Assert.Equal(6, result.Optimum);
        Assert.InRange(result.PeakBytes, 1, 64L << 20);
        var (end, won, _) = new LevelSolver(level).Play(result.Moves);
        Assert.True(won);
        Assert.Equal(6, end.TilesEaten);
    }

    // Eight tiles on every other cell of an open room, so that any order of them can be walked:
    // the fewest tiles that win are then the shortest sequence of tiles whose value meets the goal.
    // Even seeds have plain tiles only, odd ones every kind; the goal is some sequence's value.
    public static TheoryData<int> Seeds() => [.. Enumerable.Range(1, 60)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void InAnOpenRoomTheOptimumIsTheShortestSequenceOfTilesThatMeetsTheGoal(int seed)
    {
        var random = new Random(seed);
        string[] plain = ["add 3", "add 5", "add 8", "subtract 4", "subtract 7", "add 0,5", "subtract 1,5", "add 2"];
        string[] others = ["multiply 2", "multiply -3", "divide 2", "divide -4", "amount", "square"];
        string[] kinds = seed % 2 == 0 ? plain : [.. plain, .. others];
        var legend = Enumerable.Range(0, 8).Select(_ => kinds[random.Next(kinds.Length)]).ToArray();
        var start = random.Next(-3, 4);
        var probe = LevelReader.Parse(RoomLevel(legend, start, "= 0"), "room.level");
        var tiles = probe.Positions().Where(p => probe[p].Thing == CellThing.Tile).Select(p => probe[p].Tile!).ToArray();
        var target = (float)start;
        foreach (var i in Enumerable.Range(0, 8).OrderBy(_ => random.Next()).Take(random.Next(2, 6)))
        {
            target = TileRule.Apply(tiles[i].Kind, tiles[i].Value, tiles[i].Subtract, target);
        }
        string[] relations = ["=", "=", ">", "<=", "= >"];
        var goal = $"{relations[random.Next(relations.Length)]} {target.ToString("G9", System.Globalization.CultureInfo.InvariantCulture)}";
        var level = LevelReader.Parse(RoomLevel(legend, start, goal), "room.level");

        var shortest = GoalRule.Met(level.Relations, level.Targets, level.Start) ? 0 : Shortest(level, tiles, 0, level.Start, 5);
        var result = new LevelSolver(level).Solve(maxTiles: 5);

        Assert.Equal(shortest is not null, result.Winnable);
        if (shortest is { } optimum)
        {
            Assert.Equal(optimum, result.Optimum);
        }
    }

    [Fact]
    public void CountsTheDifferentSetsOfTilesThatGiveTheBestWin()
    {
        // 2 + 3 and 1 + 4 make 5, each in either order; no tile makes it alone.
        var level = LevelReader.Parse(RoomLevel(["add 2", "add 3", "add 1", "add 4", "add 10", "add 20", "add 30", "add 40"], 0, "= 5"), "room.level");

        var result = new LevelSolver(level).Solve(countWinningSets: true);

        Assert.Equal(2, result.Optimum);
        Assert.Equal(2, result.WinningSets);
    }

    private static string RoomLevel(string[] legend, int start, string goal)
    {
        var rows = new List<string> { "###########", "#H........#" };
        for (var r = 0; r < 2; r++)
        {
            rows.Add("#." + string.Join('.', "abcdefgh".Substring(r * 4, 4).ToCharArray()) + ".#");
            rows.Add("#.........#");
        }
        rows.Add("###########");
        var legendText = string.Join('\n', legend.Select((kind, i) => $"{"abcdefgh"[i]}: {kind}"));
        return $"world: 1\nlevel: 1\nnight: no\nstart: {start}\ngoal: {goal}\nstars: 9 9 9\n\nlegend:\n{legendText}\n\ngrid:\n{string.Join('\n', rows)}\n";
    }

    // The fewest more tiles (of those not in used) that meet the goal from value, up to left of them.
    private static int? Shortest(LevelFile level, TileDefinition[] tiles, int used, float value, int left)
    {
        if (left == 0)
        {
            return null;
        }
        int? best = null;
        for (var i = 0; i < tiles.Length; i++)
        {
            if ((used & (1 << i)) != 0)
            {
                continue;
            }
            var next = TileRule.Apply(tiles[i].Kind, tiles[i].Value, tiles[i].Subtract, value);
            if (GoalRule.Met(level.Relations, level.Targets, next))
            {
                return 1;
            }
            if (Shortest(level, tiles, used | (1 << i), next, Math.Min(left, best ?? left) - 1) is { } more && more + 1 < (best ?? int.MaxValue))
            {
                best = more + 1;
            }
        }
        return best;
    }
}
