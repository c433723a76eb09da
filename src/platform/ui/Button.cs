namespace Toddo.Platform.Ui;

/// <summary>
/// A control that runs its <see cref="OnClick"/> actions when a press begins and ends on it.
/// Code can press it too (<see cref="Press"/>), with the same rules as the pointer.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public Button() => OnClick = new(this);

    /// <summary>The main button of its panel (play, next): return and space press it when no button has the focus.</summary>
    public bool IsDefault { get; set; }

    /// <summary>The way back of its panel (close, back, continue): escape presses it.</summary>
    public bool IsCancel { get; set; }

    /// <summary>Whether the keyboard's focus may come to it (false for buttons that keys of their own work).</summary>
    public bool Navigable { get; set; } = true;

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
