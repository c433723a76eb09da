using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>
/// The user interface of a scene in the order it is drawn: canvases by sorting order (equal orders
/// in hierarchy order), and within a canvas depth first, so children cover their parents and later
/// siblings cover earlier ones; the pointer is routed in the same order. Only active objects and
/// enabled elements are listed, and nothing whose canvas groups make it fully transparent. One list
/// is rebuilt each frame in place, so after the first frames it allocates nothing.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawItem> items = [];
    private readonly List<Canvas> canvases = [];
    private float scale;
    private float screenHeight;

    public IReadOnlyList<UiDrawItem> Items => items;

    /// <summary>Lists what to draw now; call after the frame's tick, before drawing.</summary>
    public void Build(Scene scene)
    {
        items.Clear();
        canvases.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectCanvases(roots[i]);
        }
        SortByOrderKeepingHierarchy();
        screenHeight = scene.Engine.ScreenHeight;
        foreach (var canvas in canvases)
        {
            if (canvas.Owner.GetComponent<UiRect>() is not { } rootRect)
            {
                continue;
            }
            scale = canvas.ScaleFactor;
            Visit(canvas.Owner, rootRect.PlaceAsRoot(), 1f, null);
        }
    }

    private void CollectCanvases(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        if (o.GetComponent<Canvas>() is { } canvas)
        {
            if (canvas.Enabled)
            {
                canvases.Add(canvas);
            }
            return;
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectCanvases(children[i].Owner);
        }
    }

    // Insertion sort: stable, and canvases are few.
    private void SortByOrderKeepingHierarchy()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortingOrder > c.SortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private void Visit(SceneObject o, in UiPlacement placement, float alpha, Rect? clip)
    {
        if (o.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
        }
        if (alpha <= 0f)
        {
            return;
        }
        var toScreen = placement.LocalToCanvas * new Matrix3x2(scale, 0f, 0f, -scale, 0f, screenHeight);
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is (Image or TextBox) && c.Enabled && !c.IsRemoved)
            {
                items.Add(new UiDrawItem(c, toScreen, placement.LocalRect, alpha, clip));
            }
        }
        if (o.GetComponent<RectMask>() is { Enabled: true })
        {
            clip = Intersect(clip, ScreenBounds(placement.LocalRect, toScreen));
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }
            Visit(child, placement.ForChild(child), alpha, clip);
        }
    }

    private static Rect ScreenBounds(Rect local, Matrix3x2 toScreen)
    {
        Span<Vector2> corners =
        [
            Vector2.Transform(local.Min, toScreen),
            Vector2.Transform(new Vector2(local.X, local.Y + local.Height), toScreen),
            Vector2.Transform(local.Max, toScreen),
            Vector2.Transform(new Vector2(local.X + local.Width, local.Y), toScreen),
        ];
        return Rect.Bounding(corners);
    }

    private static Rect Intersect(Rect? a, Rect b)
    {
        if (a is not { } r)
        {
            return b;
        }
        var x0 = MathF.Max(r.X, b.X);
        var y0 = MathF.Max(r.Y, b.Y);
        var x1 = MathF.Min(r.X + r.Width, b.X + b.Width);
        var y1 = MathF.Min(r.Y + r.Height, b.Y + b.Height);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
