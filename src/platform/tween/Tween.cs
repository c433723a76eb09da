using Toddo.Platform.Core;

namespace Toddo.Platform.Tween;

/// <summary>
/// A handle to a running tween, for setting it up and stopping it. Settings are made in the frame
/// the tween is started (it begins to change things in the next frame). Once the tween has ended or
/// was killed the handle goes stale: every call on it does nothing and <see cref="IsPlaying"/> is false.
/// </summary>
public readonly struct Tween
{
    private readonly TweenCore? core;
    private readonly int generation;

    internal Tween(TweenCore core)
    {
        this.core = core;
        generation = core.Generation;
    }

    /// <summary>Not yet ended nor killed (waiting out its delay counts as playing).</summary>
    public bool IsPlaying => Live is not null;

    private TweenCore? Live => core is { Live: true } c && c.Generation == generation ? c : null;

    /// <summary>Sets the curve; with <see cref="Motion.Reduced"/> a punch is a jiggle and the tween is dropped where it stands.</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } c)
        {
            c.Ease = ease;
            if (ease == Ease.Punch && Motion.Reduced)
            {
                Kill();
            }
        }
        return this;
    }

    /// <summary>Waits this many seconds before the tween starts; its start value is read when the wait ends.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } c)
        {
            c.DelayLeft = Math.Max(0f, seconds);
        }
        return this;
    }

    /// <summary>Plays <paramref name="count"/> passes in all (-1: forever), each ended as <paramref name="type"/> says.</summary>
    /// <remarks>With <see cref="Motion.Reduced"/> an endless spin or pulse (rotation or scale) is dropped where it stands.</remarks>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.Loops = count < 0 ? -1 : Math.Max(1, count);
            c.LoopType = type;
            if (c.Loops == -1 && Motion.Reduced && c.Kind is TweenKind.Scale or TweenKind.Rotate or TweenKind.RotateBy)
            {
                Kill();
            }
        }
        return this;
    }

    /// <summary>Runs on real time instead of game time (it goes on while the game is paused).</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Live is { } c)
        {
            c.Unscaled = unscaled;
        }
        return this;
    }

    /// <summary>Ties the tween to an object: it is killed with <see cref="Tweens.Kill(SceneObject, bool)"/> and stops when the object is destroyed.</summary>
    public Tween SetTarget(SceneObject target)
    {
        if (Live is { } c && c.Kind is TweenKind.Value or TweenKind.Color or TweenKind.Fade)
        {
            c.Target = target;
        }
        return this;
    }

    /// <summary>Called once, right after the end value is written. Not called for a tween that loops forever or is killed without completing.</summary>
    public Tween OnComplete(Action action)
    {
        if (Live is { } c)
        {
            c.Complete = action;
        }
        return this;
    }

    /// <summary>A wait for a timed routine that ends in the first frame after this tween has ended or was killed.</summary>
    public Wait WaitForCompletion()
    {
        var handle = this;
        return Wait.Until(() => !handle.IsPlaying);
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end value and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } c)
        {
            Engine.Current.Tweens.Kill(c, complete);
        }
    }
}
