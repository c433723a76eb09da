using Toddo.Platform.Animation;
using Toddo.Platform.Input;
using Toddo.Platform.Physics;
using Toddo.Platform.Tween;
using Toddo.Platform.Ui;

namespace Toddo.Platform.Core;

/// <summary>
/// The engine: one scene at a time, the clock, input, physics, routines, tweens, animators and the
/// UI, stepped one frame per <see cref="Tick"/>. A host (desktop window or headless) owns the loop
/// and draws after each tick.
/// </summary>
public sealed partial class Engine
{
    private readonly List<PendingDestroy> destroyQueue = [];
    private readonly List<PendingDestroy> destroyScratch = [];
    private string? requestedScene;

    /// <summary>
    /// An engine on <paramref name="services"/>, or on the services of this flow when none are
    /// given (those the game's start prepared). It becomes the current engine of this flow.
    /// </summary>
    public Engine(SceneCatalog catalog, IInputSource? input = null, EngineServices? services = null)
    {
        Services = services ?? EngineServices.Current;
        Catalog = catalog;
        Clock = new Clock();
        Routines = new RoutineScheduler(Clock);
        Lifecycle = new Lifecycle(this);
        Input = new InputState(input ?? new ScriptedInput());
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Animators = new AnimatorSystem(this);
        Ui = new UiSystem(this);
        Scene = new Scene(this, "") { IsLive = true };
        MakeCurrent();
    }

    /// <summary>What this engine owns besides its scene: log, random numbers, data folder, preferences, the game's own services.</summary>
    public EngineServices Services { get; }

    public SceneCatalog Catalog { get; }

    public Clock Clock { get; }

    public RoutineScheduler Routines { get; }

    public Lifecycle Lifecycle { get; }

    public InputState Input { get; }

    public PhysicsWorld Physics { get; }

    public TweenRunner Tweens { get; }

    public AnimatorSystem Animators { get; }

    public UiSystem Ui { get; }

    public Scene Scene { get; private set; }

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>Set by <see cref="App.Quit"/>; the host closes after the frame.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Raised after a scene was built and went live (hosts use it to prepare drawing).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Asks for a scene to replace the current one at the end of this frame.</summary>
    public void RequestLoad(string name)
    {
        if (!Catalog.Contains(name))
        {
            Services.Log.Error($"There is no scene named '{name}'.");
            return;
        }
        requestedScene = name;
    }

    /// <summary>Loads a scene now (hosts call this once before the first frame).</summary>
    public void LoadNow(string name)
    {
        if (!Catalog.TryGet(name, out var builder))
        {
            throw new ArgumentException($"There is no scene named '{name}'. Scenes: {string.Join(", ", Catalog.Names)}", nameof(name));
        }
        MakeCurrent();
        Unload();
        var scene = new Scene(this, name);
        Scene = scene;
        try
        {
            builder(scene);
        }
        catch (Exception ex)
        {
            Services.Log.Error($"Building scene '{name}' failed: {ex}");
        }
        scene.IsLive = true;
        foreach (var c in scene.AllObjects().SelectMany(o => o.Components).Where(c => c is not Behaviour && c.IsActiveAndEnabled))
        {
            c.OnLiveChanged(true);
        }
        Lifecycle.RunCreation();
        Services.Log.Info($"Scene '{name}' loaded");
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>
    /// Ends the scene as the program closes: every object is destroyed as a scene load would do it,
    /// so each destroy hook runs once more (what a behaviour keeps until its scene ends is kept).
    /// </summary>
    public void Shutdown()
    {
        MakeCurrent();
        Unload();
    }

    /// <summary>Runs <paramref name="hook"/> for a component; an exception is logged with the object's name.</summary>
    public void Guard(Component owner, Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception ex)
        {
            Services.Log.Error($"{owner.Owner?.Name ?? "?"}: {owner.GetType().Name} failed: {ex}");
        }
    }

    internal void ScheduleDestroy(SceneObject target, float delaySeconds) =>
        destroyQueue.Add(new PendingDestroy(target, Clock.GameTimeExact + Math.Max(0f, delaySeconds)));

    private void Unload()
    {
        var old = Scene;
        foreach (var root in old.Roots.ToArray())
        {
            DestroyNow(root);
        }
        old.Compact();
        destroyQueue.Clear();
        Routines.Clear();
        Lifecycle.Clear();
        Tweens.KillAll();
        Physics.Clear();
        Input.ResetEdges();
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        var objects = target.SelfAndDescendants().ToArray();
        foreach (var o in objects)
        {
            foreach (var c in o.Components.ToArray())
            {
                var wasLive = c.IsActiveAndEnabled;
                if (c is Behaviour b)
                {
                    Lifecycle.Destroy(b, wasLive);
                }
                else if (wasLive)
                {
                    c.OnLiveChanged(false);
                }
                c.IsRemoved = true;
                c.OnRemoved();
            }
        }
        foreach (var o in objects)
        {
            o.IsDestroyed = true;
        }
        target.Transform.Parent?.RemoveChild(target.Transform);
        target.Scene?.DetachRoot(target);
        target.Scene?.MarkRemoved();
    }

    private readonly record struct PendingDestroy(SceneObject Target, double At);
}
