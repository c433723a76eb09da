using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Particles;
using Toddo.Platform.Ui;

namespace Toddo.Platform.Desktop.Drawing;

public sealed partial class SceneRenderer
{
    // World renderers besides sprites: particle emitters with live particles, and text boxes
    // outside every canvas (canvas branches never reach here).
    private static bool IsOtherWorldDrawable(Component c, out int sortingOrder)
    {
        if (c is ParticleEmitter { ParticleCount: > 0 } emitter)
        {
            sortingOrder = emitter.SortingOrder;
            return true;
        }
        if (c is TextBox { Text.Length: > 0 })
        {
            sortingOrder = TextBox.WorldSortingOrder;
            return true;
        }
        sortingOrder = 0;
        return false;
    }

    private void DrawOtherWorldItem(Component c, in Matrix4x4 worldToScreen)
    {
        if (c is ParticleEmitter emitter)
        {
            Particles.Draw(emitter, worldToScreen);
        }
        else if (c is TextBox box)
        {
            DrawWorldText(box, worldToScreen);
        }
    }

    private void DrawWorldText(TextBox box, in Matrix4x4 worldToScreen)
    {
        var info = box.Info;
        if (info.CharacterCount == 0)
        {
            return;
        }
        var r = box.Rect.LocalRect;
        var boxToScreen = Matrix4x4.CreateTranslation(r.X, r.Y + r.Height, 0f)
            * Matrix4x4.CreateScale(TextBox.WorldUnitsPerLayoutUnit)
            * box.Transform.LocalToWorld
            * worldToScreen;
        Text.Draw(info, boxToScreen, new Rgba(255, 255, 255, 255));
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
