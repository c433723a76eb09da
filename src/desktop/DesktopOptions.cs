using Toddo.Platform.Core;

namespace Toddo.Desktop;

/// <summary>How the desktop host opens its window and what it runs.</summary>
public sealed class DesktopOptions
{
    /// <summary>The smallest window the player can drag it to.</summary>
    public const int MinimumWidth = 480;

    public const int MinimumHeight = 270;

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>Where the window's top left corner goes (as it was last left); null lets the system place it. A place on no screen is ignored.</summary>
    public (int X, int Y)? Position { get; init; }

    /// <summary>Told, as the window closes, where it stood and how big it was out of full screen.</summary>
    public Action<WindowPlacement>? Closing { get; init; }

    /// <summary>The scene loaded before the first frame.</summary>
    public string FirstScene { get; init; } = "";

    /// <summary>The content folder; the art is read from its "art" folder when no sprite catalog is set.</summary>
    public string ContentDirectory { get; init; } = "content";

    /// <summary>Where screenshots the game asks for by file name go; null: the data directory's "screenshots".</summary>
    public string? ScreenshotDirectory { get; init; }

    /// <summary>Where the rasterized art is cached; null: the data directory's "cache/atlas".</summary>
    public string? CacheDirectory { get; init; }

    /// <summary>Art pages built with the game (see <see cref="DesktopHost.BuildArt"/>), read when the cache has none of the same art.</summary>
    public string? ArtBuiltAhead { get; init; }

    /// <summary>The sprite (by name, "ui/icon") shown as the window's icon; null leaves the system's.</summary>
    public string? IconSprite { get; init; }

    /// <summary>Runs once the window, art, font and sound are ready, just before the first scene loads.</summary>
    public Action<Engine>? BeforeFirstScene { get; init; }

    /// <summary>Runs after every frame is drawn, before it is shown (scripted runs and tests).</summary>
    public Action<Engine, long>? AfterFrame { get; init; }

    /// <summary>For scripted runs: input from here instead of the mouse and keyboard (positions in window pixels).</summary>
    public Toddo.Platform.Input.IInputSource? Input { get; init; }

    /// <summary>For scripted runs: stop after this many frames.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>
    /// For scripted runs and tests: every frame advances the game by this many seconds, however
    /// long it took to draw, so frame n shows the same moment on a loaded machine as on an idle one.
    /// Null follows the real clock.
    /// </summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>For scripted runs: the last frame drawn (at the frame limit, or when the game quits) is saved here as a PNG.</summary>
    public string? ScreenshotAtEndPath { get; init; }

    /// <summary>Frames per second the loop is held to; 0 runs as fast as it can (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;
}
