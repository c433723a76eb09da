using System.Collections.Concurrent;
using System.Reflection;
using Toddo.Platform.Physics;

namespace Toddo.Platform.Core;

/// <summary>
/// A script component. The engine calls its hooks in this order over its life:
/// <see cref="OnCreate"/> (once, the first time its object is active), <see cref="OnActivate"/>
/// (each time it becomes active and enabled), <see cref="OnFirstFrame"/> (once, in the first frame
/// it is active, after every creation hook of that frame), then each frame <see cref="OnPhysicsStep"/>
/// (zero or more times), the trigger hooks, <see cref="OnPointerOver"/> and <see cref="OnFrame"/>;
/// <see cref="OnDeactivate"/> when it stops being active or enabled, and <see cref="OnDestroyed"/>
/// last. A hook that throws is logged with the object's name; the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    // Which of the contact and pointer hooks each behaviour type overrides, found once per type.
    private static readonly ConcurrentDictionary<Type, HookSet> HookSets = new();

    private readonly List<Routine> routines = [];
    private HookSet? hooks;

    [Flags]
    internal enum HookSet
    {
        None = 0,
        Triggers = 1,
        PointerOver = 2,
    }

    public LifecycleStage Stage { get; internal set; } = LifecycleStage.Added;

    /// <summary>The type overrides a trigger hook: physics skips delivering contacts to behaviours that would ignore them.</summary>
    internal bool HearsTriggers => (Hooks & HookSet.Triggers) != 0;

    /// <summary>The type overrides <see cref="OnPointerOver"/>.</summary>
    internal bool HearsPointerOver => (Hooks & HookSet.PointerOver) != 0;

    private HookSet Hooks => hooks ??= HookSets.GetOrAdd(GetType(), FindHooks);

    /// <summary>
    /// Where this behaviour's each-frame hook runs among the others (<see cref="FrameOrder"/>): a
    /// lower key first, equal keys in the order added. Fixed for the type; read when it is added.
    /// </summary>
    public virtual int UpdateOrder => FrameOrder.Normal;

    /// <summary>The engine running this behaviour's scene.</summary>
    protected static Engine Engine => Engine.Current;

    /// <summary>Runs once, the first time the object is active, before <see cref="OnActivate"/>.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Runs each time the behaviour becomes active and enabled (after <see cref="OnCreate"/> the first time).</summary>
    protected internal virtual void OnActivate()
    {
    }

    /// <summary>Runs once, in the first frame the object is active, after the creation hooks of that frame.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    /// <summary>Runs every fixed physics step (0.02 s of game time) while active, before contacts are computed.</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    /// <summary>Runs in the physics step in which a trigger contact with <paramref name="other"/> begins.</summary>
    protected internal virtual void OnTriggerEntry(Collider other)
    {
    }

    /// <summary>Runs every physics step while a trigger contact with <paramref name="other"/> lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Runs when a trigger contact ends: the colliders part, or one is disabled, deactivated or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Runs each frame while the pointer is over a collider of this object, before <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnPointerOver()
    {
    }

    /// <summary>Runs once each frame while active and enabled.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Runs when the behaviour stops being active or enabled; its object's routines have ended.</summary>
    protected internal virtual void OnDeactivate()
    {
    }

    /// <summary>Runs last, when the object is destroyed (or its scene unloaded).</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// Starts a timed routine owned by this behaviour. Its first step runs at once, inside this call;
    /// it then resumes after each wait it yields, until it ends, is stopped, or the object is deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> body)
    {
        var routine = new Routine(this, body);
        routines.Add(routine);
        Engine.Current.Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops a routine of this behaviour; it will not resume. Stopping a finished routine does nothing.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        foreach (var r in routines.ToArray())
        {
            r.Stop();
        }
        routines.Clear();
    }

    /// <summary>Calls this behaviour's public operation without arguments by its name. Returns false when there is none.</summary>
    public bool Invoke(string operation)
    {
        var method = GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (method is null)
        {
            Log.Error($"{Owner.Name}: {GetType().Name} has no operation '{operation}'.");
            return false;
        }
        Engine.Current.Guard(this, () => method.Invoke(this, null));
        return true;
    }

    /// <summary>Calls the named operation after a delay in game seconds.</summary>
    public void Invoke(string operation, float delaySeconds) => StartRoutine(InvokeLater(operation, delaySeconds));

    internal void Forget(Routine routine) => routines.Remove(routine);

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (!active)
        {
            // Routines belong to the object's activity, not to the enabled flag.
            StopAllRoutines();
        }
        else if (!Enabled && Owner.Scene is { IsLive: true } scene)
        {
            scene.Engine.Lifecycle.CreateIfDue(this);
        }
        base.OnHierarchyActiveChanged(active);
    }

    protected internal override void OnLiveChanged(bool live)
    {
        if (Owner.Scene is { IsLive: true } scene)
        {
            scene.Engine.Lifecycle.OnLiveChanged(this, live);
        }
    }

    private IEnumerator<Wait> InvokeLater(string operation, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        Invoke(operation);
    }

    private static HookSet FindHooks(Type type)
    {
        static bool Overrides(Type type, string name) =>
            type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Any(m => m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour));
        var set = HookSet.None;
        if (Overrides(type, nameof(OnTriggerEntry)) || Overrides(type, nameof(OnTriggerStay)) || Overrides(type, nameof(OnTriggerExit)))
        {
            set |= HookSet.Triggers;
        }
        if (Overrides(type, nameof(OnPointerOver)))
        {
            set |= HookSet.PointerOver;
        }
        return set;
    }
}
