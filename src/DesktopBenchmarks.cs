namespace Toddo;

/// <summary>The window benchmark; needs a display (run it under xvfb-run on a machine without one).</summary>
public static class DesktopBenchmarks
{
    public static int Run(TextWriter output)
    {
        output.WriteLine("the desktop benchmark is not wired in yet");
        return 0;
    }
}
