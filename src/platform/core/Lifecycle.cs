namespace Toddo.Platform.Core;

/// <summary>Moves behaviours through their stages and calls their hooks, each guarded.</summary>
public sealed class Lifecycle
{
    private readonly Engine engine;
    private readonly List<Behaviour> pendingCreation = [];
    private readonly List<Behaviour> pendingFirstFrame = [];
    private readonly List<Behaviour> scratch = [];

    internal Lifecycle(Engine engine) => this.engine = engine;

    internal void OnAdded(Behaviour b) => pendingCreation.Add(b);

    /// <summary>Creation and activation hooks of behaviours added since the last call whose objects are active.</summary>
    internal void RunCreation()
    {
        // A creation hook may add more objects; they are created in the same pass.
        while (pendingCreation.Count > 0)
        {
            scratch.Clear();
            scratch.AddRange(pendingCreation);
            pendingCreation.Clear();
            var progressed = false;
            foreach (var b in scratch)
            {
                if (b.Stage != LifecycleStage.Added || b.IsRemoved)
                {
                    continue;
                }
                if (!b.Owner.ActiveInHierarchy)
                {
                    pendingCreation.Add(b);
                    continue;
                }
                Create(b);
                progressed = true;
            }
            if (!progressed)
            {
                break;
            }
        }
    }

    internal void RunFirstFrames()
    {
        scratch.Clear();
        scratch.AddRange(pendingFirstFrame);
        pendingFirstFrame.Clear();
        foreach (var b in scratch)
        {
            if (b.Stage != LifecycleStage.Created || b.IsRemoved)
            {
                continue;
            }
            if (!b.IsActiveAndEnabled)
            {
                pendingFirstFrame.Add(b);
                continue;
            }
            b.Stage = LifecycleStage.Running;
            engine.Guard(b, b.OnFirstFrame);
        }
    }

    internal void RunFrame(List<Behaviour> behaviours)
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.Stage == LifecycleStage.Running && b.IsActiveAndEnabled)
            {
                // Not through Engine.Guard: a method group made into a delegate allocates on every call.
                try
                {
                    b.OnFrame();
                }
                catch (Exception ex)
                {
                    Failed(b, ex);
                }
            }
        }
    }

    internal void RunPhysicsStep(List<Behaviour> behaviours)
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.Stage == LifecycleStage.Running && b.IsActiveAndEnabled)
            {
                try
                {
                    b.OnPhysicsStep();
                }
                catch (Exception ex)
                {
                    Failed(b, ex);
                }
            }
        }
    }

    /// <summary>A behaviour started or stopped taking part while its scene is live.</summary>
    internal void OnLiveChanged(Behaviour b, bool live)
    {
        if (b.IsRemoved)
        {
            return;
        }
        if (live)
        {
            if (b.Stage == LifecycleStage.Added)
            {
                pendingCreation.Remove(b);
                Create(b);
            }
            else
            {
                engine.Guard(b, b.OnActivate);
            }
        }
        else if (b.Stage is LifecycleStage.Created or LifecycleStage.Running)
        {
            engine.Guard(b, b.OnDeactivate);
        }
    }

    /// <summary>
    /// The object activated in hierarchy but this behaviour's own enabled flag is off: only its
    /// creation hook runs (as it does for a disabled behaviour on an active object).
    /// </summary>
    internal void CreateIfDue(Behaviour b)
    {
        if (b.Stage == LifecycleStage.Added && b.Owner.ActiveInHierarchy)
        {
            pendingCreation.Remove(b);
            Create(b);
        }
    }

    internal void Destroy(Behaviour b, bool wasLive)
    {
        if (wasLive && b.Stage is LifecycleStage.Created or LifecycleStage.Running)
        {
            engine.Guard(b, b.OnDeactivate);
        }
        b.StopAllRoutines();
        if (b.Stage is LifecycleStage.Created or LifecycleStage.Running)
        {
            engine.Guard(b, b.OnDestroyed);
        }
        b.Stage = LifecycleStage.Destroyed;
    }

    internal void Clear()
    {
        pendingCreation.Clear();
        pendingFirstFrame.Clear();
    }

    private static void Failed(Behaviour b, Exception ex) => Log.Error($"{b.Owner?.Name ?? "?"}: {b.GetType().Name} failed: {ex}");

    private void Create(Behaviour b)
    {
        b.Stage = LifecycleStage.Created;
        engine.Guard(b, b.OnCreate);
        pendingFirstFrame.Add(b);
        if (b.IsActiveAndEnabled && !b.IsRemoved)
        {
            engine.Guard(b, b.OnActivate);
        }
    }
}
