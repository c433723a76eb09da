/*
 * Handles what the scene renderer draws besides sprites: particles, text and images in the world,
 * and whole canvases. World items are first classified with a sorting order and later drawn by
 * type. Canvases are gathered into a shared list, which must be sorted before it is drawn, since
 * drawing follows list order.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Particles;
using Toddo.Platform.Ui;

namespace Toddo.Platform.Desktop.Drawing;

public sealed partial class SceneRenderer
{
    // World renderers besides sprites: particle emitters with live particles, and text boxes and
    // images outside any canvas (see WorldUi).
    private static bool IsOtherWorldDrawable(Component c, out int sortingOrder, out bool isUi)
    {
        isUi = false;
        sortingOrder = 0;
        switch (c)
        {
            // An emitter without live particles falls through to the default case and is not
            // reported as drawable.
            case ParticleEmitter { ParticleCount: > 0 } emitter:
                sortingOrder = emitter.SortingOrder;
                return true;
            case TextBox or Image:
                isUi = true;
                sortingOrder = NearestSortingOrder(c.Owner);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Walks up from the object itself, so text below a sprite of order 5 also gets 5. The search
    /// ignores whether the sprite renderer is enabled; without one, the order is 0.
    /// </summary>
    private static int NearestSortingOrder(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            if (p.GetComponent<Graphics.SpriteRenderer>() is { } renderer)
            {
                return renderer.SortingOrder;
            }
        }
        return 0;
    }

    private void DrawOtherWorldItem(Component c, in Matrix4x4 worldToScreen)
    {
        switch (c)
        {
            case ParticleEmitter emitter:
                Particles.Draw(emitter, worldToScreen);
                break;
            case TextBox box:
                Ui.DrawText(box, CanvasGroup.AlphaOf(box.Owner), UiDrawer.WorldElementToScreen(box.Rect, worldToScreen));
                break;
            case Image image:
                Ui.DrawImage(image, CanvasGroup.AlphaOf(image.Owner), UiDrawer.WorldElementToScreen(image.Rect, worldToScreen));
                break;
        }
    }

    // A canvas takes its whole branch: the canvas pass draws it over the world.
    private bool TryCollectCanvas(SceneObject o, int index)
    {
        if (o.GetComponent<Canvas>() is not { } canvas)
        {
            return false;
        }
        // A disabled canvas is not listed, yet the result is still true, so its branch counts as
        // taken.
        if (canvas.Enabled)
        {
            canvases.Add(new UiCanvasItem(canvas.SortingOrder, index, canvas));
        }
        return true;
    }

    /// <summary>
    /// List.Sort is unstable, so the hierarchy index settles ties: (order 0, index 5), (0, 2), (-1,
    /// 9) are drawn as 9, 2, 5.
    /// </summary>
    private void SortCanvases() =>
        canvases.Sort((a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.HierarchyIndex.CompareTo(b.HierarchyIndex));

    private void DrawCanvases(int screenHeight)
    {
        foreach (var item in canvases)
        {
            Ui.Draw(item.Canvas, screenHeight);
        }
    }
}

internal readonly record struct UiCanvasItem(int SortingOrder, int HierarchyIndex, Canvas Canvas);
