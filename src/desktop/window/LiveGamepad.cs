using Raylib_cs;
using Button = Toddo.Platform.Input.GamepadButton;

namespace Toddo.Desktop.Window;

/// <summary>
/// The controllers plugged in, asked afresh every frame (so one plugged in while the game runs
/// counts at once): the buttons held on any of them, and the left stick as the d-pad once it is
/// pushed past its dead zone, towards the axis it is pushed furthest along.
/// </summary>
internal static class LiveGamepad
{
    /// <summary>How far the stick must be pushed (of 1) before it counts: a resting stick drifts, and a child's thumb wobbles.</summary>
    public const float DeadZone = 0.5f;

    // Raylib reads up to four controllers.
    private const int MaxPads = 4;

    private static readonly (Button Button, GamepadButton Raylib)[] buttons =
    [
        (Button.Up, GamepadButton.LeftFaceUp),
        (Button.Down, GamepadButton.LeftFaceDown),
        (Button.Left, GamepadButton.LeftFaceLeft),
        (Button.Right, GamepadButton.LeftFaceRight),
        (Button.A, GamepadButton.RightFaceDown),
        (Button.B, GamepadButton.RightFaceRight),
        (Button.X, GamepadButton.RightFaceLeft),
        (Button.Y, GamepadButton.RightFaceUp),
        (Button.Start, GamepadButton.MiddleRight),
        (Button.Select, GamepadButton.MiddleLeft),
    ];

    public static void Poll(List<Button> held)
    {
        for (var pad = 0; pad < MaxPads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                continue;
            }
            foreach (var (button, raylib) in buttons)
            {
                if (Raylib.IsGamepadButtonDown(pad, raylib))
                {
                    Add(held, button);
                }
            }
            if (Stick(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY)) is { } way)
            {
                Add(held, way);
            }
        }
    }

    /// <summary>The d-pad direction the stick is pushed (x right, y down, each -1..1), or null inside the dead zone.</summary>
    public static Button? Stick(float x, float y)
    {
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < DeadZone)
        {
            return null;
        }
        return MathF.Abs(x) > MathF.Abs(y) ? (x > 0f ? Button.Right : Button.Left) : (y > 0f ? Button.Down : Button.Up);
    }

    private static void Add(List<Button> held, Button button)
    {
        if (!held.Contains(button))
        {
            held.Add(button);
        }
    }
}
