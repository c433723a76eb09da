using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Puzzle;
using Toddo.Scenes;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Solver;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes;

/// <summary>
/// Plays the solver's route of every shipped level through the real level scene, headless, by
/// pressing the pad's buttons with the scripted pointer, and expects the win with the stars the
/// solver predicts.
/// </summary>
public sealed class LevelReplayTests : IDisposable
{
    private static readonly string Content = Path.Join(AppContext.BaseDirectory, "content");
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    // The shipped levels are shared among the classes nested here, which run side by side.
    private const int Shares = 3;

    public static IEnumerable<object?[]> Share(int share) => TestShares.Share(LevelSceneTests.Scenes(), share, Shares);

    private static void CheckRoute(string sceneName)
    {
        GameStart.Prepare(Content);
        var level = GameScenes.Levels.Count > 0 && GameScenes.Levels.TryGetValue(sceneName, out var known)
            ? known
            : LevelReader.LoadFolder(Path.Join(Content, "levels")).Single(l => l.Scene == sceneName);
        var result = new LevelSolver(level).Solve();
        Assert.True(result.Winnable);

        Replay(GameScenes.Build(Content), sceneName, level, result);
    }

    public sealed class FirstShare : IDisposable
    {
        private readonly TemporaryDataDirectory data = new();

        public void Dispose() => data.Dispose();

        [Theory]
        [MemberData(nameof(Share), 0, MemberType = typeof(LevelReplayTests))]
        public void TheSolversRouteWinsTheLevelWithThePredictedStars(string sceneName) => CheckRoute(sceneName);
    }

    public sealed class SecondShare : IDisposable
    {
        private readonly TemporaryDataDirectory data = new();

        public void Dispose() => data.Dispose();

        [Theory]
        [MemberData(nameof(Share), 1, MemberType = typeof(LevelReplayTests))]
        public void TheSolversRouteWinsTheLevelWithThePredictedStars(string sceneName) => CheckRoute(sceneName);
    }

    public sealed class ThirdShare : IDisposable
    {
        private readonly TemporaryDataDirectory data = new();

        public void Dispose() => data.Dispose();

        [Theory]
        [MemberData(nameof(Share), 2, MemberType = typeof(LevelReplayTests))]
        public void TheSolversRouteWinsTheLevelWithThePredictedStars(string sceneName) => CheckRoute(sceneName);
    }

    [Fact]
    public void PortalsTreadmillsDrillsAndWallSwitchesInTheRealSceneBehaveAsTheSolverExpects()
    {
        GameStart.Prepare(Content);
        var level = LevelReader.Parse("""
            world: 1
            level: 1
            night: no
            goal: = 9
            stars: 4 3 2

            legend:
            a: add 1
            b: add 8

            grid:
            #########
            #H>D.#..#
            ###1.#..#
            #########
            #.1X.a.T#
            #####B###
            #....b..#
            #########
            """, "objects.level");
        var result = new LevelSolver(level).Solve();
        var catalog = new SceneCatalog();
        catalog.Add("Objects", scene => Toddo.Scenes.Play.LevelSceneBuilder.Build(scene, level));

        Replay(catalog, "Objects", level, result);
    }

    public static TheoryData<string, string, string> ObjectLevels => new()
    {
        {
            // The switch turns the zone's subtraction into an addition and the loose tiles into
            // subtractions: a gives +4; the treadmill carries the hero over b and c (-1, -2); the
            // wall switch closes the red wall and opens the blue one before d (-5).
            """
            goal: = -4
            stars: 9 9 9

            legend:
            a: add 4
            b: add 1
            c: add 2
            d: add 5

            grid:
            #########
            #H.Ca...#
            #.>b..c.#
            #..O.R..#
            #....Bd.#
            #########

            zones:
            .........
            ....-....
            .........
            .........
            .........
            .........
            """,
            "RRRLLLDRDLLLLDRRR",
            "-4"
        },
        {
            // A fixed subtract area ignores the switch: a gives -3; then square, times -2 and the
            // absolute value, past a saw.
            """
            goal: = 18
            stars: 9 9 9

            legend:
            a: add 3
            b: square
            c: amount
            d: multiply -2

            grid:
            #########
            #H.C.a.b#
            #..S....#
            #.c.d...#
            #########

            zones:
            .........
            .....F...
            .........
            .........
            .........
            """,
            "RRRRRRDLLLDLL",
            "18"
        },
    };

