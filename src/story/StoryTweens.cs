using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Tween;
using Toddo.Platform.Ui;

namespace Toddo.Story;

/// <summary>
/// The few tween shapes every story screen is made of: a pop to a size, a rock to and fro, an
/// endless spin, and the pulse of the next-screen arrows. A missing object (null) gets no tween:
/// the handle returned is stale and every call on it does nothing.
/// </summary>
internal static class StoryTweens
{
    /// <summary>Seconds of a pop.</summary>
    public const float PopSeconds = 0.5f;

    /// <summary>Seconds of a spin's full turn unless a screen says otherwise.</summary>
    public const float SpinSeconds = 5f;

    /// <summary>Scales the object to (size, size, 1) in half a second, in-out circular.</summary>
    public static Tween Pop(SceneObject? target, float size) =>
        target is null ? default : Tweens.Scale(target, new Vector3(size, size, 1f), PopSeconds).SetEase(Ease.InOutCirc);

    /// <summary>Turns the object about the screen axis to <paramref name="degrees"/> and back, for ever, in-out cubic.</summary>
    public static Tween Rock(SceneObject? target, float degrees, float seconds) =>
        target is null ? default : Tweens.Rotate(target, new Vector3(0f, 0f, degrees), seconds).SetEase(Ease.InOutCubic).Loop();

    /// <summary>Turns the object by <paramref name="degrees"/> about the screen axis over and over.</summary>
    public static Tween Spin(SceneObject? target, float degrees, float seconds = SpinSeconds) =>
        target is null ? default : Tweens.RotateBy(target, Vector3.UnitZ, degrees, seconds).SetLoops(-1, LoopType.Restart);

    /// <summary>
    /// Turns the object about the upright axis to face the other way and back, for ever, like a card
    /// flipped over. Whatever text it carries (a number's digit) is turned back round once the
    /// object faces away, so it is never shown mirrored: it narrows and widens with the body.
    /// </summary>
    public static Tween TurnAround(SceneObject? target, float seconds, Ease ease)
    {
        if (target is null)
        {
            return default;
        }
        var start = target.Transform.LocalRotation;
        return Tweens.Value(target, 0f, 180f, seconds, degrees =>
        {
            target.Transform.LocalRotation = Quaternion.Normalize(start * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
            KeepTextReadable(target);
        }).SetEase(ease).Loop();
    }

    /// <summary>
    /// Turns every text the object carries back round about the upright axis if the object, as
    /// drawn, is mirrored (it faces away), and leaves it unturned otherwise.
    /// </summary>
    public static void KeepTextReadable(SceneObject carrier)
    {
        var world = carrier.Transform.LocalToWorld;
        var mirrored = (world.M11 * world.M22) - (world.M12 * world.M21) < 0f;
        var turn = mirrored ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
        foreach (var text in carrier.SelfAndDescendants().Where(o => o != carrier && o.GetComponent<TextBox>() is not null))
        {
            text.Transform.LocalRotation = turn;
        }
    }

    /// <summary>Plays the tween forwards and back for ever.</summary>
    public static Tween Loop(this Tween tween) => tween.SetLoops(-1, LoopType.PingPong);

    /// <summary>
    /// Pulses the arrows of the next-screen buttons between clear and opaque, once a second each way.
    /// The tween belongs to <paramref name="owner"/>, so resetting the owner's panel ends it.
    /// </summary>
    public static Tween PulseArrows(SceneObject owner, Image[] arrows) =>
        Tweens.Value(owner, 0f, 1f, 1f, alpha => SetAlpha(arrows, alpha)).SetEase(Ease.InOutCubic).Loop();

    /// <summary>
    /// The seal's rings turn against each other and its shine breathes: the shine and the inner
    /// ring one way, the outer ring the other, a turn every 5 s. Its number stays still and
    /// upright in the middle, so a child can read it while the rings go round.
    /// </summary>
    public static void SpinSeal(SceneObject? shine, SceneObject? circleOne, SceneObject? circleTwo)
    {
        Spin(shine, 360f);
        Spin(circleOne, -360f);
        Spin(circleTwo, 360f);
        if (shine is not null)
        {
            Tweens.Scale(shine, new Vector3(0.6f, 0.6f, 1f), 2f).SetEase(Ease.InOutCubic).Loop();
        }
    }

    /// <summary>Sets every image to white with this alpha.</summary>
    public static void SetAlpha(Image[] images, float alpha)
    {
        foreach (var image in images)
        {
            image.Color = new Color(1f, 1f, 1f, alpha);
        }
    }

    /// <summary>
    /// Ends every tween of the panel's own objects (and of the panel itself). Tweens of the rest of
    /// the scene, such as the menu's fades, go on.
    /// </summary>
    public static void ResetPanel(SceneObject panel)
    {
        foreach (var obj in panel.SelfAndDescendants())
        {
            Tweens.Kill(obj);
        }
    }
}
