namespace Toddo.Platform.Core;

public sealed partial class Engine
{
    /// <summary>
    /// One frame. The order here is the engine's contract with every behaviour; the host draws
    /// after this returns.
    /// </summary>
    public void Tick(float realDeltaSeconds)
    {
        MakeCurrent();
        Clock.BeginFrame(realDeltaSeconds);
        var scene = Scene;

        // 1. Input: pointer and keys for this frame; UI presses and releases reach their targets.
        Input.BeginFrame();
        Ui.RoutePointer(scene);

        // 2. Physics steps due: resume routines waiting for a step, each-physics-step hooks, contacts.
        Clock.InPhysicsStep = true;
        while (Clock.PhysicsTimeExact + Clock.FixedStep <= Clock.GameTimeExact + 1e-9)
        {
            Clock.PhysicsTimeExact += Clock.FixedStep;
            Routines.ResumePhysicsWaiters();
            Lifecycle.RunPhysicsStep(scene.Behaviours);
            Physics.Step(scene);
        }
        Clock.InPhysicsStep = false;

        // 3. Creation and activation hooks of objects added since the last frame.
        Lifecycle.RunCreation();

        // 4. First-frame hooks.
        Lifecycle.RunFirstFrames();

        // 5. Pointer-over hooks of objects with a collider under the pointer.
        Ui.DeliverPointerOver(scene);

        // 6. Each-frame hooks, by update order (FrameOrder: undo first), then in the order added.
        Lifecycle.RunFrame(scene.ByUpdateOrder);

        // 7. Routines waiting for a frame, for time or for a condition.
        Routines.ResumeFrameWaiters();

        // 8. Animators, then tweens, then sound (in real time: sound does not slow with the game).
        Animators.Update(scene);
        Tweens.Update();
        Services.Audio.Update(Clock.UnscaledDeltaTime);

        // 9. Destroy what was scheduled for now.
        RunDestroyQueue();
        scene.Compact();

        // 10. A requested scene load replaces the scene.
        if (requestedScene is { } next)
        {
            requestedScene = null;
            LoadNow(next);
        }
    }

    private void RunDestroyQueue()
    {
        if (destroyQueue.Count == 0)
        {
            return;
        }
        destroyScratch.Clear();
        destroyScratch.AddRange(destroyQueue);
        destroyQueue.Clear();
        foreach (var pending in destroyScratch)
        {
            if (pending.At <= Clock.GameTimeExact + 1e-9)
            {
                DestroyNow(pending.Target);
            }
            else
            {
                destroyQueue.Add(pending);
            }
        }
    }
}
