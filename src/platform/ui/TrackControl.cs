namespace Toddo.Platform.Ui;

/// <summary>
/// What a <see cref="Slider"/> and a <see cref="Scrollbar"/> share: a value the player sets by
/// pressing and dragging a handle along a track in one of four directions. Every value given is
/// limited by the control; <see cref="OnValueChanged"/> fires when the value really changes, by the
/// pointer or by code, and the handle's anchors follow it.
/// </summary>
public abstract class TrackControl : Selectable, IDragHandler, IImmediateDrag
{
    private float value;
    private UiRect? handleRect;

    protected TrackControl() => OnValueChanged = new(this);

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The value, always within the control's limits; setting it fires <see cref="OnValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Fires with the new value whenever it changes, by the pointer or by code.</summary>
    public UiEvent<float> OnValueChanged { get; }

    /// <summary>The handle's rectangle; its anchors follow the value.</summary>
    public UiRect? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value (within the control's limits) without firing <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public abstract void OnDrag(PointerData pointer);

    /// <summary>The value the control takes for <paramref name="newValue"/>: within its range, rounded as it rounds.</summary>
    protected abstract float Limit(float newValue);

    /// <summary>Moves the handle (and whatever else shows the value) to the value.</summary>
    protected abstract void UpdateVisuals();

    /// <summary>Takes the value again through <see cref="Limit"/> after a limit changed, firing <see cref="OnValueChanged"/> if it moves.</summary>
    protected void Relimit() => Set(value, notify: true);

    private void Set(float newValue, bool notify)
    {
        var v = Limit(newValue);
        if (v == value)
        {
            return;
        }
        value = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }
}
