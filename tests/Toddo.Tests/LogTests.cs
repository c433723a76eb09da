using Toddo.Platform.Core;

namespace Toddo.Tests;

public class LogTests
{
    [Fact]
    public void CaptureKeepsLinesWithTheirLevel()
    {
        using var capture = Log.Capture();
        Log.Info("hello");
        Log.Error("broken");
        Assert.Equal([new LogLine(LogLevel.Info, "hello"), new LogLine(LogLevel.Error, "broken")], capture.Lines);
    }
}
