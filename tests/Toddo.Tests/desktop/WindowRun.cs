using SkiaSharp;
using Toddo.Desktop;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Input;

namespace Toddo.Tests.Desktop;

/// <summary>Runs one scene in the real window for a few frames, with the test art, and reads back screenshots.</summary>
internal sealed class WindowRun : IDisposable
{
    public WindowRun(string name)
    {
        Name = name;
        Folder = Directory.CreateTempSubdirectory("toddo-window-").FullName;
        SpriteCatalog.Shared = SpriteCatalog.Load(ArtFolder);
    }

    public static string ArtFolder => Path.Combine(AppContext.BaseDirectory, "desktop", "fixtures", "art");

    public string Folder { get; }

    public string Name { get; }

    public int ExitCode { get; private set; }

    public static Sprite Sprite(string name) => SpriteCatalog.Shared.Get(name);

    /// <summary>Runs <paramref name="build"/>'s scene for <paramref name="frames"/> frames; <paramref name="afterFrame"/> sees each drawn frame.</summary>
    public Engine Run(Action<Scene> build, int frames, Action<Engine, long>? afterFrame = null, int width = 640, int height = 360, IInputSource? input = null, bool fullscreen = false,
        (int X, int Y)? position = null, Action<WindowPlacement>? closing = null)
    {
        var catalog = new SceneCatalog();
        catalog.Add("WindowTest", build);
        var engine = new Engine(catalog);
        ExitCode = DesktopHost.Run(engine, new DesktopOptions
        {
            Width = width,
            Height = height,
            Fullscreen = fullscreen,
            Position = position,
            Closing = closing,
            FirstScene = "WindowTest",
            CacheDirectory = Path.Combine(Folder, "cache"),
            ScreenshotDirectory = Folder,
            MaxFrames = frames,
            // Frame n is the same moment of the game however slowly the machine draws.
            FixedFrameTime = 1f / 60f,
            AfterFrame = afterFrame,
            Input = input,
            IconSprite = "disc",
            ScreenshotAtEndPath = EndShot,
        });
        return engine;
    }

    public string EndShot => Path.Combine(Folder, "end.png");

    /// <summary>The colour of a screenshot's pixel as #RRGGBB.</summary>
    public static SKColor Pixel(string png, int x, int y)
    {
        using var bitmap = SKBitmap.Decode(png) ?? throw new InvalidOperationException($"{png} is not a readable PNG");
        return bitmap.GetPixel(x, y);
    }

    /// <summary>Set TODDO_WINDOW_SHOTS to a folder to keep every screenshot of a run there, for looking at.</summary>
    public void Dispose()
    {
        try
        {
            if (Environment.GetEnvironmentVariable("TODDO_WINDOW_SHOTS") is { Length: > 0 } keep)
            {
                Directory.CreateDirectory(keep);
                foreach (var png in Directory.EnumerateFiles(Folder, "*.png"))
                {
                    File.Copy(png, Path.Combine(keep, $"{Name}-{Path.GetFileName(png)}"), overwrite: true);
                }
            }
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
