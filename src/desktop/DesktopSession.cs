using System.Diagnostics;
using Raylib_cs;
using Toddo.Desktop.Art;
using Toddo.Desktop.Audio;
using Toddo.Desktop.Capture;
using Toddo.Desktop.Drawing;
using Toddo.Desktop.Fonts;
using Toddo.Desktop.Memory;
using Toddo.Desktop.Post;
using Toddo.Desktop.Window;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Storage;

namespace Toddo.Desktop;

/// <summary>Everything the window needs while it is open; made after the window, freed before it closes.</summary>
internal sealed class DesktopSession : IDisposable
{
    private readonly Engine engine;
    private readonly DesktopOptions options;
    private readonly AtlasTextures atlas;
    private readonly FontFace font;
    private readonly GlitchPass glitch;
    private readonly Toddo.Platform.Text.IFontMetrics previousMetrics;
    private long frame;
    private Scene? drawnScene;
    private WindowPlacement windowed;

    private DesktopSession(Engine engine, DesktopOptions options, AtlasTextures atlas, FontFace font, Toddo.Platform.Text.IFontMetrics previousMetrics)
    {
        this.previousMetrics = previousMetrics;
        this.engine = engine;
        this.options = options;
        this.atlas = atlas;
        this.font = font;
        glitch = new GlitchPass();
        Renderer = new SceneRenderer(atlas, font);
    }

    public SceneRenderer Renderer { get; }

    /// <summary>
    /// The CPU side of the last frame: from its start until the picture is handed over (input,
    /// the engine's tick and preparing every quad), without the wait for the rasterizer.
    /// </summary>
    public TimeSpan CpuTime { get; private set; }

    /// <summary>The window's place and size out of full screen (as it is now, or as it was before full screen).</summary>
    public WindowPlacement Placement => Raylib.IsWindowFullscreen() ? windowed : Measure();

    public AtlasTextures Atlas => atlas;

    public FontFace Font => font;

    /// <summary>Opens the session in the open window, with the art built (or read back) before it opened (see <see cref="BuildAtlas"/>).</summary>
    public static DesktopSession Start(Engine engine, DesktopOptions options, Atlas? built = null)
    {
        var clock = Stopwatch.StartNew();
        // The window serves this engine: its art, font, sound output and screenshots are this engine's.
        engine.MakeCurrent();
        var pictures = built ?? BuildAtlas(options);
        SetIcon(pictures, options.IconSprite);
        var atlas = AtlasTextures.For(pictures);
        var font = LoadFont();
        var previousMetrics = Toddo.Platform.Ui.TextBox.FontMetrics;
        SetTextMetrics(font);
        AudioPlayback.Output = RaylibAudioOutput.Open();
        ScreenCapture.Directory = options.ScreenshotDirectory ?? Path.Combine(DataDirectory.Path, "screenshots");
        engine.Input.Source = options.Input ?? new LiveInput();
        var session = new DesktopSession(engine, options, atlas, font, previousMetrics);
        session.windowed = Measure();
        session.FollowWindowMode();
        engine.ScreenWidth = Raylib.GetScreenWidth();
        engine.ScreenHeight = Raylib.GetScreenHeight();
        engine.MakeCurrent();
        options.BeforeFirstScene?.Invoke(engine);
        if (options.FirstScene.Length > 0)
        {
            engine.LoadNow(options.FirstScene);
        }
        Log.Info($"Desktop host ready in {clock.ElapsedMilliseconds} ms");
        return session;
    }

