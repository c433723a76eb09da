namespace Toddo.Platform.Core;

/// <summary>
/// Keeps the routines that wait, and resumes them at the point of the frame their wait names:
/// physics-step waits at the start of each physics step, every other wait in the routine phase.
/// A wait yielded in a frame is never over before the next frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Clock clock;
    private List<Waiting> frameWaiters = [];
    private List<Waiting> frameSpare = [];
    private List<Routine> physicsWaiters = [];
    private List<Routine> physicsSpare = [];

    internal RoutineScheduler(Clock clock) => this.clock = clock;

    /// <summary>Routines currently waiting (for benchmarks and tests).</summary>
    public int WaitingCount => frameWaiters.Count + physicsWaiters.Count;

    /// <summary>Runs the routine's first step at once, then keeps it until its wait is over.</summary>
    internal void Start(Routine routine)
    {
        if (routine.Step())
        {
            Enqueue(routine);
        }
    }

    internal void ResumePhysicsWaiters()
    {
        (physicsWaiters, physicsSpare) = (physicsSpare, physicsWaiters);
        for (var i = 0; i < physicsSpare.Count; i++)
        {
            var r = physicsSpare[i];
            if (r.Step())
            {
                Enqueue(r);
            }
        }
        physicsSpare.Clear();
    }

    internal void ResumeFrameWaiters()
    {
        (frameWaiters, frameSpare) = (frameSpare, frameWaiters);
        for (var i = 0; i < frameSpare.Count; i++)
        {
            var w = frameSpare[i];
            if (w.Routine.IsDone)
            {
                continue;
            }
            if (!IsOver(w))
            {
                frameWaiters.Add(w);
                continue;
            }
            if (w.Routine.Step())
            {
                Enqueue(w.Routine);
            }
        }
        frameSpare.Clear();
    }

    internal void Clear()
    {
        frameWaiters.Clear();
        physicsWaiters.Clear();
    }

    private void Enqueue(Routine routine)
    {
        var wait = routine.Current;
        switch (wait.Kind)
        {
            case WaitKind.PhysicsStep:
                physicsWaiters.Add(routine);
                return;
            case WaitKind.Seconds:
                routine.ResumeAt = clock.GameTimeExact + wait.Duration;
                break;
            case WaitKind.RealSeconds:
                routine.ResumeAt = clock.UnscaledTimeExact + wait.Duration;
                break;
            default:
                break;
        }
        frameWaiters.Add(new Waiting(routine, clock.FrameCount));
    }

    private bool IsOver(in Waiting w)
    {
        if (w.Frame >= clock.FrameCount)
        {
            return false;
        }
        var wait = w.Routine.Current;
        return wait.Kind switch
        {
            WaitKind.Seconds => clock.GameTimeExact >= w.Routine.ResumeAt - 1e-6,
            WaitKind.RealSeconds => clock.UnscaledTimeExact >= w.Routine.ResumeAt - 1e-6,
            WaitKind.Until => SafeCondition(w.Routine, wait.Condition!),
            WaitKind.Routine => wait.Other!.IsDone,
            _ => true,
        };
    }

    private static bool SafeCondition(Routine routine, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception ex)
        {
            Log.Error($"{routine.Owner.Owner.Name}: wait condition failed: {ex}");
            routine.Stop();
            return false;
        }
    }

    private readonly record struct Waiting(Routine Routine, long Frame);
}
