using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>The actions a control runs when it fires (a button's click); see <see cref="UiEventListeners{TListener}"/>.</summary>
public sealed class UiEvent : UiEventListeners<Action>
{
    /// <summary>An event of a control; <paramref name="owner"/> names it when a listener fails.</summary>
    public UiEvent(Component? owner = null)
        : base(owner)
    {
    }

    /// <summary>Runs every listener now (whether or not the control is interactable).</summary>
    public void Invoke()
    {
        foreach (var listener in Current())
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Failed(ex);
            }
        }
    }
}
