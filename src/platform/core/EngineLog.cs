namespace Toddo.Platform.Core;

/// <summary>
/// One engine's log. Lines go to every attached sink (the console, the log file, test captures);
/// before any sink is attached they are dropped.
/// </summary>
public sealed class EngineLog
{
    private readonly List<ILogSink> sinks = [];
    private readonly Lock gate = new();

    /// <summary>The longest line kept whole; the rest of a longer one is left out and counted.</summary>
    public const int MaxLineLength = 2000;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        if (text is { Length: > MaxLineLength })
        {
            // One line may not push the useful ones out of a log kept to a size.
            var cut = char.IsHighSurrogate(text[MaxLineLength - 1]) ? MaxLineLength - 1 : MaxLineLength;
            text = $"{text[..cut]} … ({text.Length - cut} more characters)";
        }
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                sink.Write(level, text);
            }
        }
    }

    /// <summary>Adds a sink; the returned handle removes it again when disposed.</summary>
    public IDisposable Attach(ILogSink sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
        return new Detacher(this, sink);
    }

    /// <summary>Starts keeping every line in memory, for tests to assert on.</summary>
    public LogCapture Capture()
    {
        var capture = new LogCapture();
        capture.Handle = Attach(capture);
        return capture;
    }

    private sealed class Detacher(EngineLog log, ILogSink sink) : IDisposable
    {
        public void Dispose()
        {
            lock (log.gate)
            {
                log.sinks.Remove(sink);
            }
        }
    }
}