    [Theory]
    [MemberData(nameof(ObjectLevels))]
    public void SwitchesZonesTreadmillsSawsAndEveryTileKindInTheRealSceneBehaveAsTheSolverExpects(string body, string route, string value)
    {
        GameStart.Prepare(Content);
        var level = LevelReader.Parse("world: 1\nlevel: 1\nnight: no\n" + body, "objects.level");
        var (end, won, used) = new LevelSolver(level).Play(route);
        Assert.True(won);
        Assert.Equal((route.Length, 4, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture)), (used, end.TilesEaten, end.Value));
        var catalog = new SceneCatalog();
        catalog.Add("Objects", scene => Toddo.Scenes.Play.LevelSceneBuilder.Build(scene, level));

        Replay(catalog, "Objects", level, new SolverResult(true, end.TilesEaten, route, end.Value, 1, false));
    }

    [Theory]
    [InlineData("#H.OTB.a#")]
    [InlineData("#H.TTB.a#")]
    public void EveryWallSwitchInTheRealSceneKeepsItsOwnStateAsTheSolverDoes(string row)
    {
        GameStart.Prepare(Content);
        var wall = new string('#', row.Length);
        var level = LevelReader.Parse($"world: 1\nlevel: 1\nnight: no\ngoal: = 5\nstars: 9 9 9\n\nlegend:\na: add 5\n\ngrid:\n{wall}\n{row}\n{wall}\n", "switches.level");
        var catalog = new SceneCatalog();
        catalog.Add("Switches", scene => Toddo.Scenes.Play.LevelSceneBuilder.Build(scene, level));

        Replay(catalog, "Switches", level, new SolverResult(true, 1, "RRRRRR", 5f, 1, false));
    }

    private static void Replay(SceneCatalog catalog, string sceneName, LevelFile level, SolverResult result)
    {
        var input = new ScriptedInput();
        var engine = new Engine(catalog, input);
        engine.LoadNow(sceneName);
        engine.Frames(40);
        PlayRoute(engine, input, sceneName, level, result);
    }

    /// <summary>
    /// In the level scene running in <paramref name="engine"/>: presses the start panel's play button,
    /// walks the solver's route with the pad and waits for the win panel.
    /// </summary>
    internal static void PlayRoute(Engine engine, ScriptedInput input, string sceneName, LevelFile level, SolverResult result)
    {
        ScenePlay.Press(engine, "PlayButton");
        engine.Frames(3);

        var hero = SceneObject.Find("aXel")!;
        var movement = hero.GetComponent<PlayerMovement>()!;
        var solution = SceneObject.Find("Solution")!.GetComponent<Solution>()!;
        var solver = new LevelSolver(level);
        var state = solver.Start;
        var parts = LevelParts.Gather(movement, solution);
        var trace = new List<string>();
        foreach (var move in result.Moves)
        {
            var direction = LevelSolver.DirectionOf(move);
            var next = solver.Press(state, direction)!.Value.After;
            var attack = next.WallsBroken != state.WallsBroken;
            ScenePlay.PressPad(engine, input, direction);
            if (attack)
            {
                // The drill is used up when the wall breaks; the wall goes when its animation ends.
                ScenePlay.WaitUntil(engine, () => !movement.Drill, 6f);
                engine.Frames(60);
            }
            ScenePlay.WaitUntil(engine, () => solution.LevelFinished || (PlayerMovement.moving && Vector3.Distance(hero.Transform.Position, movement.movePoint!.Position) < 0.01f), 12f);
            engine.Frames(3);
            state = next;
            var p = hero.Transform.Position;
            trace.Add($"{move}→({MathF.Round(p.X)},{MathF.Round(-p.Y)}) want {next.Hero}");
            if (solution.LevelFinished)
            {
                continue;
            }
            // The scene and the solver agree after every press: the hero's cell, the value, the
            // count, and the whole state the scene hands to the solver for its verdicts and hints.
            var seen = (new CellPos((int)MathF.Round(p.X), (int)MathF.Round(-p.Y)), solution.NumbersSolution, solution.EatenNumberCounter);
            Assert.True((next.Hero, next.Value, next.TilesEaten) == seen, $"{sceneName}: {string.Join("; ", trace)}: the scene has {seen}");
            Assert.Equal(next, solver.StateOf(parts.Situation()));
        }

        ScenePlay.WaitUntil(engine, () => SceneObject.Find("LevelComplete") is not null, 5f);
        Assert.True(solution.LevelFinished, $"{sceneName}: the route {result.Moves} did not win (value {solution.NumbersSolution}): {string.Join("; ", trace)}");
        Assert.Equal(result.Optimum, solution.EatenNumberCounter);
        Assert.Equal(ExpectedStars(level, result.Optimum), solution.StarScore);
    }

    private static int ExpectedStars(LevelFile level, int tiles) =>
        level.Night
            ? (tiles <= level.SecondStar ? 1 : 0)
            : tiles <= level.ThirdStar ? 3 : tiles <= level.SecondStar ? 2 : tiles <= level.FirstStar ? 1 : 0;

}
