using Toddo.Platform.Core;

namespace Toddo.Platform.Tween;

/// <summary>
/// Runs every tween on the engine clock, once per frame after the animators. A tween made during a
/// frame first changes things in the next frame. Ended and killed tweens go back to a pool, so
/// starting and running tweens allocates nothing once the pool has grown to the busiest moment.
/// </summary>
public sealed class TweenRunner
{
    private readonly Engine engine;
    private readonly List<TweenCore> running = [];
    private readonly Stack<TweenCore> pool = new();
    private bool updating;

    internal TweenRunner(Engine engine) => this.engine = engine;

    /// <summary>Tweens started and not yet ended or killed.</summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var t in running)
            {
                n += t.Live ? 1 : 0;
            }
            return n;
        }
    }

    internal TweenCore Start(TweenKind kind, SceneObject? target, float seconds)
    {
        var core = pool.Count > 0 ? pool.Pop() : new TweenCore();
        core.Live = true;
        core.Kind = kind;
        core.Target = target;
        core.Duration = Math.Max(0f, seconds);
        core.CreatedFrame = engine.Clock.FrameCount;
        running.Add(core);
        return core;
    }

    internal void Update()
    {
        var frame = engine.Clock.FrameCount;
        var count = running.Count;
        updating = true;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (!t.Live || t.CreatedFrame == frame)
            {
                continue;
            }
            if (t.TargetGone)
            {
                t.Live = false;
                continue;
            }
            var dt = t.Unscaled ? engine.Clock.UnscaledDeltaTime : engine.Clock.FrameDelta;
            bool goesOn;
            try
            {
                goesOn = t.Advance(dt);
            }
            catch (Exception ex)
            {
                Log.Error($"{t.Target?.Name ?? "?"}: a {t.Kind} tween failed and was stopped: {ex}");
                goesOn = false;
                t.Complete = null;
            }
            if (!goesOn)
            {
                Finish(t);
            }
        }
        updating = false;
        Sweep();
    }

    /// <summary>Kills every tween of the object (of its transform, or tied to it), without completing them unless asked.</summary>
    public int Kill(SceneObject target, bool complete = false)
    {
        var killed = 0;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.Live && t.Target == target)
            {
                Kill(t, complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Cancels every tween of the program.</summary>
    public void KillAll()
    {
        foreach (var t in running)
        {
            t.Live = false;
        }
        if (!updating)
        {
            Sweep();
        }
    }

    internal void Kill(TweenCore t, bool complete)
    {
        if (!t.Live)
        {
            return;
        }
        if (complete && !t.TargetGone)
        {
            t.WriteEnd();
            Finish(t);
        }
        t.Live = false;
    }

    private void Finish(TweenCore t)
    {
        t.Live = false;
        if (t.Complete is { } done)
        {
            t.Complete = null;
            try
            {
                done();
            }
            catch (Exception ex)
            {
                Log.Error($"{t.Target?.Name ?? "?"}: a tween's completion failed: {ex}");
            }
        }
    }

    // Returns ended tweens to the pool, keeping the order of the rest. Never while the update walks the list.
    private void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.Live)
            {
                running[kept++] = t;
            }
            else
            {
                t.Reset();
                pool.Push(t);
            }
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
