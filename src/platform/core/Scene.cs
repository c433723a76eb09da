namespace Toddo.Platform.Core;

/// <summary>
/// The loaded scene: its root objects in order, and every component registered in it. A scene is
/// built by its builder while not live (no hooks run); going live runs the creation hooks.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Behaviour> behaviours = [];
    private readonly List<Behaviour> byUpdateOrder = [];
    private bool orderStale;
    private readonly Dictionary<Type, List<Component>> tracked = [];
    private readonly List<Component> all = [];
    private bool needsCompaction;

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Camera = new Camera();
    }

    public Engine Engine { get; }

    public string Name { get; }

    public Camera Camera { get; }

    /// <summary>False while the builder fills the scene; true once its creation hooks have run.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal List<Behaviour> Behaviours => behaviours;

    /// <summary>
    /// The behaviours by <see cref="Behaviour.UpdateOrder"/>, equal keys in the order added. Sorted
    /// again only when a behaviour came or went, and never while a phase walks it: behaviours added
    /// during a phase take their place from the next call.
    /// </summary>
    internal List<Behaviour> ByUpdateOrder
    {
        get
        {
            if (orderStale)
            {
                orderStale = false;
                byUpdateOrder.Clear();
                byUpdateOrder.AddRange(behaviours);
                SortStable(byUpdateOrder);
            }
            return byUpdateOrder;
        }
    }

    /// <summary>Creates an object in this scene, at the root or under a parent.</summary>
    public SceneObject Create(string name, SceneObject? parent = null) => new(name, this, parent);

    /// <summary>Every object of the scene, depth first in hierarchy order.</summary>
    public IEnumerable<SceneObject> AllObjects() => roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    public SceneObject? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = FindActive(root, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Fills <paramref name="found"/> (cleared first) with the active objects carrying any of the
    /// tags, in hierarchy order, in one walk of the scene; with a list kept by the caller it allocates nothing.
    /// </summary>
    public void FindWithTags(IReadOnlyList<string> tags, List<SceneObject> found)
    {
        found.Clear();
        foreach (var root in roots)
        {
            CollectTagged(root, tags, found);
        }
    }

    public SceneObject[] FindWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var root in roots)
        {
            CollectTagged(root, tag, found);
        }
        return [.. found];
    }

    /// <summary>Finds an object by name whether or not it is active (scene builders and tests use this).</summary>
    public SceneObject? FindAny(string name) => AllObjects().FirstOrDefault(o => o.Name == name);

    /// <summary>
    /// Every registered component of type T (live or not, removed ones excluded after the frame's
    /// destroy phase), in the order they were added. The list is kept up to date by the scene.
    /// </summary>
    public IReadOnlyList<Component> Tracked<T>()
        where T : Component
    {
        if (!tracked.TryGetValue(typeof(T), out var list))
        {
            list = [.. all.Where(c => c is T)];
            tracked[typeof(T)] = list;
        }
        return list;
    }

    internal void Register(Component component)
    {
        all.Add(component);
        foreach (var (type, list) in tracked)
        {
            if (type.IsInstanceOfType(component))
            {
                list.Add(component);
            }
        }
        if (component is Behaviour b)
        {
            behaviours.Add(b);
            orderStale = true;
            Engine.Lifecycle.OnAdded(b);
        }
        else if (IsLive && component.IsActiveAndEnabled)
        {
            component.OnLiveChanged(true);
        }
    }

    internal void MarkRemoved() => needsCompaction = true;

    /// <summary>Drops destroyed components from the lists (once per frame, after the destroy phase).</summary>
    internal void Compact()
    {
        if (!needsCompaction)
        {
            return;
        }
        needsCompaction = false;
        all.RemoveAll(c => c.IsRemoved);
        behaviours.RemoveAll(b => b.IsRemoved);
        orderStale = true;
        foreach (var list in tracked.Values)
        {
            list.RemoveAll(c => c.IsRemoved);
        }
        roots.RemoveAll(r => r.IsDestroyed);
    }

    // An insertion sort: stable, allocation-free, and quick on a list that is nearly in order.
    private static void SortStable(List<Behaviour> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var b = list[i];
            var key = b.UpdateOrder;
            var j = i - 1;
            while (j >= 0 && list[j].UpdateOrder > key)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = b;
        }
    }

    internal void AttachRoot(SceneObject o)
    {
        if (!roots.Contains(o))
        {
            roots.Add(o);
        }
    }

    internal void DetachRoot(SceneObject o) => roots.Remove(o);

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void MoveRootToEnd(SceneObject o)
    {
        if (roots.Remove(o))
        {
            roots.Add(o);
        }
    }

    private static SceneObject? FindActive(SceneObject o, string name)
    {
        if (!o.ActiveSelf)
        {
            return null;
        }
        if (o.Name == name)
        {
            return o;
        }
        // By index: a foreach over the read-only list would box its enumerator on every object.
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindActive(children[i].Owner, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectTagged(SceneObject o, string tag, List<SceneObject> found)
    {
        if (!o.ActiveSelf)
        {
            return;
        }
        if (o.Tag == tag)
        {
            found.Add(o);
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectTagged(children[i].Owner, tag, found);
        }
    }

    private static void CollectTagged(SceneObject o, IReadOnlyList<string> tags, List<SceneObject> found)
    {
        if (!o.ActiveSelf)
        {
            return;
        }
        for (var t = 0; t < tags.Count; t++)
        {
            if (o.Tag == tags[t])
            {
                found.Add(o);
                break;
            }
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectTagged(children[i].Owner, tags, found);
        }
    }
}
