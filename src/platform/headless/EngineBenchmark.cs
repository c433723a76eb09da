namespace Toddo.Platform.Headless;

/// <summary>Frame rate and allocations of a busy headless scene.</summary>
public static class EngineBenchmark
{
    public static void Run(TextWriter output) => output.WriteLine("the engine benchmark is being written");
}
