namespace Toddo.Platform.Ui;

/// <summary>The pointer went up after a press that began on this object, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerData pointer);
}
