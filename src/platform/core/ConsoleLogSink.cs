namespace Toddo.Platform.Core;

/// <summary>Writes information lines to standard output and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
        {
            Terminal.Error.WriteLine("error: " + text);
        }
        else
        {
            Terminal.Out.WriteLine(text);
        }
    }
}
