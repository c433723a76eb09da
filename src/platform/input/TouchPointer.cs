namespace Toddo.Platform.Input;

/// <summary>
/// Makes the fingers on a touchscreen one pointer. The first finger down owns the pointer until it
/// lifts: a second finger never moves it or presses anything, so two fingers never press two
/// buttons. When the owner lifts while other fingers are still down, the pointer waits until the
/// screen is clear, so a finger left lying there does not press where it lies. With no finger on
/// the screen the source's own pointer (the mouse) is left as it is.
/// </summary>
internal sealed class TouchPointer
{
    private int? owner;
    private bool waitingForClear;
    private System.Numerics.Vector2 lastPosition;

    /// <summary>Sets the sample's pointer from its fingers, if the fingers have it.</summary>
    public void Resolve(InputSample sample)
    {
        var touches = sample.Touches;
        if (owner is { } id)
        {
            foreach (var t in touches)
            {
                if (t.Id == id)
                {
                    Hold(sample, t.Position);
                    return;
                }
            }
            // The owner lifted: let go where it was last.
            owner = null;
            waitingForClear = touches.Count > 0;
            Release(sample);
            return;
        }
        if (waitingForClear)
        {
            if (touches.Count > 0)
            {
                Release(sample);
                return;
            }
            waitingForClear = false;
        }
        if (touches.Count > 0)
        {
            owner = touches[0].Id;
            Hold(sample, touches[0].Position);
        }
    }

    private void Hold(InputSample sample, System.Numerics.Vector2 at)
    {
        lastPosition = at;
        sample.PointerPosition = at;
        sample.PointerHeld = true;
    }

    private void Release(InputSample sample)
    {
        sample.PointerPosition = lastPosition;
        sample.PointerHeld = false;
    }
}
