using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Menu;

/// <summary>Lets the player drag the skin strip sideways; the strip stops gliding while it is held.</summary>
internal class SkinStripDrag : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public SkinScrollSnap? Snap;

    public void OnBeginDrag(PointerData pointer) => Snap?.StartDrag();

    public void OnDrag(PointerData pointer)
    {
        if (Snap?.panel is not { } strip)
        {
            return;
        }
        var by = pointer.Delta.X / strip.ScaleFactor;
        strip.AnchoredPosition += new Vector2(by, 0f);
    }

    public void OnEndDrag(PointerData pointer) => Snap?.EndDrag();
}
