using Toddo.Desktop;

namespace Toddo;

/// <summary>The window benchmark; it needs a display (run it under xvfb-run on a machine without one).</summary>
public static class DesktopBenchmarks
{
    public static int Run(TextWriter output)
    {
        if (!DesktopHost.HasDisplay)
        {
            output.WriteLine("the desktop benchmark needs a display: run it under xvfb-run -a");
            return 1;
        }
        return DesktopBenchmark.Run(output);
    }
}
