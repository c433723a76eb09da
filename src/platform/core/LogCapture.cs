/*
 * Collects the lines an EngineLog sends it, in order, until Dispose runs the detaching handle that
 * EngineLog.Capture stored; lines already kept stay readable.
 */
namespace Toddo.Platform.Core;

/// <summary>Keeps log lines in memory until disposed.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogLine> lines = [];

    /// <summary>
    /// Null unless EngineLog.Capture attached this sink; Dispose then detaches nothing.
    /// </summary>
    internal IDisposable? Handle { get; set; }

    public IReadOnlyList<LogLine> Lines => lines;

    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public bool Contains(string text) => lines.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Write(LogLevel level, string text) => lines.Add(new LogLine(level, text));

    public void Dispose() => Handle?.Dispose();
}
