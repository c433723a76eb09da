using Raylib_cs;
using Toddo.Desktop.Memory;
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
        NativeHeap.KeepLargeBlocksApart();
        if (!HasDisplay)
        {
            Log.Error(NoDisplay);
            return 1;
        }
        // The art is this engine's: its sprites and data folder.
        engine.MakeCurrent();
        var art = DesktopSession.BuildAtlas(options);
        if (!OpenWindow(options))
        {
            return 1;
        }
        DesktopSession? session = null;
        try
        {
            session = DesktopSession.Start(engine, options, art);
            session.Loop();
            session.LogEnd();
            options.Closing?.Invoke(session.Placement);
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
            // The window library remembers full screen as a flag of its own past the window's
            // close, and the next window of this process would open full screen at its windowed
            // size: leave full screen before closing.
            if (Raylib.IsWindowFullscreen())
            {
                Raylib.ToggleFullscreen();
            }
            Raylib.CloseWindow();
        }
    }

    private const string NoDisplay = "No display to open the window on (DISPLAY is not set); run headless or under a display server";

    /// <summary>
    /// Rasterizes the art below <paramref name="artDirectory"/> into pages in
    /// <paramref name="directory"/>, as the game's first start would (no window needed). The build
    /// does it beside the game, so a first start reads the pages instead of making them. Returns
    /// the number of pages, or -1 (logged) when they could not be written.
    /// </summary>
    public static int BuildArt(string artDirectory, string directory)
    {
        ArgumentNullException.ThrowIfNull(artDirectory);
        NativeHeap.KeepLargeBlocksApart();
        // Made once and downloaded by every player: packed as small as it goes.
        var atlas = Art.AtlasBuilder.Build(artDirectory, directory, packing: System.IO.Compression.CompressionLevel.SmallestSize);
        return atlas.Pages.Any(p => p.IsLoaded) ? -1 : atlas.Pages.Count;
    }

    /// <summary>Whether a window can be opened here (a display is present).</summary>
    public static bool HasDisplay =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    // A remembered place on a screen that is no longer there would open the window out of sight.
    private static bool OnAScreen(int x, int y)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            if (x >= origin.X && y >= origin.Y && x < origin.X + Raylib.GetMonitorWidth(m) - 64 && y < origin.Y + Raylib.GetMonitorHeight(m) - 64)
            {
                return true;
            }
        }
        return false;
    }

    internal static bool OpenWindow(DesktopOptions options)
    {
        if (!HasDisplay)
        {
            Log.Error(NoDisplay);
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
        if (options.Position is { } place && OnAScreen(place.X, place.Y))
        {
            Raylib.SetWindowPosition(place.X, place.Y);
        }
        WindowMode.Fullscreen = options.Fullscreen;
        // A card turned past 90 degrees shows its back as a mirror image, as sprites do: nothing is culled.
        Rlgl.DisableBackfaceCulling();
        return true;
    }
}
