using System.Numerics;
using Raylib_cs;
using Toddo.Platform.Input;

namespace Toddo.Desktop.Window;

/// <summary>
/// Input from the window: the mouse's left button as the pointer, the fingers on a touchscreen, the keys
/// the game knows that went down this frame and those held, the controllers' buttons, and typed characters. Positions are window pixels,
/// origin top-left, the same pixels everything is drawn in.
/// </summary>
internal sealed class LiveInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] keys = BuildKeyTable();

    public void Poll(InputSample sample, long frame)
    {
        // Fingers go to the engine as they are (it makes them one pointer). Raylib also reports the
        // mouse's press as a touch: then that is the pointer, and the mouse is not read twice.
        var touches = Raylib.GetTouchPointCount();
        for (var i = 0; i < touches; i++)
        {
            sample.Touches.Add(new TouchPoint(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));
        }
        if (touches == 0)
        {
            sample.PointerPosition = Raylib.GetMousePosition();
            sample.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        }
        foreach (var (key, raylibKey) in keys)
        {
            // Backspace repeats while held, as text fields expect; every other key counts once per press.
            if (Raylib.IsKeyPressed(raylibKey) || (key == Key.Backspace && Raylib.IsKeyPressedRepeat(raylibKey)))
            {
                sample.KeysDown.Add(key);
            }
            if (Raylib.IsKeyDown(raylibKey) && !sample.KeysHeld.Contains(key))
            {
                sample.KeysHeld.Add(key);
            }
        }
        LiveGamepad.Poll(sample.GamepadHeld);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF) and not 0x7F)
            {
                sample.Typed.AddRange(char.ConvertFromUtf32(c));
            }
        }
    }

    /// <summary>Where the pointer is now, for code that runs between frames (tests).</summary>
    public static Vector2 MousePosition => Raylib.GetMousePosition();

    private static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>
        {
            (Key.Space, KeyboardKey.Space),
            (Key.Return, KeyboardKey.Enter),
            (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Shift, KeyboardKey.LeftShift),
            (Key.Shift, KeyboardKey.RightShift),
        };
        for (var i = 0; i < 26; i++)
        {
            table.Add((Key.A + i, KeyboardKey.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            table.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }
        return [.. table];
    }
}
