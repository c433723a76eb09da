namespace Toddo.Platform.Core;

/// <summary>
/// The process's standard streams, for the command line (usage, verbs' reports). Game code writes
/// here instead of touching the console itself, so a test can swap the writers.
/// </summary>
public static class Terminal
{
    private static TextWriter? output;
    private static TextWriter? error;

    public static TextWriter Out
    {
        get => output ?? Console.Out;
        set => output = value;
    }

    public static TextWriter Error
    {
        get => error ?? Console.Error;
        set => error = value;
    }

    /// <summary>Goes back to the real console streams.</summary>
    public static void Reset()
    {
        output = null;
        error = null;
    }
}
