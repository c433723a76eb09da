using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>
/// The actions a control runs with its new value (a slider's value, a field's text); see
/// <see cref="UiEventListeners{TListener}"/>.
/// </summary>
public sealed class UiEvent<T> : UiEventListeners<Action<T>>
{
    /// <summary>An event of a control; <paramref name="owner"/> names it when a listener fails.</summary>
    public UiEvent(Component? owner = null)
        : base(owner)
    {
    }

    public void Invoke(T value)
    {
        foreach (var listener in Current())
        {
            try
            {
                listener(value);
            }
            catch (Exception ex)
            {
                Failed(ex);
            }
        }
    }
}
