using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;

namespace Toddo.Platform.Ui;

public sealed partial class UiSystem
{
    // Made with room for the few objects a pointer is ever over, so the first one allocates nothing.
    private readonly HashSet<SceneObject> pointerOverDone = new(16);

    /// <summary>
    /// Calls the pointer-over hook of the behaviours of every object with a collider under the
    /// pointer (each object once, however many of its colliders are hit). World colliders are
    /// tested at the pointer's world position; a collider on a canvas element is tested in the
    /// element's own space, in canvas units. The user interface does not hide colliders below it.
    /// </summary>
    internal void DeliverPointerOver(Scene scene)
    {
        var colliders = scene.Tracked<Collider>();
        if (colliders.Count == 0)
        {
            return;
        }
        var screen = engine.Input.PointerPosition;
        var world = scene.Camera.ScreenToWorld(screen, engine.ScreenWidth, engine.ScreenHeight);
        pointerOverDone.Clear();
        var count = colliders.Count;
        for (var i = 0; i < count && i < colliders.Count; i++)
        {
            if (colliders[i] is not Collider collider || !collider.IsActiveAndEnabled || collider.IsRemoved)
            {
                continue;
            }
            var owner = collider.Owner;
            if (!HearsPointerOver(owner) || pointerOverDone.Contains(owner) || !IsUnderPointer(collider, screen, world))
            {
                continue;
            }
            pointerOverDone.Add(owner);
            CallPointerOver(owner);
        }
        pointerOverDone.Clear();
    }

    // Most colliders belong to objects with no pointer-over hook: they need no hit test.
    private static bool HearsPointerOver(SceneObject owner)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { HearsPointerOver: true })
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsUnderPointer(Collider collider, Vector2 screen, Vector2 world)
    {
        var rect = collider.Owner.GetComponent<UiRect>();
        if (rect is null || rect.Canvas is null)
        {
            return collider.Contains(world);
        }
        if (!rect.ScreenToLocal(screen, out var local))
        {
            return false;
        }
        var d = local - collider.Offset;
        return collider switch
        {
            BoxCollider box => MathF.Abs(d.X) <= MathF.Abs(box.Size.X) / 2f && MathF.Abs(d.Y) <= MathF.Abs(box.Size.Y) / 2f,
            CircleCollider circle => d.LengthSquared() <= circle.Radius * circle.Radius,
            _ => false,
        };
    }

    private static void CallPointerOver(SceneObject owner)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.Stage != LifecycleStage.Running || !b.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                b.OnPointerOver();
            }
            catch (Exception ex)
            {
                Log.Error($"{owner.Name}: {b.GetType().Name} failed: {ex}");
            }
        }
    }
}
