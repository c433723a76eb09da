using System.Numerics;
using Toddo.Platform.Core;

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

    private bool TryCollectCanvas(SceneObject o, int index)
    {
        _ = o;
        _ = index;
        return false;
    }

    private void SortCanvases()
    {
    }

    private void DrawCanvases()
    {
        _ = canvases;
    }
}

internal readonly record struct UiCanvasItem(int SortingOrder, int HierarchyIndex, Component Canvas);