    /// <summary>Frames until the window closes, the game quits or the frame limit is reached.</summary>
    public void Loop()
    {
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested)
        {
            if (options.MaxFrames is { } max && frame >= max)
            {
                break;
            }
            Step();
        }
    }

    /// <summary>One frame: input and tick, then draw, captures, and show.</summary>
    public void Step()
    {
        var started = Stopwatch.GetTimestamp();
        frame++;
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            WindowMode.Fullscreen = !WindowMode.Fullscreen;
        }
        FollowWindowMode();
        // The first frame has no previous one to measure from; a long stall (a dragged window)
        // must not jump the game by seconds.
        var dt = options.FixedFrameTime ?? (frame == 1 ? 1f / 60f : Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f));
        engine.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        engine.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
        engine.Tick(dt);
        engine.MakeCurrent();
        engine.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        engine.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
        if (!ReferenceEquals(engine.Scene, drawnScene))
        {
            // What loading the scene left behind goes before its pages come in.
            HandBackMemory();
            drawnScene = engine.Scene;
            atlas.BeginScene();
            atlas.Prepare(SpritesShown(drawnScene));
        }
        Raylib.BeginDrawing();
        var glitched = glitch.Begin(engine.ScreenWidth, engine.ScreenHeight, dt);
        Renderer.Draw(engine.Scene, engine.ScreenWidth, engine.ScreenHeight);
        if (glitched)
        {
            glitch.End((float)engine.Clock.UnscaledTimeExact);
        }
        Rlgl.DrawRenderBatchActive();
        while (ScreenCapture.TryTake(out var path))
        {
            FrameCapture.Save(path);
        }
        var last = (options.MaxFrames is { } max && frame >= max) || engine.QuitRequested;
        if (last && options.ScreenshotAtEndPath is { } endPath)
        {
            FrameCapture.Save(endPath);
        }
        options.AfterFrame?.Invoke(engine, frame);
        CpuTime = Stopwatch.GetElapsedTime(started);
        Raylib.EndDrawing();
        atlas.EndFrame();
        if (frame == 1)
        {
            LogFirstFrame();
        }
    }

    // The garbage of loading (the art, a scene) collected and the freed memory handed back to the
    // system at once: without it the peak of a long session is every load's leftovers added up.
    private static void HandBackMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    private static WindowPlacement Measure()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    // Full screen fills the monitor the window is on; leaving it puts the window back where it was.
    private void FollowWindowMode()
    {
        if (WindowMode.Fullscreen == Raylib.IsWindowFullscreen())
        {
            return;
        }
        if (WindowMode.Fullscreen)
        {
            windowed = Measure();
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowed.Width, windowed.Height);
            Raylib.SetWindowPosition(windowed.X, windowed.Y);
        }
        Log.Info(WindowMode.Fullscreen ? "Full screen" : $"Back to a {windowed.Width}x{windowed.Height} window");
    }

    // The sprites a scene shows as it starts: what its first frame will draw.
    private static IEnumerable<string> SpritesShown(Scene scene)
    {
        foreach (var o in scene.AllObjects())
        {
            if (!o.ActiveInHierarchy)
            {
                continue;
            }
            if (o.GetComponent<SpriteRenderer>()?.Sprite is { } sprite)
            {
                yield return sprite.Name;
            }
            if (o.GetComponent<Toddo.Platform.Ui.Image>()?.Sprite is { } picture)
            {
                yield return picture.Name;
            }
        }
    }

    /// <summary>The session's figures for the log: frames drawn and the process's peak resident memory.</summary>
    public void LogEnd()
    {
        using var self = Process.GetCurrentProcess();
        Log.Info($"Window closed after {frame} frames; peak resident memory {self.PeakWorkingSet64 / (1024 * 1024)} MB");
    }

    // How long the player waited: from the process's start (runtime, texts, sound, art) to the first picture.
    private static void LogFirstFrame()
    {
        using var self = Process.GetCurrentProcess();
        Log.Info($"First frame drawn {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after the process started");
    }

    public void Dispose()
    {
        if (AudioPlayback.Output is not SilentAudioOutput)
        {
            AudioPlayback.Output = new SilentAudioOutput();
        }
        // The font's textures go with the window; text measured after it must not use them.
        Toddo.Platform.Ui.TextBox.FontMetrics = previousMetrics;
        glitch.Dispose();
        font.Dispose();
        atlas.Dispose();
    }

    // The window's icon from one of the art's pictures (its pixels are copied before the atlas goes to the GPU).
    private static unsafe void SetIcon(Atlas atlas, string? spriteName)
    {
        if (spriteName is null)
        {
            return;
        }
        if (!atlas.Regions.TryGetValue(spriteName, out var region))
        {
            Log.Error($"The window icon '{spriteName}' is not in the art");
            return;
        }
        var pixels = atlas.CopyPixels(spriteName);
        fixed (byte* data = pixels)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = data,
                Width = region.Width,
                Height = region.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>
    /// The art, read from the cache or built. Done before the window opens: a first start builds
    /// the pages while the process is small, and what the build used is handed back to the system
    /// before the window library takes its share.
    /// </summary>
    public static Atlas BuildAtlas(DesktopOptions options)
    {
        SpriteCatalog catalog;
        try
        {
            catalog = SpriteCatalog.Shared;
        }
        catch (InvalidOperationException)
        {
            catalog = SpriteCatalog.Load(Path.Combine(options.ContentDirectory, "art"));
            SpriteCatalog.Shared = catalog;
        }
        var cache = options.CacheDirectory ?? Path.Combine(DataDirectory.Path, "cache", "atlas");
        var atlas = AtlasBuilder.Build(catalog.ArtDirectory, cache, catalog.DisplayScale, options.ArtBuiltAhead);
        if (!atlas.FromCache)
        {
            SkiaSharp.SKGraphics.PurgeAllCaches();
        }
        HandBackMemory();
        return atlas;
    }

    private static FontFace LoadFont()
    {
        var clock = Stopwatch.StartNew();
        var source = FontFinder.Find();
        if (!source.IsBuiltIn && FontFace.Load(source) is { } face)
        {
            face.Upload();
            Log.Info($"Text font: {source.Name}, {face.Strikes.Count} sizes in {clock.ElapsedMilliseconds} ms");
            return face;
        }
        Log.Info("No system sans-serif font was found; text uses raylib's built-in pixel font (some signs show as '?')");
        return FontFace.BuiltIn();
    }

    private static void SetTextMetrics(FontFace font) => Toddo.Platform.Ui.TextBox.FontMetrics = font.Metrics;
}
