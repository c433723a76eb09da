using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>
/// The actions a control runs when it fires (a button's click). Listeners run in the order they
/// were added; one that throws is logged and the others still run. A listener may add or remove
/// listeners while the event fires; the change counts from the next time.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];
    private Action[] snapshot = [];
    private readonly Component? owner;
    private bool changed;

    /// <summary>An event of a control; <paramref name="owner"/> names it when a listener fails.</summary>
    public UiEvent(Component? owner = null) => this.owner = owner;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action listener) => changed |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    /// <summary>Runs every listener now (whether or not the control is interactable).</summary>
    public void Invoke()
    {
        if (changed)
        {
            snapshot = [.. listeners];
            changed = false;
        }
        foreach (var listener in snapshot)
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Log.Error(owner is null ? $"A UI event listener failed: {ex}" : $"{owner.Name}: {owner.GetType().Name} listener failed: {ex}");
            }
        }
    }
}
