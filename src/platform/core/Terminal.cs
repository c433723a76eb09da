namespace Toddo.Platform.Core;

/// <summary>
/// The standard streams of the engine running here (<see cref="EngineServices.Terminal"/>; see
/// <see cref="TerminalStreams"/>), for the command line (usage, verbs' reports).
/// </summary>
public static class Terminal
{
    public static TextWriter Out
    {
        get => EngineServices.Current.Terminal.Out;
        set => EngineServices.Current.Terminal.Out = value;
    }

    public static TextWriter Error
    {
        get => EngineServices.Current.Terminal.Error;
        set => EngineServices.Current.Terminal.Error = value;
    }

    /// <summary>Goes back to the real console streams.</summary>
    public static void Reset() => EngineServices.Current.Terminal.Reset();
}
