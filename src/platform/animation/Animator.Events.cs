using System.Collections.Concurrent;
using System.Reflection;
using Toddo.Platform.Core;

namespace Toddo.Platform.Animation;

/// <summary>Calling the operations a clip names at its frames, on every behaviour of the object that has one by that name.</summary>
public sealed partial class Animator
{
    // Facts about types, the same for every engine; engines on several threads may ask at once.
    private static readonly ConcurrentDictionary<(Type, string), bool> hasOperation = new();
    private readonly List<Behaviour> listeners = [];

    // Calls the events whose time lies in (eventsFiredUpTo, stateTime], pass by pass for a looping clip.
    private void FireEvents()
    {
        var clip = CurrentClip;
        var from = eventsFiredUpTo;
        var to = stateTime;
        eventsFiredUpTo = stateTime;
        if (clip is null || clip.Events.Count == 0 || to <= from)
        {
            return;
        }
        var length = clip.Length;
        var firstPass = clip.Loop ? (int)MathF.Floor(Math.Max(0f, from) / length) : 0;
        var lastPass = clip.Loop ? (int)MathF.Floor(to / length) : 0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var e in clip.Events)
            {
                var at = (pass * length) + (e.Frame / clip.FramesPerSecond);
                if (at > from && at <= to)
                {
                    Call(clip, e.Operation);
                }
            }
        }
    }

    private void Call(AnimationClip clip, string operation)
    {
        listeners.Clear();
        foreach (var c in Owner.Components)
        {
            if (c is Behaviour { IsRemoved: false, IsActiveAndEnabled: true } b && HasOperation(b.GetType(), operation))
            {
                listeners.Add(b);
            }
        }
        if (listeners.Count == 0)
        {
            Log.Error($"{Owner.Name}: no behaviour has the operation '{operation}' that clip '{clip.Name}' calls.");
            return;
        }
        foreach (var b in listeners)
        {
            b.Invoke(operation);
        }
        listeners.Clear();
    }

    private static bool HasOperation(Type type, string operation)
    {
        if (!hasOperation.TryGetValue((type, operation), out var has))
        {
            has = type.GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not null;
            hasOperation.TryAdd((type, operation), has);
        }
        return has;
    }
}
