namespace Toddo.Platform.Core;

/// <summary>
/// The engine's log. Lines go to every attached sink (the console, the log file, test captures).
/// Safe to call before any sink is attached: lines are then dropped.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = [];
    private static readonly Lock gate = new();

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                sink.Write(level, text);
            }
        }
    }

    /// <summary>Adds a sink; the returned handle removes it again when disposed.</summary>
    public static IDisposable Attach(ILogSink sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
        return new Detacher(sink);
    }

    /// <summary>Starts keeping every line in memory, for tests to assert on.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        capture.Handle = Attach(capture);
        return capture;
    }

    private sealed class Detacher(ILogSink sink) : IDisposable
    {
        public void Dispose()
        {
            lock (gate)
            {
                sinks.Remove(sink);
            }
        }
    }
}
