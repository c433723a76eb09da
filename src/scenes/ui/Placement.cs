using System.Numerics;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Ui;

/// <summary>Where a rectangle sits in its parent: an anchor point (also its pivot unless given), an offset from it and a size, in canvas units.</summary>
internal readonly record struct Placement(Vector2 Anchor, Vector2 Position, Vector2 Size, Vector2? Pivot = null)
{
    public void ApplyTo(UiRect rect)
    {
        rect.AnchorMin = Anchor;
        rect.AnchorMax = Anchor;
        rect.Pivot = Pivot ?? Anchor;
        rect.AnchoredPosition = Position;
        rect.SizeDelta = Size;
    }
}
