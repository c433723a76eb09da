using System.Numerics;

namespace Toddo.Platform.Ui;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> that the player sets by pressing and
/// dragging along the slider. Every value given is limited to the range (and rounded with
/// <see cref="WholeNumbers"/>); <see cref="TrackControl.OnValueChanged"/> fires when the value really changes.
/// The slider keeps its fill and handle rectangles in step with the value by their anchors.
/// </summary>
public sealed class Slider : TrackControl
{
    private float min;
    private float max = 1f;
    private bool wholeNumbers;
    private UiRect? fillRect;
    private float grabOffset;

    public float Min
    {
        get => min;
        set
        {
            min = float.IsFinite(value) ? value : min;
            Relimit();
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = float.IsFinite(value) ? value : max;
            Relimit();
        }
    }

    /// <summary>Whether the value is always a whole number.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Relimit();
        }
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get
        {
            var (lo, hi) = Range();
            return hi > lo ? (Value - lo) / (hi - lo) : 0f;
        }
        set
        {
            var (lo, hi) = Range();
            Value = lo + ((hi - lo) * (float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f)));
        }
    }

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

    /// <summary>A press on the handle keeps the spot where it was grabbed; a press beside it moves the handle there.</summary>
    public override void OnPointerDown(PointerData pointer)
    {
        base.OnPointerDown(pointer);
        grabOffset = 0f;
        if (IsInteractable() && HandleRect is { } handle && handle.ContainsScreenPoint(pointer.Position) && DragArea() is { } area)
        {
            grabOffset = Along(area.ScreenToNormalized(pointer.Position)) - Along(area.ScreenToNormalized(handle.LocalToScreen(Vector2.Zero)));
        }
        FollowPointer(pointer);
    }

    public override void OnDrag(PointerData pointer) => FollowPointer(pointer);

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
    private UiRect? DragArea() => HandleRect?.ParentRect ?? fillRect?.ParentRect ?? Owner.GetComponent<UiRect>();

    private float Along(Vector2 normalized) => Direction.Along(normalized);

    private (float Lo, float Hi) Range() => min <= max ? (min, max) : (max, min);

    protected override float Limit(float newValue)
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
        return v;
    }

    protected override void UpdateVisuals()
    {
        var n = NormalizedValue;
        var reversed = Direction.IsReversed();
        // Only the anchors along the slider move; across it each rectangle keeps its own.
        if (fillRect is not null)
        {
            Direction.SetAnchorsAlong(fillRect, reversed ? 1f - n : 0f, reversed ? 1f : n);
        }
        if (HandleRect is { } handle)
        {
            var at = reversed ? 1f - n : n;
            Direction.SetAnchorsAlong(handle, at, at);
        }
    }
}
