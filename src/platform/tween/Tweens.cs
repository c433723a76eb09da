using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Platform.Tween;

/// <summary>
/// Starts tweens on the running engine. A tween reads its start value when it begins (after its
/// delay), changes its target each frame from the next frame on, and ends on its end value.
/// </summary>
public static class Tweens
{
    private static TweenRunner Runner => Engine.Current.Tweens;

    public static Tween Move(SceneObject target, Vector3 to, float seconds) => Start(TweenKind.Move, target, to, seconds);

    public static Tween Move(Transform target, Vector3 to, float seconds) => Move(target.Owner, to, seconds);

    public static Tween MoveX(SceneObject target, float to, float seconds) => Start(TweenKind.MoveX, target, new Vector3(to, 0f, 0f), seconds);

    public static Tween MoveX(Transform target, float to, float seconds) => MoveX(target.Owner, to, seconds);

    public static Tween MoveY(SceneObject target, float to, float seconds) => Start(TweenKind.MoveY, target, new Vector3(0f, to, 0f), seconds);

    public static Tween MoveY(Transform target, float to, float seconds) => MoveY(target.Owner, to, seconds);

    public static Tween MoveLocal(SceneObject target, Vector3 to, float seconds) => Start(TweenKind.MoveLocal, target, to, seconds);

    public static Tween MoveLocal(Transform target, Vector3 to, float seconds) => MoveLocal(target.Owner, to, seconds);

    public static Tween MoveLocalX(SceneObject target, float to, float seconds) => Start(TweenKind.MoveLocalX, target, new Vector3(to, 0f, 0f), seconds);

    public static Tween MoveLocalX(Transform target, float to, float seconds) => MoveLocalX(target.Owner, to, seconds);

    public static Tween MoveLocalY(SceneObject target, float to, float seconds) => Start(TweenKind.MoveLocalY, target, new Vector3(0f, to, 0f), seconds);

    public static Tween MoveLocalY(Transform target, float to, float seconds) => MoveLocalY(target.Owner, to, seconds);

    /// <summary>Tweens the local scale.</summary>
    public static Tween Scale(SceneObject target, Vector3 to, float seconds) => Start(TweenKind.Scale, target, to, seconds);

    public static Tween Scale(Transform target, Vector3 to, float seconds) => Scale(target.Owner, to, seconds);

    /// <summary>Tweens the local Euler angles (degrees) to these, each axis the short way round (half a turn as given).</summary>
    public static Tween Rotate(SceneObject target, Vector3 eulerTo, float seconds) => Start(TweenKind.Rotate, target, eulerTo, seconds);

    public static Tween Rotate(Transform target, Vector3 eulerTo, float seconds) => Rotate(target.Owner, eulerTo, seconds);

    /// <summary>Turns a further <paramref name="degrees"/> about a local axis; with endless restart loops it spins.</summary>
    public static Tween RotateBy(SceneObject target, Vector3 axis, float degrees, float seconds)
    {
        var core = StartCore(TweenKind.RotateBy, target, new Vector3(degrees, 0f, 0f), seconds);
        core.Axis = axis == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(axis);
        return new Tween(core);
    }

    public static Tween RotateBy(Transform target, Vector3 axis, float degrees, float seconds) => RotateBy(target.Owner, axis, degrees, seconds);

    /// <summary>Hands a number going from <paramref name="from"/> to <paramref name="to"/> to <paramref name="setter"/> each frame.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> setter)
    {
        var core = Runner.Start(TweenKind.Value, null, seconds);
        core.From = new Vector4(from, 0f, 0f, 0f);
        core.To = new Vector4(to, 0f, 0f, 0f);
        core.HasFrom = true;
        core.FloatSetter = setter;
        return new Tween(core);
    }

    /// <summary>Like <see cref="Value(float, float, float, Action{float})"/>, tied to an object (killed with it, stopped when it is destroyed).</summary>
    public static Tween Value(SceneObject target, float from, float to, float seconds, Action<float> setter) =>
        Value(from, to, seconds, setter).SetTarget(target);

    /// <summary>Tweens the colour of a sprite renderer, image or other colour target (killed with its object).</summary>
    public static Tween ColorTo(IColorTarget renderer, Color to, float seconds) => StartColor(TweenKind.Color, renderer, null, null, to, seconds);

    public static Tween ColorTo(Func<Color> getter, Action<Color> setter, Color to, float seconds) => StartColor(TweenKind.Color, null, getter, setter, to, seconds);

    /// <summary>Tweens only the alpha of a colour target's colour.</summary>
    public static Tween Fade(IColorTarget renderer, float alpha, float seconds) =>
        StartColor(TweenKind.Fade, renderer, null, null, Color.Clear.WithAlpha(alpha), seconds);

    public static Tween Fade(Func<Color> getter, Action<Color> setter, float alpha, float seconds) =>
        StartColor(TweenKind.Fade, null, getter, setter, Color.Clear.WithAlpha(alpha), seconds);

    /// <summary>Kills every tween of the object; returns how many there were.</summary>
    public static int Kill(SceneObject target, bool complete = false) => Runner.Kill(target, complete);

    public static int Kill(Transform target, bool complete = false) => Runner.Kill(target.Owner, complete);

    /// <summary>Kills every tween of the program, without completing any.</summary>
    public static void KillAll() => Runner.KillAll();

    private static Tween Start(TweenKind kind, SceneObject target, Vector3 to, float seconds) => new(StartCore(kind, target, to, seconds));

    private static TweenCore StartCore(TweenKind kind, SceneObject target, Vector3 to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        var core = Runner.Start(kind, target, seconds);
        core.To = new Vector4(to, 0f);
        return core;
    }

    private static Tween StartColor(TweenKind kind, IColorTarget? renderer, Func<Color>? getter, Action<Color>? setter, Color to, float seconds)
    {
        var core = Runner.Start(kind, (renderer as Component)?.Owner, seconds);
        core.Renderer = renderer;
        core.ColorGetter = getter;
        core.ColorSetter = setter;
        core.To = new Vector4(to.R, to.G, to.B, to.A);
        return new Tween(core);
    }
}
