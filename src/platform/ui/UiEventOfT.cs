using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>
/// The actions a control runs with its new value (a slider's value, a field's text). Listeners run
/// in the order they were added; one that throws is logged and the others still run.
/// </summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];
    private Action<T>[] snapshot = [];
    private readonly Component? owner;
    private bool changed;

    /// <summary>An event of a control; <paramref name="owner"/> names it when a listener fails.</summary>
    public UiEvent(Component? owner = null) => this.owner = owner;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action<T> listener) => changed |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(T value)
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
                listener(value);
            }
            catch (Exception ex)
            {
                Log.Error(owner is null ? $"A UI event listener failed: {ex}" : $"{owner.Name}: {owner.GetType().Name} listener failed: {ex}");
            }
        }
    }
}
