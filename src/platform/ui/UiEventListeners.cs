using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>
/// The listener list behind <see cref="UiEvent"/> and <see cref="UiEvent{T}"/>. Listeners run in
/// the order they were added; one that throws is logged with the control's name and the others
/// still run. A listener may add or remove listeners while the event fires; the change counts
/// from the next time.
/// </summary>
public abstract class UiEventListeners<TListener>
    where TListener : Delegate
{
    private readonly List<TListener> listeners = [];
    private TListener[] snapshot = [];
    private readonly Component? owner;
    private bool changed;

    /// <summary><paramref name="owner"/> names the control when a listener fails.</summary>
    protected UiEventListeners(Component? owner) => this.owner = owner;

    public int ListenerCount => listeners.Count;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(TListener listener) => changed |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    /// <summary>The listeners to run for this firing; copied only after the list changed.</summary>
    protected TListener[] Current()
    {
        if (changed)
        {
            snapshot = [.. listeners];
            changed = false;
        }
        return snapshot;
    }

    protected void Failed(Exception ex) =>
        Log.Error(owner is null ? $"A UI event listener failed: {ex}" : $"{owner.Name}: {owner.GetType().Name} listener failed: {ex}");
}
