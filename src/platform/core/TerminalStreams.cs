namespace Toddo.Platform.Core;

/// <summary>
/// One engine's view of the process's standard streams, for the command line (usage, verbs' reports). Game code writes
/// here instead of touching the console itself, so a test can swap the writers.
/// </summary>
public sealed class TerminalStreams
{
    private TextWriter? output;
    private TextWriter? error;

    public TextWriter Out
    {
        get => output ?? Console.Out;
        set => output = value;
    }

    public TextWriter Error
    {
        get => error ?? Console.Error;
        set => error = value;
    }

    /// <summary>Goes back to the real console streams.</summary>
    public void Reset()
    {
        output = null;
        error = null;
    }
}
