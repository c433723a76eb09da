/*
 * Checks how ScreenCapture resolves and queues the paths it is asked for, and that blank ones are
 * refused.
 */
using Toddo.Platform.Graphics;

namespace Toddo.Tests.Platform.Graphics;

public sealed class ScreenCaptureTests
{
    [Fact]
    public void AFileNameGoesIntoTheScreenshotFolderAndAFullPathStaysAsItIs()
    {
        var folder = Path.Combine(Path.GetTempPath(), "toddo-shots");
        var absolute = Path.Combine(Path.GetTempPath(), "elsewhere", "x.png");
        // The queue is static, so requests left by earlier code would upset the count below.
        ScreenCapture.Clear();
        ScreenCapture.Directory = folder;
        ScreenCapture.Request("screenshot-1.png");
        ScreenCapture.Request(absolute);
        Assert.Equal(2, ScreenCapture.PendingCount);
        Assert.True(ScreenCapture.TryTake(out var first));
        // Requests come out in the order they went in, the bare name already joined to the folder.
        Assert.Equal(Path.Combine(folder, "screenshot-1.png"), first);
        Assert.True(ScreenCapture.TryTake(out var second));
        Assert.Equal(absolute, second);
        Assert.False(ScreenCapture.TryTake(out _));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void AnEmptyPathIsRefused(string path) => Assert.ThrowsAny<ArgumentException>(() => ScreenCapture.Request(path));
}
