using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Physics;

/// <summary>Overlap queries against the live colliders of the scene, in hierarchy order.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The first collider in hierarchy order on a layer of the mask that touches the circle; triggers count.</summary>
    public Collider? OverlapCircle(Scene scene, Vector2 point, float radius, int layerMask = LayerMask.All)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FirstIn(roots[i], point, radius, layerMask, null);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Adds every collider that touches the circle to <paramref name="results"/> (cleared first); returns how many.</summary>
    public int OverlapCircleAll(Scene scene, Vector2 point, float radius, List<Collider> results, int layerMask = LayerMask.All)
    {
        results.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            FirstIn(roots[i], point, radius, layerMask, results);
        }
        return results.Count;
    }

    // Depth first; with a result list every hit is collected and null returned.
    private static Collider? FirstIn(SceneObject o, Vector2 point, float radius, int layerMask, List<Collider>? results)
    {
        if (!o.ActiveInHierarchy)
        {
            return null;
        }
        if (LayerMask.Includes(layerMask, o.Layer))
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider c && TakesPart(c) && Touches(c, point, radius))
                {
                    if (results is null)
                    {
                        return c;
                    }
                    results.Add(c);
                }
            }
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FirstIn(children[i].Owner, point, radius, layerMask, results);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static bool Touches(Collider c, Vector2 point, float radius) => radius > 0f ? c.OverlapsCircle(point, radius) : c.Contains(point);
}
