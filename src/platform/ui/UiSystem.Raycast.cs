using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

public sealed partial class UiSystem
{
    private SceneObject? bestHit;
    private int bestOrder;

    /// <summary>
    /// The topmost element of any canvas under a screen point that takes the pointer, or null.
    /// Higher canvas sorting orders win; within an order, what comes later in the hierarchy is on
    /// top. Inactive objects, disabled elements, branches under a canvas group that lets the
    /// pointer through, and children of a mask outside the mask's rectangle take nothing.
    /// </summary>
    public SceneObject? Raycast(Scene scene, Vector2 screen)
    {
        bestHit = null;
        bestOrder = int.MinValue;
        // Only canvas elements take the pointer: a scene without a canvas has nothing to hit.
        if (scene.Tracked<Canvas>().Count == 0)
        {
            return null;
        }
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            VisitOutsideCanvas(roots[i], screen);
        }
        var hit = bestHit;
        bestHit = null;
        return hit;
    }

    private void VisitOutsideCanvas(SceneObject o, Vector2 screen)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        if (o.GetComponent<Canvas>() is { } canvas)
        {
            if (canvas.Enabled && canvas.Owner.GetComponent<UiRect>() is { } rootRect)
            {
                // One conversion per canvas; below it each element is placed from its parent's placement.
                var s = canvas.ScaleFactor;
                var point = new Vector2(screen.X / s, (engine.ScreenHeight - screen.Y) / s);
                Visit(o, canvas, rootRect.PlaceAsRoot(), point);
            }
            return;
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            VisitOutsideCanvas(children[i].Owner, screen);
        }
    }

    private void Visit(SceneObject o, Canvas canvas, in UiPlacement placement, Vector2 point)
    {
        if (o.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false })
        {
            return;
        }
        if (canvas.SortingOrder >= bestOrder && TakesPointer(o) && placement.Contains(point))
        {
            bestHit = o;
            bestOrder = canvas.SortingOrder;
        }
        if (o.GetComponent<RectMask>() is { Enabled: true } && !placement.Contains(point))
        {
            // Nothing below a mask takes the pointer outside the mask's rectangle.
            return;
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }
            Visit(child, canvas, placement.ForChild(child), point);
        }
    }

    private static bool TakesPointer(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is IRaycastTarget { TakesPointer: true } && c.Enabled && !c.IsRemoved)
            {
                return o.GetComponent<UiRect>() is not null;
            }
        }
        return false;
    }
}
