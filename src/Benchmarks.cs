using Toddo.Dialogue;
using Toddo.Platform.Audio;
using Toddo.Platform.Headless;
using Toddo.Platform.Ui;
using Toddo.Puzzle;

namespace Toddo;

/// <summary>The benchmark verb: each benchmark prints its own figures.</summary>
public static class Benchmarks
{
    // Each benchmark by name, in the order "all of them" runs; it returns non-zero when it could not run.
    private static readonly (string Name, Func<TextWriter, string, int> Run)[] All =
    [
        ("engine", (output, _) => Done(() => EngineBenchmark.Run(output))),
        ("ui", (output, _) => Done(() => UiBenchmark.Run(output))),
        ("desktop", (output, _) => DesktopBenchmarks.Run(output)),
        ("dialogue", (output, _) => Done(() => DialogueBenchmark.Run(output))),
        ("audio", (output, content) => Done(() => AudioBenchmark.Run(output, content))),
        ("puzzle", (output, _) => Done(() => PuzzleBenchmark.Run(output))),
    ];

    public static readonly string[] Names = [.. All.Select(b => b.Name)];

    /// <summary>Runs the named benchmark, or all of them; 2 for an unknown name.</summary>
    public static int Run(string? name, string contentDirectory, TextWriter output)
    {
        if (name is not null && !Names.Contains(name))
        {
            output.WriteLine($"unknown benchmark '{name}' (one of: {string.Join(", ", Names)})");
            return 2;
        }
        var result = 0;
        foreach (var bench in All.Where(b => name is null || b.Name == name))
        {
            output.WriteLine($"== {bench.Name}");
            result |= bench.Run(output, contentDirectory);
        }
        return result;
    }

    private static int Done(Action benchmark)
    {
        benchmark();
        return 0;
    }
}
