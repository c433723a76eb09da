/*
 * Checks that a capture keeps each line's level and order, that an overlong line is shortened with
 * a count of what was dropped, and that a file sink survives a full disk.
 */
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
    public void AnOverlongLineIsCutToAReadableLengthAndSaysHowMuchWasLeftOut()
    {
        using var capture = Log.Capture();

        Log.Error("damaged: " + new string('x', 100_000));
        Log.Info("short");

        var line = capture.Lines[0].Text;
        Assert.StartsWith("damaged: xxx", line, StringComparison.Ordinal);
        Assert.True(line.Length <= EngineLog.MaxLineLength + 40, $"{line.Length} characters");
        // The message is the 9 characters of "damaged: " plus 100,000 x's, so 100,009 less the
        // kept length is the count the ending must report.
        Assert.EndsWith($"({100_009 - EngineLog.MaxLineLength} more characters)", line, StringComparison.Ordinal);
        Assert.Equal("short", capture.Lines[1].Text);
    }

    [Fact]
    public void ALogFileOnAFullDiskNeitherThrowsWhileWritingNorWhenClosed()
    {
        if (!File.Exists("/dev/full"))
        {
            return; // a device that is always full: Linux only
        }
        var sink = new FileLogSink("/dev/full");
        // A throw here fails the test by itself, so only the closing needs recording.
        sink.Write(LogLevel.Error, "the disk is full");

        var closing = Record.Exception(sink.Dispose);

        Assert.Null(closing);
    }
}
