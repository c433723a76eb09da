using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Platform.Desktop.Drawing;

public sealed partial class SceneRenderer
{
    // Filled in as more kinds of world renderer (particles) arrive.
    private static bool IsOtherWorldDrawable(Component c, out int sortingOrder)
    {
        sortingOrder = 0;
        _ = c;
        return false;
    }

    private void DrawOtherWorldItem(Component c, in Matrix4x4 worldToScreen)
    {
        _ = c;
        _ = worldToScreen;
    }

    // A canvas takes its whole branch: the canvas pass draws it over the world.
    private bool TryCollectCanvas(SceneObject o, int index)
    {
        if (o.GetComponent<Canvas>() is not { } canvas)
        {
            return false;
        }
        if (canvas.Enabled)
        {
            canvases.Add(new UiCanvasItem(canvas.SortingOrder, index, canvas));
        }
        return true;
    }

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
