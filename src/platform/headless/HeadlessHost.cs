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
        var frames = 0;
        while (frames < options.Frames && !engine.QuitRequested)
        {
            engine.Tick(options.FrameTime);
            frames++;
        }
        Log.Info($"Headless run ended after {frames} frames ({engine.Clock.GameTime:0.00} s of game time) in scene '{engine.Scene.Name}'");
        return 0;
    }
}
