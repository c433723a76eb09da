namespace Toddo.Platform.Core;

/// <summary>
/// A node of the scene graph: a name, a tag, a layer, an active flag, a transform, and the
/// components hung on it. Objects belong to the scene they were created in and end with it.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;

    /// <summary>Creates an object at the root of the engine's current scene (or of none, when no scene is running).</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent?.Scene ?? Engine.CurrentOrNull?.Scene, parent)
    {
    }

    internal SceneObject(string name, Scene? scene, SceneObject? parent)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        if (parent is null)
        {
            scene?.AttachRoot(this);
        }
        else
        {
            Transform.SetParent(parent.Transform, keepWorld: false);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0..31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0..31.");
    }

    public Transform Transform { get; }

    public Scene? Scene { get; internal set; }

    public SceneObject? Parent => Transform.Parent?.Owner;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active; only such objects get hooks and are found.</summary>
    public bool ActiveInHierarchy => activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;

    /// <summary>Set when the object was destroyed (at the end of the frame that asked for it).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// Sets the active flag. Behaviours of objects that become active in hierarchy get their
    /// activation hook at once (their creation hook first, if it has not run); those that become
    /// inactive get their deactivation hook at once, and their routines end.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        var was = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Owner is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Owner.Name}'.");
        }
        component.Owner = this;
        components.Add(component);
        component.OnAttached();
        Scene?.Register(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsRemoved)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class => components.Where(c => !c.IsRemoved).OfType<T>();

    /// <summary>The first component of type T on this object or a descendant, depth first (inactive ones included when asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            yield break;
        }
        foreach (var c in GetComponents<T>())
        {
            yield return c;
        }
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var c in child.Owner.GetComponentsInChildren<T>(includeInactive))
            {
                yield return c;
            }
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>This object and every descendant, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var o in child.Owner.SelfAndDescendants())
            {
                yield return o;
            }
        }
    }

    /// <summary>The first active object with this name in the current scene, in hierarchy order; null when none.</summary>
    public static SceneObject? Find(string name) => Engine.Current.Scene.Find(name);

    /// <summary>Every active object with this tag in the current scene, in hierarchy order.</summary>
    public static SceneObject[] FindObjectsWithTag(string tag) => Engine.Current.Scene.FindWithTag(tag);

    /// <summary>The active objects with any of the tags, into <paramref name="found"/>, in one walk (see <see cref="Core.Scene.FindWithTags"/>).</summary>
    public static void FindObjectsWithTags(IReadOnlyList<string> tags, List<SceneObject> found) => Engine.Current.Scene.FindWithTags(tags, found);

    /// <summary>The first active object with this tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => Engine.Current.Scene.FindWithTag(tag).FirstOrDefault();

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay in game seconds.</summary>
    public static void Destroy(SceneObject target, float delaySeconds = 0f) => Engine.Current.ScheduleDestroy(target, delaySeconds);

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Sends activation or deactivation to every behaviour below whose state changed.</summary>
    internal void OnHierarchyActiveMaybeChanged(bool wasActiveInHierarchy)
    {
        var now = ActiveInHierarchy;
        if (now == wasActiveInHierarchy || Scene is null)
        {
            return;
        }
        foreach (var o in SelfAndDescendants())
        {
            // A child that is inactive itself did not change.
            if (o != this && !o.activeSelf)
            {
                continue;
            }
            if (o != this && !OwnAncestorsActiveBelow(o))
            {
                continue;
            }
            foreach (var c in o.components.ToArray())
            {
                c.OnHierarchyActiveChanged(now);
            }
        }
    }

    // True when every object between o and this (exclusive) is active itself.
    private bool OwnAncestorsActiveBelow(SceneObject o)
    {
        for (var p = o.Parent; p is not null && p != this; p = p.Parent)
        {
            if (!p.activeSelf)
            {
                return false;
            }
        }
        return true;
    }
}
