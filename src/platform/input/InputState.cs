using System.Numerics;

namespace Toddo.Platform.Input;

/// <summary>
/// The input of the current frame. Edges (went down, went up) are derived from the held state
/// between two frames, so a press and release inside one frame is not seen.
/// </summary>
public sealed class InputState
{
    private readonly InputSample sample = new();
    private bool heldLastFrame;
    private long frame;

    internal InputState(IInputSource source) => Source = source;

    public IInputSource Source { get; set; }

    public Vector2 PointerPosition => sample.PointerPosition;

    public bool PointerHeld => sample.PointerHeld;

    /// <summary>The pointer button went down in this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer button went up in this frame.</summary>
    public bool PointerUp { get; private set; }

    public IReadOnlyList<char> Typed => sample.Typed;

    public bool KeyDown(Key key) => sample.KeysDown.Contains(key);

    internal void BeginFrame()
    {
        frame++;
        heldLastFrame = sample.PointerHeld;
        sample.ClearFrame();
        Source.Poll(sample, frame);
        PointerDown = sample.PointerHeld && !heldLastFrame;
        PointerUp = !sample.PointerHeld && heldLastFrame;
    }

    internal void ResetEdges()
    {
        PointerDown = false;
        PointerUp = false;
    }
}
