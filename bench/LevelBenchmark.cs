using System.Globalization;
using Toddo.Desktop;
using Toddo.Platform.Core;
using Toddo.Platform.Input;

namespace Toddo.Bench;

/// <summary>
/// A real level scene built by the level builder (see <see cref="LevelRun"/>), headless and then in
/// a window (when there is a display): frames per second, bytes allocated per frame on the game's
/// thread and gen-0 collections, standing and walking. Budget: 0 bytes per frame, and headless
/// 20,000 frames per second or more while walking.
/// </summary>
public static class LevelBenchmark
{
    public const double MinHeadlessFramesPerSecond = 20000;
    private const int WarmUpFrames = 600;
    private const int HeadlessFrames = 20000;
    private const int WindowFrames = 600;

    // The first steps of a level just started: nothing warmed up but the start card.
    private const int FirstStepFrames = 240;

    // About 230 steps round the ring: within the undo history's reserve.
    private const int StretchFrames = 4000;

    public static int Run(TextWriter output, string contentDirectory)
    {
        var run = LevelRun.Headless(contentDirectory);
        run.Begin();
        var firstSteps = FrameMeter.Measure(FirstStepFrames, () => run.Walk(1));
        run.StartOver();
        run.Frames(WarmUpFrames);
        var idle = FrameMeter.Measure(HeadlessFrames, () => run.Frames(1));
        run.Walk(WarmUpFrames);
        var walking = Walking(run, HeadlessFrames, keys: false);
        run.Input.PointerUp();
        run.WalkWithKeys(WarmUpFrames);
        var keyWalk = Walking(run, HeadlessFrames, keys: true);
        output.WriteLine($"bench-level: '{LevelRun.SceneName}', a real level scene from the level builder; {HeadlessFrames} frames each at 1/60 s after {WarmUpFrames} to warm up");
        output.WriteLine($"  headless, first steps   {firstSteps}");
        output.WriteLine($"  headless, standing      {idle}");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  headless, walking       {walking} ({run.Corners} corners turned)"));
        output.WriteLine($"  headless, with the keys {keyWalk}");
        var ok = firstSteps.Bytes == 0 && idle.Bytes == 0 && walking.Bytes == 0 && keyWalk.Bytes == 0 && walking.FramesPerSecond >= MinHeadlessFramesPerSecond;
        if (DesktopHost.HasDisplay)
        {
            ok &= Window(output, contentDirectory);
        }
        else
        {
            output.WriteLine("  in the window: no display (run it under xvfb-run -a)");
        }
        output.WriteLine(ok
            ? "  within budget (0 bytes per frame; headless 20,000 frames per second or more while walking)"
            : "  OVER BUDGET (goal: 0 bytes per frame; headless 20,000 frames per second or more while walking)");
        return ok ? 0 : 1;
    }

    // Walking in stretches short enough for the undo history's reserve, the level restarted
    // between them (not measured), as a long walk would otherwise measure the history's growth.
    private static FrameMeter Walking(LevelRun run, int frames, bool keys)
    {
        var meter = new FrameMeter();
        for (var done = 0; done < frames; done += StretchFrames)
        {
            var stretch = Math.Min(StretchFrames, frames - done);
            run.StartOver();
            meter.Start();
            if (keys)
            {
                run.WalkWithKeys(stretch);
            }
            else
            {
                run.Walk(stretch);
            }
            meter.Stop(stretch);
        }
        return meter;
    }

    private static bool Window(TextWriter output, string contentDirectory)
    {
        var cache = Directory.CreateTempSubdirectory("toddo-bench-level-").FullName;
        var input = new ScriptedInput();
        var engine = new Engine(LevelRun.Prepare(contentDirectory), input);
        var options = new DesktopOptions
        {
            FirstScene = LevelRun.SceneName,
            ContentDirectory = contentDirectory,
            CacheDirectory = cache,
            ScreenshotDirectory = cache,
            Input = input,
            TargetFps = 0,
        };
        FrameMeter? firstSteps = null, idle = null, walking = null;
        try
        {
            DesktopBenchmark.RunSession(engine, options, session =>
            {
                var run = LevelRun.Stepped(engine, input, session.Step);
                run.Begin();
                firstSteps = FrameMeter.Measure(FirstStepFrames, () => run.Walk(1));
                run.StartOver();
                run.Frames(WarmUpFrames / 4);
                idle = FrameMeter.Measure(WindowFrames, () => run.Frames(1));
                run.Walk(WarmUpFrames / 4);
                walking = Walking(run, WindowFrames, keys: false);
            });
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
        output.WriteLine($"  in the window, first steps {firstSteps}");
        output.WriteLine($"  in the window, standing {idle}");
        output.WriteLine($"  in the window, walking  {walking}");
        return firstSteps!.Bytes == 0 && idle!.Bytes == 0 && walking!.Bytes == 0;
    }
}
