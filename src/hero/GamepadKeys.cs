using Toddo.Platform.Input;

namespace Toddo.Hero;

/// <summary>
/// What each controller button does, as the key that already does it: the d-pad (and the stick)
/// are the arrows, so they steer aXel like the on-screen pad (a press is a step, holding runs) and
/// move the focus ring in menus and panels; A is return (presses the focused button), B is escape
/// (the way back, or the pause in a level), X undoes, Y shows the hint, Start pauses (space),
/// Select restarts the level.
/// </summary>
internal static class GamepadKeys
{
    private static readonly (GamepadButton Button, Key Key)[] table =
    [
        (GamepadButton.Up, Key.Up),
        (GamepadButton.Down, Key.Down),
        (GamepadButton.Left, Key.Left),
        (GamepadButton.Right, Key.Right),
        (GamepadButton.A, Key.Return),
        (GamepadButton.B, Key.Escape),
        (GamepadButton.X, Key.Z),
        (GamepadButton.Y, Key.H),
        (GamepadButton.Start, Key.Space),
        (GamepadButton.Select, Key.R),
    ];

    /// <summary>Gives the engine's input the game's meaning of every button.</summary>
    public static void Apply(InputState input)
    {
        foreach (var (button, key) in table)
        {
            input.MapGamepadButton(button, key);
        }
    }
}
