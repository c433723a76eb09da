namespace Toddo.Platform.Ui;

/// <summary>
/// A bar with a handle that covers <see cref="Size"/> of its track; <see cref="TrackControl.Value"/> (0..1)
/// says where the handle stands. Pressing the track moves the handle's centre to the pointer;
/// dragging moves the handle with the pointer, keeping the spot where it was grabbed.
/// <see cref="TrackControl.OnValueChanged"/> fires when the value really changes, by the pointer or by code.
/// </summary>
public sealed class Scrollbar : TrackControl
{
    private float size = 0.2f;
    private int numberOfSteps;
    private float grabOffset;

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
            Relimit();
        }
    }

    public override void OnPointerDown(PointerData pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsInteractable())
        {
            return;
        }
        var t = PointerAlongTrack(pointer);
        var handleStart = Value * (1f - size);
        if (t >= handleStart && t <= handleStart + size)
        {
            grabOffset = t - handleStart;
            return;
        }
        grabOffset = size / 2f;
        MoveHandleTo(t);
    }

    public override void OnDrag(PointerData pointer)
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
        var track = HandleRect?.ParentRect ?? Owner.GetComponent<UiRect>();
        if (track is null)
        {
            return 0f;
        }
        return Direction.Along(track.ScreenToNormalized(pointer.Position));
    }

    protected override float Limit(float newValue)
    {
        var v = float.IsNaN(newValue) ? 0f : Math.Clamp(newValue, 0f, 1f);
        return numberOfSteps > 1 ? MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1) : v;
    }

    protected override void UpdateVisuals()
    {
        if (HandleRect is not { } handle)
        {
            return;
        }
        var start = Value * (1f - size);
        var from = Direction.IsReversed() ? 1f - start - size : start;
        // Only the anchors along the bar move; across it the handle keeps its own.
        Direction.SetAnchorsAlong(handle, from, from + size);
    }
}
