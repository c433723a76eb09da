/*
 * Runs the desktop host without a display, in full screen, from a given window place and with slow
 * frames, and checks its exit code, sizes and clock. The window tests go through WindowRun: the
 * frame callback changes the mode or copies values into locals while the window is open, and the
 * assertions come after the run.
 */
using Toddo.Desktop;
using Toddo.Platform.Core;

namespace Toddo.Tests.Desktop;

/// <summary>
/// Tests of one xUnit collection run one after another. That matters here, as the window,
/// WindowMode and the environment variables belong to the whole process.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopHostTests
{
    [Fact]
    public void WithoutADisplayTheHostSaysSoAndFailsWithoutTouchingTheWindowLibrary()
    {
        // Kept so that the finally block can put them back; later window tests in this process
        // need them.
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        using var log = Log.Capture();
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            if (DesktopHost.HasDisplay)
            {
                return; // Windows and macOS always have one.
            }
            var catalog = new SceneCatalog();
            catalog.Add("Empty", _ => { });
            // The scene is there only to make the call valid. The host has to give up with code 1
            // and a logged reason.
            var code = DesktopHost.Run(new Engine(catalog), new DesktopOptions { FirstScene = "Empty" });
            Assert.Equal(1, code);
            Assert.Contains(log.Errors, e => e.Contains("No display", StringComparison.Ordinal));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }

    [WindowFact]
    public void FullScreenCoversTheMonitorAndTheGameSeesItsSize()
    {
        using var run = new WindowRun("fullscreen");
        (int, int) screen = default, monitor = default;
        run.Run(_ => { }, frames: 5, fullscreen: true, afterFrame: (engine, _) =>
        {
            screen = (engine.ScreenWidth, engine.ScreenHeight);
            // The monitor can be asked only while the window is open, hence in the callback and
            // not after the run.
            var m = Raylib_cs.Raylib.GetCurrentMonitor();
            monitor = (Raylib_cs.Raylib.GetMonitorWidth(m), Raylib_cs.Raylib.GetMonitorHeight(m));
        });
        Assert.Equal(0, run.ExitCode);
        Assert.NotEqual((640, 360), screen);
        Assert.Equal(monitor, screen);
    }
    [WindowFact]
    public void TheWindowOpensWhereItWasLeftGoesFullScreenWhenAskedAndClosesTellingItsWindowedPlace()
    {
        using var run = new WindowRun("placement");
        WindowPlacement closed = default;
        (int, int) fullScreen = default, monitor = default, backAgain = default;
        // Full screen is asked for after frame 2 and measured after frame 5, then the window is
        // asked back and measured after frame 9. The frames between give the switch time to take
        // effect.
        run.Run(_ => { }, frames: 12, width: 700, height: 400, position: (40, 30), closing: p => closed = p, afterFrame: (engine, frame) =>
        {
            switch (frame)
            {
                case 2:
                    WindowMode.Fullscreen = true;
                    break;
                case 5:
                    fullScreen = (engine.ScreenWidth, engine.ScreenHeight);
                    var m = Raylib_cs.Raylib.GetCurrentMonitor();
                    monitor = (Raylib_cs.Raylib.GetMonitorWidth(m), Raylib_cs.Raylib.GetMonitorHeight(m));
                    WindowMode.Fullscreen = false;
                    break;
                case 9:
                    backAgain = (engine.ScreenWidth, engine.ScreenHeight);
                    break;
            }
        });

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(monitor, fullScreen);
        Assert.Equal((700, 400), backAgain);
        // The place reported on closing is the windowed one the run began with, so the trip
        // through full screen must not have overwritten it.
        Assert.Equal(new WindowPlacement(40, 30, 700, 400), closed);
    }

    // A frame that takes long to draw (a loaded machine) still moves the game by one fixed step.
    [WindowFact]
    public void AScriptedWindowRunMovesTheGameByTheFixedFrameTimeHoweverSlowTheFramesCome()
    {
        using var run = new WindowRun("fixed-frame-time");
        var gameTime = 0f;
        run.Run(_ => { }, frames: 12, afterFrame: (engine, _) =>
        {
            // Twelve pauses of 40 ms take at least 0.48 s of real time, yet the clock must show 12
            // / 60 = 0.2 s. A clock that followed real time would fail clearly.
            Thread.Sleep(40);
            gameTime = engine.Clock.GameTime;
        });

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(12f / 60f, gameTime, 3);
    }
}
