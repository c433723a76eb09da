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
    /// top. Inactive objects, disabled elements and branches under a canvas group that lets the
    /// pointer through take nothing.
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
            Visit(roots[i], null, screen);
        }
        var hit = bestHit;
        bestHit = null;
        return hit;
    }

    private void Visit(SceneObject o, Canvas? canvas, Vector2 screen)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        if (canvas is null)
        {
            canvas = o.GetComponent<Canvas>();
            if (canvas is { Enabled: false })
            {
                return;
            }
        }
        if (o.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false })
        {
            return;
        }
        if (canvas is not null && canvas.SortingOrder >= bestOrder && TakesPointerAt(o, screen))
        {
            bestHit = o;
            bestOrder = canvas.SortingOrder;
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].Owner, canvas, screen);
        }
    }

    private static bool TakesPointerAt(SceneObject o, Vector2 screen)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is IRaycastTarget { TakesPointer: true } && c.Enabled && !c.IsRemoved)
            {
                var rect = o.GetComponent<UiRect>();
                return rect is not null && rect.ContainsScreenPoint(screen);
            }
        }
        return false;
    }
}
