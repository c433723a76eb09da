using System.Globalization;
using Toddo.Desktop;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Scenes;

namespace Toddo.Bench;

/// <summary>
/// A long session in one window: every scene (the start menu, the six maps, every level, the story
/// and clip scenes, the secret level) visited three times over, half a second each. Each
/// visit's peak resident memory is taken on its own (the kernel's peak is reset before it), so the
/// first round gives the heaviest scene of a fresh session and the later rounds show what a long
/// session keeps. Prints the session's peak, the heaviest first-round scene and their ratio
/// (limit 1.1), and each round's peak and the memory after it.
/// </summary>
internal static class SoakBenchmark
{
    public const double Limit = 1.1;
    private const int Rounds = 3;
    private const int FramesPerVisit = 30;

    public static int Run(TextWriter output, string contentDirectory)
    {
        if (!DesktopHost.HasDisplay)
        {
            output.WriteLine("  needs a display (run under xvfb-run -a)");
            return 0;
        }
        GameStart.Prepare(contentDirectory);
        // The whole story told, so every map opens.
        Preferences.SetInt(PreferenceKeys.Intro, 7);
        var catalog = GameScenes.Build(contentDirectory);
        var visits = Visits(catalog);
        var input = new ScriptedInput();
        var engine = new Engine(catalog, input);
        var options = new DesktopOptions
        {
            FirstScene = SceneNames.MainMenu,
            ContentDirectory = contentDirectory,
            ArtBuiltAhead = Path.Join(GameStart.BuiltAhead, "atlas"),
            Input = input,
            TargetFps = 0,
            FixedFrameTime = 1f / 60f,
        };
        var peaks = new List<(int Round, string Visit, long Peak)>();
        var after = new long[Rounds];
        DesktopBenchmark.RunSession(engine, options, session =>
        {
            for (var round = 0; round < Rounds; round++)
            {
                foreach (var (name, show) in visits)
                {
                    ResetPeak();
                    show(engine);
                    for (var frame = 0; frame < FramesPerVisit; frame++)
                    {
                        session.Step();
                    }
                    peaks.Add((round, name, Memory("VmHWM")));
                }
                after[round] = Memory("VmRSS");
            }
        });
        if (peaks.Count == 0 || peaks.All(p => p.Peak == 0))
        {
            output.WriteLine("  the peak resident memory could not be read (it needs Linux's /proc)");
            return 0;
        }
        var peak = peaks.MaxBy(p => p.Peak);
        var heaviest = peaks.Where(p => p.Round == 0).MaxBy(p => p.Peak);
        var ratio = (double)peak.Peak / heaviest.Peak;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {visits.Count} scenes, {Rounds} rounds, {FramesPerVisit} frames each ({peaks.Count} visits)"));
        for (var round = 0; round < Rounds; round++)
        {
            var top = peaks.Where(p => p.Round == round).MaxBy(p => p.Peak);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  round {round + 1}: peak {MiB(top.Peak)} MiB ({top.Visit}), resident after it {MiB(after[round])} MiB"));
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  session peak {MiB(peak.Peak)} MiB ({peak.Visit}, round {peak.Round + 1}); heaviest scene of the first round {MiB(heaviest.Peak)} MiB ({heaviest.Visit}); ratio {ratio:0.000} (limit {Limit}): {(ratio <= Limit ? "ok" : "OVER")}"));
        return ratio <= Limit ? 0 : 1;
    }

    // Every scene of the game, the maps as the hub opened on each of them.
    private static List<(string Name, Action<Engine> Show)> Visits(SceneCatalog catalog)
    {
        var visits = new List<(string, Action<Engine>)> { (SceneNames.MainMenu, e => Map(e, 0, false)) };
        for (var world = 1; world <= 3; world++)
        {
            foreach (var night in new[] { false, true })
            {
                var (w, n) = (world, night);
                visits.Add((MainMenuMapName(w, n), e => Map(e, w, n)));
            }
        }
        for (var world = 1; world <= 3; world++)
        {
            foreach (var night in new[] { false, true })
            {
                for (var level = 1; level <= 7; level++)
                {
                    var name = SceneNames.Level(world, level, night);
                    visits.Add((name, e => e.LoadNow(name)));
                }
            }
        }
        foreach (var name in new[] { SceneNames.Intro, SceneNames.ClipOne, SceneNames.ClipTwo, SceneNames.ClipOutro, SceneNames.Secret })
        {
            visits.Add((name, e => e.LoadNow(name)));
        }
        return [.. visits.Where(v => catalog.Contains(v.Item1) || v.Item1.StartsWith(SceneNames.MainMenu, StringComparison.Ordinal))];
    }

    private static string MainMenuMapName(int world, bool night) => $"{SceneNames.MainMenu} ({(night ? "night" : "day")} map {world})";

    private static void Map(Engine engine, int world, bool night)
    {
        engine.MakeCurrent();
        MenuButtonManager.World = world;
        MenuButtonManager.ShadowWorld = night;
        engine.LoadNow(SceneNames.MainMenu);
    }

    // Linux keeps a process's peak resident memory (VmHWM); writing 5 to clear_refs starts it again from now.
    private static void ResetPeak()
    {
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static long Memory(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith(field + ":", StringComparison.Ordinal))
                {
                    return long.Parse(line.AsSpan(field.Length + 1).Trim()[..^2].Trim(), CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return 0;
    }

    private static string MiB(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);
}
