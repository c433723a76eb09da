namespace Toddo.Platform.Ui;

/// <summary>
/// A control that runs its <see cref="OnClick"/> actions when a press begins and ends on it.
/// Code can press it too (<see cref="Press"/>), with the same rules as the pointer.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public Button() => OnClick = new(this);

    /// <summary>The actions run on a click (bound by the scene).</summary>
    public UiEvent OnClick { get; }

    /// <summary>Clicks the button as the pointer would: only when it is interactable and active.</summary>
    public void Press()
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    public void OnPointerClick(PointerData pointer) => Press();
}
