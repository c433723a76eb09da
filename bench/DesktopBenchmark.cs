using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Toddo.Desktop;
using Toddo.Desktop.Drawing;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;

namespace Toddo.Bench;

/// <summary>
/// Measures the desktop host at 1280×720 with 300 sprites and 400 glyphs: the median frame time
/// against a bare raylib loop drawing the same textured quads from the same textures, the time
/// from a warm start (art cached) to the first drawn frame, and the resident memory. Prints the
/// figures and returns 0 when all are within their limits, 1 when one is not, 2 without a display.
/// </summary>
public static class DesktopBenchmark
{
    public const double MaxFrameRatio = 1.3;
    public const double MaxWarmStartMilliseconds = 1500;
    public const double MaxResidentMegabytes = 250;

    private const int SpriteCount = 300;
    private const int TextBoxes = 8;
    private const int GlyphsPerBox = 50;
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 300;

    private static readonly string[] palette = ["#FFF3C4", "#CDEFD0", "#F9D0D0", "#E3D7F7", "#D2E4FA", "#A8E6A1", "#F6A6A6", "#FFC83D", "#8BD346", "#8D6E63"];

    public static int Run(TextWriter output)
    {
        if (!DesktopHost.HasDisplay)
        {
            output.WriteLine("bench-desktop: needs a display (DISPLAY is not set); run it under xvfb-run -a");
            return 2;
        }
        var folder = Directory.CreateTempSubdirectory("toddo-bench-").FullName;
        try
        {
            return Measure(output, folder);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static int Measure(TextWriter output, string folder)
    {
        var art = Path.Combine(folder, "art");
        WriteArt(art);
        SpriteCatalog.Shared = SpriteCatalog.Load(art);
        var options = new DesktopOptions
        {
            Width = 1280,
            Height = 720,
            FirstScene = "Bench",
            CacheDirectory = Path.Combine(folder, "cache"),
            ScreenshotDirectory = folder,
            TargetFps = 0,
        };

        // The first start rasterizes the art and fills the cache; the start measured is the next one,
        // the first time this process opens the window, loads the font and draws.
        var cold = Stopwatch.StartNew();
        Toddo.Desktop.Art.AtlasBuilder.Build(art, options.CacheDirectory!);
        var coldMs = cold.Elapsed.TotalMilliseconds;

        double warmMs = 0, hostMedian = 0, bareMedian = 0, residentMb = 0;
        int quads = 0, switches = 0;
        var warm = Stopwatch.StartNew();
        var catalog = new SceneCatalog();
        catalog.Add("Bench", BuildScene);
        RunSession(new Engine(catalog), options, session =>
        {
            warmMs = warm.Elapsed.TotalMilliseconds;
            for (var i = 0; i < WarmUpFrames; i++)
            {
                session.Step();
            }
            var recorded = new List<(uint Texture, Quad Quad)>();
            session.Renderer.Batch.Recording = recorded;
            session.Step();
            session.Renderer.Batch.Recording = null;
            quads = session.Renderer.Batch.QuadCount;
            switches = session.Renderer.Batch.TextureSwitches;
            var sizes = TextureSizes(session);
            // Host and bare frames take turns, so a busy machine slows both alike.
            (hostMedian, bareMedian) = Medians(MeasuredFrames, session.Step, () => BareFrame(recorded, sizes));
            using var self = Process.GetCurrentProcess();
            self.Refresh();
            residentMb = self.WorkingSet64 / (1024.0 * 1024.0);
        });

        var ratio = hostMedian / Math.Max(bareMedian, 1e-6);
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine("bench-desktop: 1280x720, 300 sprites + 400 glyphs");
        output.WriteLine(string.Format(inv, "  quads drawn per frame      {0} ({1} texture switches)", quads, switches));
        output.WriteLine(string.Format(inv, "  host frame (median)        {0:0.00} ms", hostMedian));
        output.WriteLine(string.Format(inv, "  bare raylib frame (median) {0:0.00} ms", bareMedian));
        output.WriteLine(string.Format(inv, "  ratio host / bare          {0:0.00}   (limit {1:0.0})  {2}", ratio, MaxFrameRatio, Verdict(ratio <= MaxFrameRatio)));
        output.WriteLine(string.Format(inv, "  art rasterized and cached  {0:0} ms (first start only)", coldMs));
        output.WriteLine(string.Format(inv, "  warm start to first frame  {0:0} ms (limit {1:0})  {2}", warmMs, MaxWarmStartMilliseconds, Verdict(warmMs <= MaxWarmStartMilliseconds)));
        output.WriteLine(string.Format(inv, "  resident memory            {0:0} MB (limit {1:0})  {2}", residentMb, MaxResidentMegabytes, Verdict(residentMb <= MaxResidentMegabytes)));
        return ratio <= MaxFrameRatio && warmMs <= MaxWarmStartMilliseconds && residentMb <= MaxResidentMegabytes ? 0 : 1;
    }

    private static string Verdict(bool ok) => ok ? "ok" : "OVER";

    /// <summary>Opens the window, starts the host on <paramref name="engine"/>, draws one frame and hands the session over.</summary>
    internal static void RunSession(Engine engine, DesktopOptions options, Action<DesktopSession> body)
    {
        if (!DesktopHost.OpenWindow(options))
        {
            throw new InvalidOperationException("The benchmark window could not be opened.");
        }
        try
        {
            using var session = DesktopSession.Start(engine, options);
            session.Step();
            body(session);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static (double A, double B) Medians(int frames, Action a, Action b)
    {
        var timesA = new double[frames];
        var timesB = new double[frames];
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            a();
            timesA[i] = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            b();
            timesB[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(timesA);
        Array.Sort(timesB);
        return (timesA[frames / 2], timesB[frames / 2]);
    }

    // The same quads straight through raylib's texture call: what a hand-written loop would do.
    private static void BareFrame(List<(uint Texture, Quad Quad)> quads, Dictionary<uint, (int W, int H)> sizes)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0xBD, 0xE8, 0xF5, 0xFF));
        foreach (var (id, q) in quads)
        {
            var (w, h) = sizes.TryGetValue(id, out var s) ? s : (1, 1);
            var texture = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var source = new Rectangle(q.Uv0.X * w, q.Uv0.Y * h, (q.Uv2.X - q.Uv0.X) * w, (q.Uv2.Y - q.Uv0.Y) * h);
            var across = q.P3 - q.P0;
            var down = q.P1 - q.P0;
            var centre = (q.P0 + q.P2) / 2f;
            var size = new Vector2(across.Length(), down.Length());
            var rotation = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
            Raylib.DrawTexturePro(texture, source, new Rectangle(centre.X, centre.Y, size.X, size.Y), size / 2f, rotation, new Raylib_cs.Color(q.C0.R, q.C0.G, q.C0.B, q.C0.A));
        }
        Raylib.EndDrawing();
    }

    private static Dictionary<uint, (int, int)> TextureSizes(DesktopSession session)
    {
        var sizes = new Dictionary<uint, (int, int)>();
        var pages = session.Atlas.PageSizes;
        for (var i = 0; i < pages.Count; i++)
        {
            sizes[session.Atlas.TextureIds[i]] = pages[i];
        }
        foreach (var strike in session.Font.Strikes)
        {
            sizes[strike.TextureId] = (strike.AtlasWidth, strike.AtlasHeight);
        }
        return sizes;
    }

    private static void BuildScene(Scene scene)
    {
        scene.Camera.OrthographicSize = 5.625f;
        var names = SpriteCatalog.Shared.Names.ToArray();
        var random = new Random(7);
        for (var i = 0; i < SpriteCount; i++)
        {
            var o = scene.Create("Sprite" + i);
            o.Transform.LocalPosition = new Vector3((random.NextSingle() * 19f) - 9.5f, (random.NextSingle() * 10f) - 5f, 0f);
            o.Transform.LocalEulerAngles = new Vector3(0f, 0f, random.NextSingle() * 360f);
            var scale = 0.5f + (random.NextSingle() * 0.7f);
            o.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = SpriteCatalog.Shared.Get(names[i % names.Length]);
            renderer.SortingOrder = i % 3;
        }
        var canvasObject = scene.Create("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        const string glyphs = "Toddo+-×÷=0123456789ÄÖÜabcdefghijklmnopqrstuvwxyz★";
        for (var i = 0; i < TextBoxes; i++)
        {
            var line = scene.Create("Line" + i, canvasObject);
            var rect = line.AddComponent<UiRect>();
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.92f - (i * 0.12f));
            rect.SizeDelta = new Vector2(1200f, 60f);
            var box = line.AddComponent<TextBox>();
            box.Text = string.Concat(Enumerable.Range(0, GlyphsPerBox).Select(k => glyphs[(k + i) % glyphs.Length]));
            box.FontSize = 30f;
            box.WordWrap = false;
            box.HorizontalAlignment = HorizontalAlignment.Centre;
            box.Color = Toddo.Platform.Core.Color.FromHex("#2B2D42");
        }
    }

    private static void WriteArt(string folder)
    {
        Directory.CreateDirectory(folder);
        for (var i = 0; i < palette.Length; i++)
        {
            var fill = palette[i];
            var shape = (i % 3) switch
            {
                0 => $"<rect x=\"8\" y=\"8\" width=\"112\" height=\"112\" rx=\"23\" fill=\"{fill}\" stroke=\"#2B2D42\" stroke-width=\"9\"/>",
                1 => $"<circle cx=\"64\" cy=\"64\" r=\"56\" fill=\"{fill}\" stroke=\"#2B2D42\" stroke-width=\"9\"/>",
                _ => $"<path d=\"M64 8 L80 48 L122 50 L90 76 L100 118 L64 94 L28 118 L38 76 L6 50 L48 48 Z\" fill=\"{fill}\" stroke=\"#2B2D42\" stroke-width=\"8\" stroke-linejoin=\"round\"/>",
            };
            File.WriteAllText(Path.Combine(folder, $"shape_{i}.svg"), $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"128\" height=\"128\" viewBox=\"0 0 128 128\">{shape}</svg>");
        }
    }
}
