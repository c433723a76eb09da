namespace Toddo.Platform.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Development information: steps the game passes through.</summary>
    Info,
    /// <summary>Something failed; the game goes on.</summary>
    Error,
}

/// <summary>One line of the log, as kept by a capture.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);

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

/// <summary>Receives log lines.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string text);
}

/// <summary>Keeps log lines in memory until disposed.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogLine> lines = [];

    internal IDisposable? Handle { get; set; }

    public IReadOnlyList<LogLine> Lines => lines;

    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public bool Contains(string text) => lines.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Write(LogLevel level, string text) => lines.Add(new LogLine(level, text));

    public void Dispose() => Handle?.Dispose();
}
