using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Platform.Ui;

/// <summary>
/// A headless scene with one canvas on a 1920 × 1080 screen, so canvas units are screen pixels
/// (with y up), and a scripted pointer that tests move and press between frames.
/// </summary>
internal sealed class UiTestScene
{
    private UiTestScene(Engine engine, ScriptedInput input, Canvas canvas)
    {
        Engine = engine;
        Input = input;
        Canvas = canvas;
    }

    public Engine Engine { get; }

    public ScriptedInput Input { get; }

    public Canvas Canvas { get; }

    public static UiTestScene Create(Action<Scene, Canvas>? build = null)
    {
        var input = new ScriptedInput();
        var catalog = new SceneCatalog();
        Canvas canvas = null!;
        catalog.Add("Ui", s =>
        {
            canvas = s.Create("Canvas").AddComponent<Canvas>();
            build?.Invoke(s, canvas);
        });
        var engine = new Engine(catalog, input) { ScreenWidth = 1920, ScreenHeight = 1080 };
        engine.LoadNow("Ui");
        return new UiTestScene(engine, input, canvas);
    }

    /// <summary>An element with an image, centred on a point of the canvas (y up) with a size.</summary>
    public static T Element<T>(Scene scene, SceneObject parent, string name, Vector2 centre, Vector2 size)
        where T : Component, new()
    {
        var o = scene.Create(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        if (o.GetComponent<Image>() is null)
        {
            o.AddComponent<Image>();
        }
        return typeof(T) == typeof(Image) ? (T)(Component)o.GetComponent<Image>()! : o.AddComponent<T>();
    }

    /// <summary>Screen pixels (y down) of a canvas point (y up).</summary>
    public static Vector2 Screen(float x, float y) => new(x, 1080f - y);

    public void Frame() => Engine.Tick(1f / 60f);

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Frame();
        }
    }

    public void MoveTo(Vector2 screen)
    {
        Input.Position = screen;
        Frame();
    }

    public void PressAt(Vector2 screen)
    {
        Input.PointerDown(screen);
        Frame();
    }

    public void ReleaseAt(Vector2 screen)
    {
        Input.Position = screen;
        Input.PointerUp();
        Frame();
    }

    public void Click(Vector2 screen)
    {
        PressAt(screen);
        ReleaseAt(screen);
    }
}
