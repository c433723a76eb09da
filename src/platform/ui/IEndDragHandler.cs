namespace Toddo.Platform.Ui;

/// <summary>The pointer went up and ended a drag that began on this object.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerData pointer);
}
