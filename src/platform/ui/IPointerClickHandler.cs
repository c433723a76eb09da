namespace Toddo.Platform.Ui;

/// <summary>A press began and ended on this object, and no drag took it over.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerData pointer);
}
