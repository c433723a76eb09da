using Toddo.Dialogue;
using Toddo.Platform.Audio;
using Toddo.Platform.Headless;
using Toddo.Platform.Ui;
using Toddo.Puzzle;

namespace Toddo;

/// <summary>The benchmark verb: each benchmark prints its own figures.</summary>
public static class Benchmarks
{
    public static readonly string[] Names = ["engine", "ui", "desktop", "dialogue", "audio", "puzzle"];

    /// <summary>Runs the named benchmark, or all of them; 2 for an unknown name.</summary>
    public static int Run(string? name, string contentDirectory, TextWriter output)
    {
        if (name is not null && !Names.Contains(name))
        {
            output.WriteLine($"unknown benchmark '{name}' (one of: {string.Join(", ", Names)})");
            return 2;
        }
        var result = 0;
        foreach (var bench in Names.Where(n => name is null || n == name))
        {
            output.WriteLine($"== {bench}");
            switch (bench)
            {
                case "engine":
                    EngineBenchmark.Run(output);
                    break;
                case "ui":
                    UiBenchmark.Run(output);
                    break;
                case "desktop":
                    result |= DesktopBenchmarks.Run(output);
                    break;
                case "dialogue":
                    DialogueBenchmark.Run(output);
                    break;
                case "audio":
                    AudioBenchmark.Run(output, contentDirectory);
                    break;
                case "puzzle":
                    PuzzleBenchmark.Run(output);
                    break;
            }
        }
        return result;
    }
}
