using System.Numerics;

namespace Toddo.Platform.Input;

/// <summary>What a source reports for one frame: pointer position and button, keys that went down and keys held, typed text.</summary>
public sealed class InputSample
{
    /// <summary>Pointer position in screen pixels, origin top-left, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary button (or the first touch) is held.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>Keys that went down in this frame (a repeating key may be reported again while held).</summary>
    public List<Key> KeysDown { get; } = [];

    /// <summary>Keys held in this frame; a key that went down is held in that frame too.</summary>
    public List<Key> KeysHeld { get; } = [];

    /// <summary>Characters typed this frame, for text fields.</summary>
    public List<char> Typed { get; } = [];

    /// <summary>
    /// The fingers on a touchscreen, in the order the screen lists them. While any is down (or the
    /// finger that had the pointer has just lifted) the pointer follows the first finger, not the fields above.
    /// </summary>
    public List<TouchPoint> Touches { get; } = [];

    /// <summary>Controller buttons held in this frame (on any controller plugged in); going down and up is seen between frames.</summary>
    public List<GamepadButton> GamepadHeld { get; } = [];

    public void ClearFrame()
    {
        KeysDown.Clear();
        KeysHeld.Clear();
        Typed.Clear();
        GamepadHeld.Clear();
        Touches.Clear();
    }
}
