using System.Globalization;
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Physics;
using Toddo.Platform.Ui;

namespace Toddo.Bench;

/// <summary>
/// Measures the user interface's share of a frame headless: a menu the size of the world maps
/// (six panels of level buttons with icons and labels, nested four deep, on two canvases) over a
/// level's worth of tile colliders, with the pointer swept across it and pressed now and then.
/// Prints the time and the bytes allocated per frame for routing, pointer-over and the draw list.
/// </summary>
public static class UiBenchmark
{
    private const int Panels = 6;
    private const int ButtonsPerPanel = 24;
    private const int Colliders = 200;
    private const int WarmUpFrames = 100;
    private const int MeasuredFrames = 2000;

    public static void Run(TextWriter output)
    {
        var input = new ScriptedInput();
        var catalog = new SceneCatalog();
        catalog.Add("UiBenchmark", Build);
        var engine = new Engine(catalog, input) { ScreenWidth = 1920, ScreenHeight = 1080 };
        engine.LoadNow("UiBenchmark");
        var scene = engine.Scene;

        Sweep(engine, input, scene, WarmUpFrames, 0, routing: true, pointerOver: true);
        var (routingBytes, routingMs) = Measure(engine, input, scene, routing: true, pointerOver: false);
        var (overBytes, overMs) = Measure(engine, input, scene, routing: false, pointerOver: true);
        var (drawBytes, drawMs) = MeasureDrawList(scene);
        var bytes = routingBytes + overBytes + drawBytes;
        var ms = routingMs + overMs + drawMs;

        var c = CultureInfo.InvariantCulture;
        var elements = scene.Tracked<UiRect>().Count;
        output.WriteLine(string.Create(c, $"UI routing: {elements} rectangles, {Panels * ButtonsPerPanel} buttons, {Colliders} colliders, {MeasuredFrames} frames, headless."));
        output.WriteLine(string.Create(c, $"  routing: {routingBytes:0.##} bytes allocated per frame, {routingMs:0.000} ms per frame"));
        output.WriteLine(string.Create(c, $"  pointer-over: {overBytes:0.##} bytes allocated per frame, {overMs:0.000} ms per frame"));
        output.WriteLine(string.Create(c, $"  draw list: {drawBytes:0.##} bytes allocated per frame, {drawMs:0.000} ms per frame"));
        // A press now and then runs listeners that may allocate once; the steady frame must not.
        output.WriteLine(bytes < 1 && ms < 1
            ? "  within budget (no steady allocation, under 1 ms per frame)"
            : "  OVER BUDGET (goal: no steady allocation and under 1 ms per frame)");
    }

    private static void Build(Scene scene)
    {
        for (var c = 0; c < 2; c++)
        {
            var canvas = scene.Create($"Canvas{c}").AddComponent<Canvas>();
            canvas.SortingOrder = c;
            for (var p = 0; p < Panels / 2; p++)
            {
                var panel = scene.Create($"Panel{p}", canvas.Owner).AddComponent<Image>();
                panel.Rect.SizeDelta = new Vector2(1800f, 1000f);
                var grid = scene.Create("Grid", panel.Owner).AddComponent<UiRect>();
                grid.AnchorMin = Vector2.Zero;
                grid.AnchorMax = Vector2.One;
                for (var b = 0; b < ButtonsPerPanel; b++)
                {
                    var image = scene.Create($"Level{b}", grid.Owner).AddComponent<Image>();
                    image.Rect.AnchorMin = image.Rect.AnchorMax = Vector2.Zero;
                    image.Rect.AnchoredPosition = new Vector2(100f + (b % 8 * 200f), 150f + (b / 8 * 300f));
                    image.Rect.SizeDelta = new Vector2(160f, 160f);
                    image.Owner.AddComponent<Button>();
                    scene.Create("Star", image.Owner).AddComponent<Image>().RaycastTarget = false;
                    scene.Create("Label", image.Owner).AddComponent<TextBox>().Text = (b + 1).ToString(CultureInfo.InvariantCulture);
                }
            }
        }
        for (var i = 0; i < Colliders; i++)
        {
            var tile = scene.Create($"Tile{i}");
            tile.Transform.LocalPosition = new Vector3((i % 20) - 10f, (i / 20) - 5f, 0f);
            tile.AddComponent<BoxCollider>().IsTrigger = true;
        }
    }

    private static (double Bytes, double Milliseconds) Measure(Engine engine, ScriptedInput input, Scene scene, bool routing, bool pointerOver) =>
        PerFrame(() => Sweep(engine, input, scene, MeasuredFrames, WarmUpFrames, routing, pointerOver));

    private static (double Bytes, double Milliseconds) MeasureDrawList(Scene scene)
    {
        var list = new UiDrawList();
        for (var i = 0; i < WarmUpFrames; i++)
        {
            list.Build(scene);
        }
        return PerFrame(() =>
        {
            for (var i = 0; i < MeasuredFrames; i++)
            {
                list.Build(scene);
            }
        });
    }

    // Bytes allocated on this thread and time taken by the measured frames, each per frame.
    private static (double Bytes, double Milliseconds) PerFrame(Action measuredFrames)
    {
        var meter = FrameMeter.StartNew();
        measuredFrames();
        meter.Stop(MeasuredFrames);
        return (meter.BytesPerFrame, meter.MillisecondsPerFrame);
    }

    // The pointer crosses the screen in 120 frames and presses for 10 frames out of every 30.
    private static void Sweep(Engine engine, ScriptedInput input, Scene scene, int frames, int start, bool routing, bool pointerOver)
    {
        for (var f = start; f < start + frames; f++)
        {
            var t = f % 120 / 120f;
            input.Position = new Vector2(1920f * t, 300f + (480f * t));
            input.Held = f % 30 < 10;
            engine.Input.BeginFrame();
            if (routing)
            {
                engine.Ui.RoutePointer(scene);
            }
            if (pointerOver)
            {
                engine.Ui.DeliverPointerOver(scene);
            }
        }
    }
}
