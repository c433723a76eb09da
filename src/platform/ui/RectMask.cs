using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>
/// Clips the element's children to its rectangle: what lies outside is neither drawn nor takes
/// the pointer (a scroll view's cards beyond its viewport). Rotation is ignored for drawing: the
/// drawer clips to the rectangle's screen bounds.
/// </summary>
public sealed class RectMask : Component
{
    public UiRect Rect => Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();

    protected internal override void OnAttached()
    {
        if (Owner.GetComponent<UiRect>() is null)
        {
            Owner.AddComponent<UiRect>();
        }
    }
}
