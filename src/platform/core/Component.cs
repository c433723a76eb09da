namespace Toddo.Platform.Core;

/// <summary>
/// Something hung on a scene object: a behaviour, a collider, a renderer, a UI element.
/// A component belongs to one object for its whole life.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component hangs on; set when it is added.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public string Name => Owner.Name;

    /// <summary>The services of the engine this component's scene runs on (log, preferences, random numbers, the game's own).</summary>
    public EngineServices Services => Owner?.Scene?.Engine.Services ?? EngineServices.Current;

    /// <summary>A disabled component keeps its object but gets no hooks and takes no part.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            var was = IsActiveAndEnabled;
            enabled = value;
            if (Owner is not null && was != IsActiveAndEnabled)
            {
                OnLiveChanged(IsActiveAndEnabled);
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Owner is not null && Owner.ActiveInHierarchy;

    /// <summary>Set once the component was destroyed with its object (or alone).</summary>
    public bool IsRemoved { get; internal set; }

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    /// <summary>Runs when the component has just been added to its object, before any hook.</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>Runs when the component starts or stops taking part (enabled and active in hierarchy).</summary>
    protected internal virtual void OnLiveChanged(bool live)
    {
    }

    /// <summary>Runs when the component is destroyed, after every hook it will ever get.</summary>
    protected internal virtual void OnRemoved()
    {
    }

    internal virtual void OnHierarchyActiveChanged(bool active)
    {
        if (enabled)
        {
            OnLiveChanged(active);
        }
    }

    public override string ToString() => $"{Owner?.Name}/{GetType().Name}";
}
