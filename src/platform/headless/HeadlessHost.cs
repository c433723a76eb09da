using System.Globalization;
using Toddo.Platform.Core;

namespace Toddo.Platform.Headless;

/// <summary>
/// Steps the engine without a window: a fixed frame time and scripted input, so a run is the same
/// every time. Used by the command line (<c>--headless</c>) and by scene tests.
/// </summary>
public static class HeadlessHost
{
    /// <summary>Loads the scene and steps it; returns 0, or 1 when the scene could not be loaded.</summary>
    public static int Run(Engine engine, HeadlessOptions options)
    {
        engine.ScreenWidth = options.Width;
        engine.ScreenHeight = options.Height;
        if (!engine.Catalog.Contains(options.Scene))
        {
            Log.Error($"There is no scene named '{options.Scene}'. Scenes: {string.Join(", ", engine.Catalog.Names.Order(StringComparer.Ordinal))}");
            return 1;
        }
        engine.LoadNow(options.Scene);
        // Allocations are counted from the second second on: the first loads and sets things up.
        var settling = (int)Math.Ceiling(1.0 / options.FrameTime);
        var frames = 0;
        long bytesAtSettled = 0;
        var collectionsAtSettled = 0;
        while (frames < options.Frames && !engine.QuitRequested)
        {
            if (frames == settling)
            {
                bytesAtSettled = GC.GetAllocatedBytesForCurrentThread();
                collectionsAtSettled = GC.CollectionCount(0);
            }
            engine.Tick(options.FrameTime);
            frames++;
        }
        var measured = frames - settling;
        var perFrame = measured > 0 ? (GC.GetAllocatedBytesForCurrentThread() - bytesAtSettled) / (double)measured : 0.0;
        var collections = measured > 0 ? GC.CollectionCount(0) - collectionsAtSettled : 0;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Headless run ended after {frames} frames ({engine.Clock.GameTime:0.00} s of game time) in scene '{engine.Scene.Name}': {perFrame:0.#} bytes allocated per frame after the first second ({Math.Max(0, measured)} frames), {collections} gen-0 collections"));
        return 0;
    }
}
