using Raylib_cs;
using Toddo.Platform.Core;

namespace Toddo.Desktop;

/// <summary>
/// Runs the engine in a window: opens it, makes the art, font and sound ready, loads the first
/// scene and then, each frame, reads input, ticks the engine and draws, until the window is
/// closed, the game quits or the frame limit is reached.
/// </summary>
public static class DesktopHost
{
    /// <summary>Runs the game; returns the process exit code (0 after a normal close).</summary>
    public static int Run(Engine engine, DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        if (!OpenWindow(options))
        {
            return 1;
        }
        DesktopSession? session = null;
        try
        {
            session = DesktopSession.Start(engine, options);
            session.Loop();
            session.LogEnd();
            return 0;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"The desktop host stopped: {e}");
            return 1;
        }
        finally
        {
            session?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Whether a window can be opened here (a display is present).</summary>
    public static bool HasDisplay =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    internal static bool OpenWindow(DesktopOptions options)
    {
        if (!HasDisplay)
        {
            Log.Error("No display to open the window on (DISPLAY is not set); run headless or under a display server");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Math.Max(options.Width, DesktopOptions.MinimumWidth), Math.Max(options.Height, DesktopOptions.MinimumHeight), "Toddo");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened");
            return false;
        }
        Raylib.SetWindowMinSize(DesktopOptions.MinimumWidth, DesktopOptions.MinimumHeight);
        // Escape belongs to the game (it never closes the window); the close button still does.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Math.Max(0, options.TargetFps));
        if (options.Fullscreen)
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        // A card turned past 90 degrees shows its back as a mirror image, as sprites do: nothing is culled.
        Rlgl.DisableBackfaceCulling();
        return true;
    }
}
