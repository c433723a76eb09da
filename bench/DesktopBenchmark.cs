/*
 * Compares the host's frames with a plain raylib loop on three scenes, then starts the game as a
 * separate process and reads its start time and memory from its log. Each scene method opens its
 * own window through RunSession and passes the live session to HostAgainstBare, which records one
 * frame's quads and lets Medians alternate host frames with BareFrame replays of them. Report
 * prints each comparison, and Measure joins the verdicts into the exit code. All the steps share
 * one temporary folder for art, caches and game data, and the first two scenes each replace the
 * process-wide SpriteCatalog.Shared before their engine starts.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Toddo.Desktop;
using Toddo.Desktop.Drawing;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Input;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;

namespace Toddo.Bench;

/// <summary>
/// Measures the desktop host at 1280×720: the median frame time against a bare raylib loop drawing
/// the same textured quads from the same textures, on a stand-in scene of 300 sprites and 400
/// glyphs and on a real level scene from the level builder (standing, then walking); then the real
/// game as a player starts it, in a process of its own: the time from the process's start to the
/// first drawn frame (the runtime, texts, sound, scene catalogue and the real art from its cache)
/// and the peak resident memory with a level in play. Prints the figures and returns 0 when all are
/// within their limits, 1 when one is not, 2 without a display.
/// </summary>
public static class DesktopBenchmark
{
    /// <summary>
    /// Applied twice for each scene, to the whole frame and to its CPU side; both must hold.
    /// </summary>
    public const double MaxFrameRatio = 1.1;
    /// <summary>
    /// Held against the median of the warm starts; the cold start is printed but has no limit.
    /// </summary>
    public const double MaxWarmStartMilliseconds = 1000;
    public const double MaxPeakMegabytes = 200;

    private const int SpriteCount = 300;
    private const int TextBoxes = 8;
    private const int GlyphsPerBox = 50;
    /// <summary>
    /// Unmeasured frames before the figures are taken; the real level walks four times as many and
    /// the game's own scenes run twice as many.
    /// </summary>
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 300;
    /// <summary>
    /// An odd count gives the median a true middle value. The game is started once more than this,
    /// because the first start is the cold one.
    /// </summary>
    private const int WarmStarts = 5;
    private const string StartedLevel = "World1_Level1";

    private static readonly string[] palette = ["#FFF3C4", "#CDEFD0", "#F9D0D0", "#E3D7F7", "#D2E4FA", "#A8E6A1", "#F6A6A6", "#FFC83D", "#8BD346", "#8D6E63"];

    public static int Run(TextWriter output, string contentDirectory)
    {
        // Tested before the folder is created or a window is opened, so a machine without a
        // display leaves nothing behind.
        if (!DesktopHost.HasDisplay)
        {
            output.WriteLine("bench-desktop: needs a display (DISPLAY is not set); run it under xvfb-run -a");
            return 2;
        }
        var folder = Directory.CreateTempSubdirectory("toddo-bench-").FullName;
        try
        {
            return Measure(output, folder, contentDirectory);
        }
        finally
        {
            // A file still held open can make the delete fail with an IOException. It is swallowed
            // here so that it does not replace the measured result or an exception already on its
            // way out.
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static int Measure(TextWriter output, string folder, string contentDirectory)
    {
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine("bench-desktop: 1280x720");
        var ok = true;
        var synthetic = StandIn(folder);
        // The &= does not short-circuit, so a scene over its limit still lets the later ones be
        // measured and printed.
        ok &= Report(output, "stand-in scene, 300 sprites + 400 glyphs", synthetic);
        var level = RealLevel(folder, contentDirectory);
        ok &= Report(output, $"real level '{LevelRun.SceneName}' from the level builder, walking", level);
        var (heaviest, scene) = HeaviestScene(folder, contentDirectory);
        ok &= Report(output, $"the heaviest of the game's scenes, '{heaviest}'", scene);

        var starts = GameStarts(output, folder, contentDirectory);
        // An empty list means the game was missing or one of its starts failed. GameStarts has
        // already printed the reason, so the benchmark ends as failed without the start figures.
        if (starts.Count == 0)
        {
            return 1;
        }
        // Skip(1) drops the cold start. Times and peaks are sorted separately, so the smallest
        // time and the smallest peak may come from different starts. With five warm starts the
        // median is index 2.
        var first = starts.Skip(1).Select(s => s.FirstFrameMs).Order().ToList();
        var peaks = starts.Skip(1).Select(s => s.PeakMb).Order().ToList();
        var warmMedian = first[first.Count / 2];
        var peakMedian = peaks[peaks.Count / 2];
        output.WriteLine($"  the game, '{StartedLevel}' in a process of its own ({WarmStarts} warm starts after a cold one):");
        output.WriteLine(string.Format(inv, "    cold start to first frame  {0:0} ms (art rasterized, sound made)", starts[0].FirstFrameMs));
        output.WriteLine(string.Format(inv, "    warm start to first frame  {0:0} / {1:0} / {2:0} ms min / median / max (limit {3:0})  {4}", first[0], warmMedian, first[^1], MaxWarmStartMilliseconds, Verdict(warmMedian <= MaxWarmStartMilliseconds)));
        output.WriteLine(string.Format(inv, "    peak resident memory       {0:0} / {1:0} / {2:0} MB, the level in play (limit {3:0})  {4}", peaks[0], peakMedian, peaks[^1], MaxPeakMegabytes, Verdict(peakMedian <= MaxPeakMegabytes)));
        return ok && warmMedian <= MaxWarmStartMilliseconds && peakMedian <= MaxPeakMegabytes ? 0 : 1;
    }

    private static bool Report(TextWriter output, string what, Figures frame)
    {
        var inv = CultureInfo.InvariantCulture;
        // The floor of 1e-6 ms keeps a bare time of zero from dividing by zero. A host frame of
        // 2.10 ms against 2.00 ms gives 1.05 and passes, while 2.30 ms gives 1.15 and is over.
        var ratio = frame.Host / Math.Max(frame.Bare, 1e-6);
        var cpuRatio = frame.HostCpu / Math.Max(frame.BareCpu, 1e-6);
        output.WriteLine($"  {what}:");
        output.WriteLine(string.Format(inv, "    quads drawn per frame      {0} ({1} texture switches)", frame.Quads, frame.Switches));
        output.WriteLine(string.Format(inv, "    host frame (median)        {0:0.00} ms, its CPU side {1:0.000} ms", frame.Host, frame.HostCpu));
        output.WriteLine(string.Format(inv, "    bare raylib frame (median) {0:0.00} ms, its CPU side {1:0.000} ms", frame.Bare, frame.BareCpu));
        // The verdict uses the unrounded ratio, so 1.104 is printed as 1.10 and still marked OVER.
        output.WriteLine(string.Format(inv, "    ratio host / bare          {0:0.00}   (limit {1:0.0})  {2}", ratio, MaxFrameRatio, Verdict(ratio <= MaxFrameRatio)));
        output.WriteLine(string.Format(inv, "    CPU side host / bare       {0:0.00}   (limit {1:0.0})  {2}", cpuRatio, MaxFrameRatio, Verdict(cpuRatio <= MaxFrameRatio)));
        return ratio <= MaxFrameRatio && cpuRatio <= MaxFrameRatio;
    }

    /// <summary>One scene's frame in the host and in the bare loop: whole (with the rasterizer's fill) and its CPU side (until the picture is handed over).</summary>
    private readonly record struct Figures(int Quads, int Switches, double Host, double Bare, double HostCpu, double BareCpu);

    private static Figures StandIn(string folder)
    {
        var art = Path.Combine(folder, "art");
        WriteArt(art);
        // The art has to be written before this load, and the load has to come before the session
        // starts, because BuildScene takes its sprites from the shared catalogue.
        SpriteCatalog.Shared = SpriteCatalog.Load(art);
        var options = Options("Bench", Path.Combine(folder, "cache"), folder);
        var catalog = new SceneCatalog();
        catalog.Add("Bench", BuildScene);
        Figures figures = default;
        // The callback runs before RunSession returns, so the captured figures are filled in by
        // the time they are returned below.
        RunSession(new Engine(catalog), options, session =>
        {
            for (var i = 0; i < WarmUpFrames; i++)
            {
                session.Step();
            }
            figures = HostAgainstBare(session, session.Step);
        });
        return figures;
    }

    private static Figures RealLevel(string folder, string contentDirectory)
    {
        SpriteCatalog.Shared = SpriteCatalog.Load(Path.Combine(contentDirectory, "art"));
        // One input object goes to the engine, the host options and the level run, so the steps
        // the run scripts are the ones the engine reads.
        var input = new ScriptedInput();
        var engine = new Engine(LevelRun.Prepare(contentDirectory), input);
        var options = new DesktopOptions
        {
            FirstScene = LevelRun.SceneName,
            CacheDirectory = Path.Combine(folder, "level-cache"),
            ScreenshotDirectory = folder,
            ContentDirectory = contentDirectory,
            Input = input,
            TargetFps = 0,
        };
        Figures figures = default;
        RunSession(engine, options, session =>
        {
            var run = LevelRun.Stepped(engine, input, session.Step);
            run.Begin();
            run.Walk(WarmUpFrames * 4);
            // Each measured host frame is one more step of the walk, while the bare loop keeps
            // replaying the quads recorded from a single step.
            figures = HostAgainstBare(session, () => run.Walk(1));
        });
        return figures;
    }

    // Scenes that draw the most: the start menu, the last night level, the Sea's busiest, the outro.
    private static readonly string[] Candidates = ["Toddo_MainMenu", "World3_Night7", "World2_Night5", "World3_Level6", "Toddo_ClipOutro"];

    // The game's own scenes, each shown for a moment; the one that sends the most quads is measured.
    private static (string Name, Figures Figures) HeaviestScene(string folder, string contentDirectory)
    {
        Toddo.Scenes.GameStart.Prepare(contentDirectory);
        var catalog = Toddo.Scenes.GameScenes.Build(contentDirectory);
        var input = new ScriptedInput();
        var engine = new Engine(catalog, input);
        var options = new DesktopOptions
        {
            FirstScene = Candidates[0],
            CacheDirectory = Path.Combine(folder, "game-cache"),
            ScreenshotDirectory = folder,
            ContentDirectory = contentDirectory,
            Input = input,
            TargetFps = 0,
            FixedFrameTime = 1f / 60f,
        };
        (string, Figures) result = default;
        RunSession(engine, options, session =>
        {
            // Starting at -1 lets the first scene shown win even if it draws no quads. On a tie
            // the earlier candidate stays, since only a larger count replaces it.
            var (name, most) = (Candidates[0], -1);
            // Names missing from the catalogue are skipped instead of being loaded.
            foreach (var candidate in Candidates.Where(catalog.Contains))
            {
                engine.LoadNow(candidate);
                for (var i = 0; i < WarmUpFrames * 2; i++)
                {
                    session.Step();
                }
                // The count belongs to the last of the 60 frames just stepped, not to the scene's
                // busiest moment.
                if (session.Renderer.Batch.QuadCount > most)
                {
                    (name, most) = (candidate, session.Renderer.Batch.QuadCount);
                }
            }
            // The scene now on screen is the last candidate, not necessarily the heaviest, so the
            // winner is loaded again and given the same 60 frames to settle.
            engine.LoadNow(name);
            for (var i = 0; i < WarmUpFrames * 2; i++)
            {
                session.Step();
            }
            result = (name, HostAgainstBare(session, session.Step));
        });
        return result;
    }

    private static DesktopOptions Options(string scene, string cache, string folder) => new()
    {
        FirstScene = scene,
        CacheDirectory = cache,
        ScreenshotDirectory = folder,
        TargetFps = 0,
    };

    // The quads of one host frame, then host frames and bare frames of those quads taking turns,
    // so a busy machine slows both alike.
    private static Figures HostAgainstBare(DesktopSession session, Action hostFrame)
    {
        var recorded = new List<(uint Texture, Quad Quad)>();
        // Recording is on for exactly one frame. Left on, it would add more frames to the list the
        // bare loop replays and charge the host for the copying.
        session.Renderer.Batch.Recording = recorded;
        hostFrame();
        session.Renderer.Batch.Recording = null;
        // Both counts are read before another host frame runs, so they describe the same frame as
        // the recorded quads.
        var quads = session.Renderer.Batch.QuadCount;
        var switches = session.Renderer.Batch.TextureSwitches;
        var sizes = TextureSizes(session);
        // Carries a result between two callbacks: the bare frame stores its CPU time here, and the
        // last callback reads it straight after that frame.
        var bareCpu = TimeSpan.Zero;
        var (host, bare, hostCpu, bareCpuMedian) = Medians(MeasuredFrames, hostFrame, () => bareCpu = BareFrame(recorded, sizes), () => session.CpuTime, () => bareCpu);
        return new Figures(quads, switches, host, bare, hostCpu, bareCpuMedian);
    }

    // The game's own program, started as a player starts it: once cold (empty data folder), then warm.
    private static List<(double FirstFrameMs, double PeakMb)> GameStarts(TextWriter output, string folder, string contentDirectory)
    {
        var game = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Toddo.exe" : "Toddo");
        if (!File.Exists(game))
        {
            output.WriteLine($"  the game's program is not beside the benchmarks ({game})");
            return [];
        }
        // All starts share this folder. It does not exist before the first one, which makes that
        // start cold; the later ones find what the first left there.
        var data = Path.Combine(folder, "game-data");
        var script = Path.Combine(folder, "play.txt");
        // Press the start card's Play button, then stand in the level.
        File.WriteAllText(script, "30 down 640 595\n34 up\n");
        var starts = new List<(double, double)>();
        // The <= gives one start more than WarmStarts: index 0 is cold and 1 to 5 are warm.
        for (var i = 0; i <= WarmStarts; i++)
        {
            var start = new ProcessStartInfo(game)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // Passed one by one through ArgumentList, which does the quoting, so a folder with
            // spaces in its path stays one argument.
            foreach (var arg in new[] { "--data-dir", data, "--scene", StartedLevel, "--frames", "240", "--input", script })
            {
                start.ArgumentList.Add(arg);
            }
            using var process = Process.Start(start)!;
            // Standard error is drained in the background while standard output is read to its
            // end. Reading one after the other could hang both processes once the game filled the
            // pipe nobody was reading.
            var errors = process.StandardError.ReadToEndAsync();
            var log = process.StandardOutput.ReadToEnd();
            // The end of the output does not prove that the process has ended, and ExitCode may
            // only be read after it has.
            process.WaitForExit();
            // These two patterns depend on the exact wording of the game's log; change the message
            // there and the start counts as failed here.
            var first = Figure(log, @"First frame drawn (\d+) ms after the process started");
            var peak = Figure(log, @"peak resident memory (\d+) MB");
            if (process.ExitCode != 0 || first is null || peak is null)
            {
                output.WriteLine($"  the game did not start as expected (exit code {process.ExitCode}): {log}{errors.Result}");
                // One bad start discards the good ones too, so the medians are never taken over
                // fewer starts than the report claims.
                return [];
            }
            starts.Add((first.Value, peak.Value));
        }
        return starts;
    }

    /// <summary>
    /// Takes the first match and returns its captured digits as a number, or null when the log has
    /// no such line. "First frame drawn 640 ms after the process started" gives 640.
    /// </summary>
    private static double? Figure(string log, string pattern) =>
        System.Text.RegularExpressions.Regex.Match(log, pattern) is { Success: true } m ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;

    private static string Verdict(bool ok) => ok ? "ok" : "OVER";

    /// <summary>Opens the window, starts the host on <paramref name="engine"/>, draws one frame and hands the session over.</summary>
    internal static void RunSession(Engine engine, DesktopOptions options, Action<DesktopSession> body)
    {
        // Thrown before the try, so CloseWindow is not called for a window that never opened.
        if (!DesktopHost.OpenWindow(options))
        {
            throw new InvalidOperationException("The benchmark window could not be opened.");
        }
        try
        {
            // Declared inside the try, so the session is disposed before the finally block closes
            // the window and its graphics context goes away.
            using var session = DesktopSession.Start(engine, options);
            session.Step();
            body(session);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // Whole frames and their CPU sides (as each frame reports it), the two loops taking turns.
    private static (double A, double B, double CpuA, double CpuB) Medians(int frames, Action a, Action b, Func<TimeSpan> cpuA, Func<TimeSpan> cpuB)
    {
        // Allocated up front so that storing a time costs no allocation between measured frames.
        var timesA = new double[frames];
        var timesB = new double[frames];
        var cpuTimesA = new double[frames];
        var cpuTimesB = new double[frames];
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            a();
            // The clock is read before the CPU time is asked for, so that call is not counted in
            // the frame.
            timesA[i] = clock.Elapsed.TotalMilliseconds;
            cpuTimesA[i] = cpuA().TotalMilliseconds;
            clock.Restart();
            b();
            timesB[i] = clock.Elapsed.TotalMilliseconds;
            cpuTimesB[i] = cpuB().TotalMilliseconds;
        }
        // Sorts the array in place, so its frame order is lost. For an even count it takes the
        // upper of the two middle values: index 150 of 300.
        static double Median(double[] values)
        {
            Array.Sort(values);
            return values[values.Length / 2];
        }
        return (Median(timesA), Median(timesB), Median(cpuTimesA), Median(cpuTimesB));
    }

    // The same quads straight through raylib's texture call: what a hand-written loop would do.
    private static TimeSpan BareFrame(List<(uint Texture, Quad Quad)> quads, Dictionary<uint, (int W, int H)> sizes)
    {
        var started = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0xBD, 0xE8, 0xF5, 0xFF));
        foreach (var (id, q) in quads)
        {
            // A texture without a known size counts as 1×1. Its source rectangle then stays in 0
            // to 1 units, which raylib divides by the same size, so the same part of the texture
            // is drawn.
            var (w, h) = sizes.TryGetValue(id, out var s) ? s : (1, 1);
            var texture = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            // Turns texture coordinates into the pixels raylib expects. On a page 1024 wide, 0.25
            // to 0.5 becomes x 256 and width 256.
            var source = new Rectangle(q.Uv0.X * w, q.Uv0.Y * h, (q.Uv2.X - q.Uv0.X) * w, (q.Uv2.Y - q.Uv0.Y) * h);
            // The edge from P0 to P3 is the quad's width and the one from P0 to P1 its height, so
            // their lengths give the size even when the quad is rotated. The midpoint of the
            // diagonal P0 to P2 is its centre.
            var across = q.P3 - q.P0;
            var down = q.P1 - q.P0;
            var centre = (q.P0 + q.P2) / 2f;
            var size = new Vector2(across.Length(), down.Length());
            // raylib wants degrees where Atan2 gives radians: an edge pointing along (0, 10)
            // becomes 90.
            var rotation = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
            // The origin of half the size puts the quad's centre on the given position and makes
            // it turn about that point. The call takes a single tint, so the first corner's colour
            // serves for the whole quad.
            Raylib.DrawTexturePro(texture, source, new Rectangle(centre.X, centre.Y, size.X, size.Y), size / 2f, rotation, new Raylib_cs.Color(q.C0.R, q.C0.G, q.C0.B, q.C0.A));
        }
        // raylib only queues the quads until its batch is flushed. Flushing here counts their
        // submission in the CPU time, while the buffer swap in EndDrawing stays out of it.
        Rlgl.DrawRenderBatchActive();
        var cpu = Stopwatch.GetElapsedTime(started);
        Raylib.EndDrawing();
        return cpu;
    }

    /// <summary>
    /// The recorded quads carry only texture ids, but raylib's call needs sizes in pixels. Atlas
    /// pages and their ids are matched by index; each font strike brings its own texture.
    /// </summary>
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
        // The fixed seed gives the same layout on each run, so figures from two runs can be
        // compared.
        var random = new Random(7);
        for (var i = 0; i < SpriteCount; i++)
        {
            var o = scene.Create("Sprite" + i);
            // Centres fall within 9.5 units left and right and 5 up and down; the scale below runs
            // from 0.5 to just under 1.2.
            o.Transform.LocalPosition = new Vector3((random.NextSingle() * 19f) - 9.5f, (random.NextSingle() * 10f) - 5f, 0f);
            o.Transform.LocalEulerAngles = new Vector3(0f, 0f, random.NextSingle() * 360f);
            var scale = 0.5f + (random.NextSingle() * 0.7f);
            o.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var renderer = o.AddComponent<SpriteRenderer>();
            // Cycling through the names gives neighbouring sprites different art. The catalogue
            // must not be empty, or the remainder divides by zero.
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
            // The eight lines sit 0.12 of the canvas height apart, from 0.92 down to 0.08.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.92f - (i * 0.12f));
            rect.SizeDelta = new Vector2(1200f, 60f);
            var box = line.AddComponent<TextBox>();
            // Each line starts one character later and wraps round. The string has 50 characters,
            // as many as a line takes, so each line shows them all: the second begins "oddo+" and
            // ends "★T". Indexing is by char, so a symbol outside the basic plane would be split.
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
            // The shape repeats every three colours: indexes 0, 3, 6 and 9 are rounded squares, 1,
            // 4 and 7 circles, and 2, 5 and 8 five-pointed stars.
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
