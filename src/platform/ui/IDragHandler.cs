namespace Toddo.Platform.Ui;

/// <summary>Each frame the pointer moves during a drag that began on this object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerData pointer);
}
