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
    [Fact]
    public void ALogFileOnAFullDiskNeitherThrowsWhileWritingNorWhenClosed()
    {
        if (!File.Exists("/dev/full"))
        {
            return; // a device that is always full: Linux only
        }
        var sink = new FileLogSink("/dev/full");
        sink.Write(LogLevel.Error, "the disk is full");

        var closing = Record.Exception(sink.Dispose);

        Assert.Null(closing);
    }
}
