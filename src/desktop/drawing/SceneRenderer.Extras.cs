using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Particles;
using Toddo.Platform.Ui;

namespace Toddo.Desktop.Drawing;

internal sealed partial class SceneRenderer
{
    // World renderers besides sprites: particle emitters with live particles, and text boxes and
    // images outside every canvas (canvas branches never reach here), at the world text's order.
    private static bool IsOtherWorldDrawable(Component c, out int sortingOrder, out bool isUi)
    {
        isUi = false;
        sortingOrder = 0;
        switch (c)
        {
            case ParticleEmitter { ParticleCount: > 0 } emitter:
                sortingOrder = emitter.SortingOrder;
                return true;
            case TextBox { Text.Length: > 0 } or Image:
                isUi = true;
                sortingOrder = TextBox.WorldSortingOrder;
                return true;
            default:
                return false;
        }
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
        if (canvas.Enabled)
        {
            canvases.Add(new UiCanvasItem(canvas.SortingOrder, index, canvas));
        }
        return true;
    }

    private void SortCanvases() => canvases.Sort();

    private void DrawCanvases(int screenHeight)
    {
        foreach (var item in canvases)
        {
            Ui.Draw(item.Canvas, screenHeight);
        }
    }
}
