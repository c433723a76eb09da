namespace Toddo.Platform.Core;

/// <summary>
/// The log of the engine running here (<see cref="EngineServices.Current"/>), for code that has no
/// scene at hand. Safe to call before any sink is attached: lines are then dropped.
/// </summary>
public static class Log
{
    public static void Info(string text) => EngineServices.Current.Log.Info(text);

    public static void Error(string text) => EngineServices.Current.Log.Error(text);

    public static void Write(LogLevel level, string text) => EngineServices.Current.Log.Write(level, text);

    /// <summary>Adds a sink; the returned handle removes it again when disposed.</summary>
    public static IDisposable Attach(ILogSink sink) => EngineServices.Current.Log.Attach(sink);

    /// <summary>Starts keeping every line in memory, for tests to assert on.</summary>
    public static LogCapture Capture() => EngineServices.Current.Log.Capture();
}
