/*
 * Holds one table of benchmarks that drives the name list, the usage text and the runs, so a new
 * row appears in all three. Run checks the requested name against that table, then calls each
 * matching row with the output and the content folder. Rows whose benchmark gives no verdict of
 * its own go through Done, which turns a plain action into the result 0. The results are merged
 * into one number that is 0 only when each benchmark run returned 0.
 */
namespace Toddo.Bench;

/// <summary>Every benchmark by name, with what it measures; each prints its own figures.</summary>
public static class Benchmarks
{
    // In the order "all of them" runs; each returns non-zero when it could not run or is over its limits.
    private static readonly (string Name, string What, Func<TextWriter, string, int> Run)[] All =
    [
        ("engine", "the engine's frame on a busy stand-in scene, headless, and each phase alone", (output, _) => Done(() => EngineBenchmark.Run(output))),
        ("ui", "pointer routing, pointer-over and the UI draw list on a large canvas, headless", (output, _) => Done(() => UiBenchmark.Run(output))),
        ("desktop", "drawing in a real window against a bare raylib loop, start time, memory (needs a display)", DesktopBenchmark.Run),
        ("dialogue", "the dialogue reveal animator typing and moving a long line, headless", (output, _) => Done(() => DialogueBenchmark.Run(output))),
        ("audio", "synthesizing every sound from its recipe", (output, content) => Done(() => AudioBenchmark.Run(output, content))),
        ("level", "a real level scene from the level builder, standing and walking, headless and in a window", LevelBenchmark.Run),
        ("puzzle", "a level's rules in play: frames between and with bites, a win's save", (output, _) => Done(() => PuzzleBenchmark.Run(output))),
        ("soak", "every scene three times over in one window: the session's peak memory against its heaviest scene (needs a display)", SoakBenchmark.Run),
        ("solver", "the level check's solver on generated big levels: states/s, bytes/state, time, peak memory", (output, _) => Done(() => SolverBenchmark.Run(output))),
        ("editor", "the level editor's check of full 13 x 7 levels with six wall switches (limit 1 s)", (output, _) => EditorCheckBenchmark.Run(output)),
        ("practice", "practice levels made per second and the time to a playable one at difficulty 1, 5, 10 (goal 0.2 s)", (output, _) => PracticeBenchmark.Run(output)),
    ];

    /// <summary>
    /// Must stay below the table: static field initializers run in textual order, so placed above
    /// it this would read a null array.
    /// </summary>
    public static readonly string[] Names = [.. All.Select(b => b.Name)];

    /// <summary>The usage text: how to call the benchmarks and every one of them.</summary>
    public static string Usage
    {
        get
        {
            var lines = new List<string>
            {
                "Toddo benchmarks - figures of the game's frame, start and memory.",
                "",
                "Usage:",
                "  Toddo.Bench            run every benchmark, one after another",
                "  Toddo.Bench NAME       run one of them:",
            };
            // Names are padded to ten columns so the descriptions line up; a longer name would not
            // be cut but would push its description right.
            lines.AddRange(All.Select(b => $"    {b.Name,-10} {b.What}"));
            lines.Add("  Toddo.Bench --help     print this text");
            return string.Join(Environment.NewLine, lines);
        }
    }

    /// <summary>Runs the named benchmark, or all of them; 2 for an unknown name.</summary>
    public static int Run(string? name, string contentDirectory, TextWriter output)
    {
        // Checked before anything runs. Null means all of them, and the comparison is
        // case-sensitive, so "UI" is unknown while "ui" runs.
        if (name is not null && !Names.Contains(name))
        {
            output.WriteLine($"unknown benchmark '{name}' (one of: {string.Join(", ", Names)})");
            return 2;
        }
        var result = 0;
        foreach (var bench in All.Where(b => name is null || b.Name == name))
        {
            output.WriteLine($"== {bench.Name}");
            // OR keeps an earlier failure while later benchmarks still run. Codes can blend: 1
            // from one and 2 from another give 3, so over a full run only zero or non-zero has a
            // meaning.
            result |= bench.Run(output, contentDirectory);
        }
        return result;
    }

    /// <summary>
    /// An exception in the benchmark is not turned into a code; it passes through and ends the
    /// whole run.
    /// </summary>
    private static int Done(Action benchmark)
    {
        benchmark();
        return 0;
    }
}
