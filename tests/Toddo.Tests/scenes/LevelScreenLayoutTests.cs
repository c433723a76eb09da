/*
 * Loads one level at several window sizes and compares the screen boxes of the term bar, the pause
 * button and the tile counter. Box measures an object by name, OnScreen checks it against the
 * window edges and Apart checks two boxes against each other. The window size is set on the
 * engine, and frames must run after a change before boxes are measured, so that the layout can
 * follow.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Scenes;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes;

/// <summary>The level's bar, pause button and tile counter side by side on every window shape; the panels are in <see cref="ScreenLayoutTests"/>.</summary>
public sealed class LevelScreenLayoutTests : IDisposable
{
    private static readonly string Content = Path.Join(AppContext.BaseDirectory, "content");
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The shapes range from a very wide 2340 × 1080 through 4:3 and a nearly square 1000 × 900 to
    /// an upright 720 × 1280.
    /// </summary>
    public static TheoryData<int, int> Screens() => new()
    {
        { 1280, 720 }, { 1920, 1080 }, { 1024, 768 }, { 2340, 1080 }, { 720, 1280 }, { 1000, 900 },
    };

    private static (Vector2 Min, Vector2 Max) Box(string name)
    {
        var box = LayoutCheck.ScreenBox(SceneObject.Find(name) ?? throw new InvalidOperationException($"no '{name}' on the screen"));
        return (box.Min, box.Max);
    }

    /// <summary>
    /// One axis with a gap is enough. Boxes that merely touch count as apart: one ending at x = 100
    /// and another starting at 100 pass.
    /// </summary>
    private static bool Apart((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Max.X <= b.Min.X || b.Max.X <= a.Min.X || a.Max.Y <= b.Min.Y || b.Max.Y <= a.Min.Y;

    private static void OnScreen((Vector2 Min, Vector2 Max) box, int width, int height, string what)
    {
        Assert.True(box.Min.X >= 0f && box.Max.X <= width && box.Min.Y >= 0f && box.Max.Y <= height,
            $"{what} ({box.Min} to {box.Max}) does not fit a {width} × {height} screen");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheBarTheButtonsAndTheCardsFitTheWindowWithoutOverlapping(int width, int height)
    {
        GameStart.Prepare(Content);
        var engine = new Engine(GameScenes.Build(Content), new ScriptedInput()) { ScreenWidth = width, ScreenHeight = height };
        engine.LoadNow("World1_Level3");
        engine.Frames(2);

        var bar = Box("TopBar");
        var pause = Box("PauseButton");
        var counter = Box("TileCounter");
        OnScreen(bar, width, height, "the term bar");
        OnScreen(pause, width, height, "the pause button");
        OnScreen(counter, width, height, "the tile counter");
        Assert.True(Apart(bar, pause), "the term bar runs under the pause button");
        Assert.True(Apart(bar, counter), "the term bar runs under the tile counter");
        Assert.True(Apart(pause, counter), "the tile counter runs under the pause button");
        // Without a minimum width, a bar shrunk to almost nothing would pass the overlap checks.
        // At 1280 wide it needs at least 768.
        Assert.True(bar.Max.X - bar.Min.X >= 0.6f * width, "the term bar is too narrow for a long term line");
    }

    [Fact]
    public void TurningTheWindowUprightAndBackMovesTheBarAndBack()
    {
        GameStart.Prepare(Content);
        var engine = new Engine(GameScenes.Build(Content), new ScriptedInput()) { ScreenWidth = 1280, ScreenHeight = 720 };
        engine.LoadNow("World1_Level3");
        engine.Frames(2);
        var wide = Box("TopBar");

        (engine.ScreenWidth, engine.ScreenHeight) = (720, 1280);
        engine.Frames(2);
        Assert.True(Box("TopBar").Max.X - Box("TopBar").Min.X > 0.9f * 720, "upright, the bar takes the whole width");

        (engine.ScreenWidth, engine.ScreenHeight) = (1280, 720);
        engine.Frames(2);
        // The comparison is exact, so a layout that adds to earlier positions instead of working
        // them out from the window size would fail here.
        Assert.Equal(wide, Box("TopBar"));
    }
}
