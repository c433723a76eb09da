using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Scenes;

/// <summary>
/// Plays a scene headless as a player would: touches on buttons by name, presses on the pad,
/// frames of 1/60 s until something shows.
/// </summary>
internal static class ScenePlay
{
    public const float Frame = 1f / 60f;

    /// <summary>The active object of that name anywhere in the scene, or a failure that names it.</summary>
    public static SceneObject Object(Engine engine, string name) =>
        engine.Scene.FindAny(name) ?? throw new InvalidOperationException($"No object '{name}' in {engine.Scene.Name}.");

    /// <summary>A touch on the middle of a screen element: the pointer moves there, is held for two frames and lets go.</summary>
    public static void Tap(Engine engine, ScriptedInput input, string name) => Tap(engine, input, Object(engine, name));

    public static void Tap(Engine engine, ScriptedInput input, SceneObject target)
    {
        input.Position = target.GetComponent<UiRect>()!.ScreenRect.Center;
        engine.Frames(1);
        input.Held = true;
        engine.Frames(2);
        input.Held = false;
        engine.Frames(1);
    }

    /// <summary>Presses a button straight away, without the pointer (as its click would).</summary>
    public static void Press(Engine engine, string name) => Object(engine, name).GetComponent<Button>()!.Press();

    /// <summary>Where the pad's arrow for <paramref name="direction"/> is on the screen.</summary>
    public static Vector2 PadPoint(Engine engine, Direction direction)
    {
        var at = Object(engine, "Pad" + direction).Transform.Position;
        return engine.Scene.Camera.WorldToScreen(new Vector2(at.X, at.Y), engine.ScreenWidth, engine.ScreenHeight);
    }

    /// <summary>Presses the pad's arrow where it is on screen for three frames and lets go for two.</summary>
    public static void PressPad(Engine engine, ScriptedInput input, Direction direction)
    {
        input.PointerDown(PadPoint(engine, direction));
        engine.Frames(3, Frame);
        input.PointerUp();
        engine.Frames(2, Frame);
    }

    /// <summary>Steps frames until <paramref name="done"/> holds or <paramref name="seconds"/> of game time pass.</summary>
    public static void WaitUntil(Engine engine, Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds && !done(); t += Frame)
        {
            engine.Tick(Frame);
        }
    }
}
