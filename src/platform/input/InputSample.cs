using System.Numerics;

namespace Toddo.Platform.Input;

/// <summary>What a source reports for one frame: pointer position and button, keys that went down, typed text.</summary>
public sealed class InputSample
{
    /// <summary>Pointer position in screen pixels, origin top-left, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary button (or the first touch) is held.</summary>
    public bool PointerHeld { get; set; }

    public List<Key> KeysDown { get; } = [];

    /// <summary>Characters typed this frame, for text fields.</summary>
    public List<char> Typed { get; } = [];

    public void ClearFrame()
    {
        KeysDown.Clear();
        Typed.Clear();
    }
}
