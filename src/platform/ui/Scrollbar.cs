namespace Toddo.Platform.Ui;

/// <summary>
/// A bar with a handle that covers <see cref="Size"/> of its track; <see cref="Value"/> (0..1)
/// says where the handle stands. Pressing the track moves the handle's centre to the pointer;
/// dragging moves the handle with the pointer, keeping the spot where it was grabbed.
/// <see cref="OnValueChanged"/> fires when the value really changes, by the pointer or by code.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler, IImmediateDrag
{
    private float value;
    private float size = 0.2f;
    private int numberOfSteps;
    private UiRect? handleRect;
    private float grabOffset;

    public Scrollbar() => OnValueChanged = new(this);

    /// <summary>Where the handle stands, 0 (start of the track) to 1 (end).</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the track, 0..1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    /// <summary>With 2 or more, the value snaps to that many evenly spaced stops; 0 or 1 is continuous.</summary>
    public int NumberOfSteps
    {
        get => numberOfSteps;
        set
        {
            numberOfSteps = Math.Max(0, value);
            Set(this.value, notify: true);
        }
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public UiEvent<float> OnValueChanged { get; }

    /// <summary>The handle's rectangle, a child of the track; its anchors follow the value and size.</summary>
    public UiRect? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerData pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsInteractable())
        {
            return;
        }
        var t = PointerAlongTrack(pointer);
        var handleStart = value * (1f - size);
        if (t >= handleStart && t <= handleStart + size)
        {
            grabOffset = t - handleStart;
            return;
        }
        grabOffset = size / 2f;
        MoveHandleTo(t);
    }

    public void OnDrag(PointerData pointer)
    {
        if (IsInteractable())
        {
            MoveHandleTo(PointerAlongTrack(pointer));
        }
    }

    private void MoveHandleTo(float pointerAlongTrack)
    {
        var travel = 1f - size;
        Value = travel > 0f ? (pointerAlongTrack - grabOffset) / travel : 0f;
    }

    private float PointerAlongTrack(PointerData pointer)
    {
        var track = handleRect?.ParentRect ?? Owner.GetComponent<UiRect>();
        if (track is null)
        {
            return 0f;
        }
        return Direction.Along(track.ScreenToNormalized(pointer.Position));
    }

    private void Set(float newValue, bool notify)
    {
        var v = float.IsNaN(newValue) ? 0f : Math.Clamp(newValue, 0f, 1f);
        if (numberOfSteps > 1)
        {
            v = MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1);
        }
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

    private void UpdateVisuals()
    {
        if (handleRect is null)
        {
            return;
        }
        var start = value * (1f - size);
        var from = Direction.IsReversed() ? 1f - start - size : start;
        // Only the anchors along the bar move; across it the handle keeps its own.
        Direction.SetAnchorsAlong(handleRect, from, from + size);
    }
}
