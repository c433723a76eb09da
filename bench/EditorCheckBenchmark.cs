using System.Diagnostics;
using System.Globalization;
using Toddo.Scenes.Editor;
using Toddo.Scenes.Levels;

namespace Toddo.Bench;

/// <summary>
/// The editor's check (the solver, the careless player and the notes, as "Check it" runs them) on
/// full 13 × 7 levels a child could make: every kind of object, six wall switches among red and
/// blue doors. Prints for each the verdict, the resting states the search went through and the
/// time of the fastest and the middle of five checks; the limit is 1 s.
/// </summary>
internal static class EditorCheckBenchmark
{
    private const double LimitSeconds = 1.0;

    private const string Legend = "a: add 3\nb: subtract 2\nc: multiply 2\nd: divide 2\ne: amount\nf: square\ng: add 5\nh: subtract 4\ni: add 1\n";

    // Six wall switches (T toggles, O only presses) among red and blue doors, with every other object round them.
    private static readonly (string Name, string Goal, string[] Grid)[] Levels =
    [
        ("every object", "= 12",
        [
            "#############",
            "#H.a.T.bRc.O#",
            "#.D.X.d.B.T.#",
            "#e.T.C.f.R..#",
            "#.0.O.g.B.0.#",
            "#h<...T.i.ZS#",
            "#############",
        ]),
        ("doors in the way", "= 9",
        [
            "#############",
            "#H.TaR.B.cO.#",
            "#.#.#B#R#.#.#",
            "#bT.R.g.B.Td#",
            "#.#.#R#B#.#.#",
            "#.O.B.e.R.Ti#",
            "#############",
        ]),
        ("a far goal", "= 999",
        [
            "#############",
            "#H.a.T.bRc.O#",
            "#.D.X.d.B.T.#",
            "#e.T.C.f.R..#",
            "#.0.O.g.B.0.#",
            "#h<...T.i.ZS#",
            "#############",
        ]),
    ];

    public static int Run(TextWriter output)
    {
        output.WriteLine($"{"level",-18} {"switches",8} {"verdict",-22} {"states",10} {"fastest s",9} {"middle s",9} {"within 1 s",10}");
        var over = 0;
        foreach (var (name, goal, grid) in Levels)
        {
            var text = $"world: 3\nlevel: 2\nnight: no\ngoal: {goal}\nstars: 9 9 9\nlegend:\n{Legend}\ngrid:\n{string.Join('\n', grid)}\n";
            var level = LevelReader.Parse(UsedLegend(text, grid), name + ".level");
            var draft = EditorDraft.From(level) ?? throw new InvalidOperationException($"{name} does not fit the editor");
            var switches = draft.Positions().Count(p => draft[p].Thing is CellThing.ToggleWallSwitch or CellThing.SingleWallSwitch);
            var times = new List<double>();
            EditorVerdict? verdict = null;
            var states = 0;
            for (var i = 0; i < 5; i++)
            {
                var clock = Stopwatch.StartNew();
                verdict = EditorCheck.Check(draft);
                times.Add(clock.Elapsed.TotalSeconds);
            }
            states = new Toddo.Scenes.Solver.LevelSolver(level).Solve(draft.Count(CellThing.Tile) + 6).StatesVisited;
            times.Sort();
            var said = verdict!.Winnable ? $"best win {verdict.Optimum} tiles" : verdict.Undecided ? "undecided" : "cannot be won";
            var within = times[2] <= LimitSeconds;
            over += within ? 0 : 1;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-18} {switches,8} {said,-22} {states,10} {times[0],9:0.000} {times[2],9:0.000} {(within ? "yes" : "NO"),10}"));
        }
        return over == 0 ? 0 : 1;
    }

    // A level file may not define a tile it does not place: keep only the legend lines of letters in the grid.
    private static string UsedLegend(string text, string[] grid)
    {
        var used = string.Concat(grid);
        return string.Join('\n', text.Split('\n').Where(line => line.Length < 2 || line[1] != ':' || line.StartsWith("legend", StringComparison.Ordinal) || used.Contains(line[0], StringComparison.Ordinal)));
    }
}
