using System.Numerics;

namespace Toddo.Platform.Ui;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> that the player sets by pressing and
/// dragging along the slider. Every value given is limited to the range (and rounded with
/// <see cref="WholeNumbers"/>); <see cref="OnValueChanged"/> fires when the value really changes.
/// The slider keeps its fill and handle rectangles in step with the value by their anchors.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IImmediateDrag
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;
    private UiRect? fillRect;
    private UiRect? handleRect;
    private float grabOffset;

    public Slider() => OnValueChanged = new(this);

    public float Min
    {
        get => min;
        set
        {
            min = float.IsFinite(value) ? value : min;
            Set(this.value, notify: true);
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = float.IsFinite(value) ? value : max;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Whether the value is always a whole number.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The value, always within the range; setting it fires <see cref="OnValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get
        {
            var (lo, hi) = Range();
            return hi > lo ? (value - lo) / (hi - lo) : 0f;
        }
        set
        {
            var (lo, hi) = Range();
            Value = lo + ((hi - lo) * (float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f)));
        }
    }

    /// <summary>Fires with the new value whenever it changes, by the pointer or by code.</summary>
    public UiEvent<float> OnValueChanged { get; }

    /// <summary>The rectangle that shows the filled part; its anchors follow the value.</summary>
    public UiRect? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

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

    /// <summary>Sets the value (limited to the range) without firing <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    /// <summary>A press on the handle keeps the spot where it was grabbed; a press beside it moves the handle there.</summary>
    public override void OnPointerDown(PointerData pointer)
    {
        base.OnPointerDown(pointer);
        grabOffset = 0f;
        if (IsInteractable() && handleRect is not null && handleRect.ContainsScreenPoint(pointer.Position) && DragArea() is { } area)
        {
            grabOffset = Along(area.ScreenToNormalized(pointer.Position)) - Along(area.ScreenToNormalized(handleRect.LocalToScreen(Vector2.Zero)));
        }
        FollowPointer(pointer);
    }

    public void OnDrag(PointerData pointer) => FollowPointer(pointer);

    private void FollowPointer(PointerData pointer)
    {
        if (!IsInteractable())
        {
            return;
        }
        if (DragArea() is not { } area)
        {
            return;
        }
        NormalizedValue = Along(area.ScreenToNormalized(pointer.Position)) - grabOffset;
    }

    // The handle slides inside its parent's rectangle when it has one; otherwise the slider's own.
    private UiRect? DragArea() => handleRect?.ParentRect ?? fillRect?.ParentRect ?? Owner.GetComponent<UiRect>();

    private float Along(Vector2 normalized) => Direction.Along(normalized);

    private (float Lo, float Hi) Range() => min <= max ? (min, max) : (max, min);

    private void Set(float newValue, bool notify)
    {
        var (lo, hi) = Range();
        var v = float.IsNaN(newValue) ? lo : Math.Clamp(newValue, lo, hi);
        if (wholeNumbers)
        {
            // A range with no whole number in it keeps the limited value.
            var first = MathF.Ceiling(lo);
            var last = MathF.Floor(hi);
            v = first <= last ? Math.Clamp(MathF.Round(v), first, last) : v;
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
        var n = NormalizedValue;
        var reversed = Direction.IsReversed();
        // Only the anchors along the slider move; across it each rectangle keeps its own.
        if (fillRect is not null)
        {
            Direction.SetAnchorsAlong(fillRect, reversed ? 1f - n : 0f, reversed ? 1f : n);
        }
        if (handleRect is not null)
        {
            var at = reversed ? 1f - n : n;
            Direction.SetAnchorsAlong(handleRect, at, at);
        }
    }
}
