namespace Toddo.Platform.Ui;

/// <summary>A press on this object moved far enough to become a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerData pointer);
}
