namespace Toddo.Platform.Input;

/// <summary>
/// The buttons of a standard controller the engine reports, named as on a common pad: the d-pad
/// (the left stick pushed past its dead zone counts as the d-pad), the four face buttons by the
/// position letters (A below, B right, X left, Y above) and the two middle buttons.
/// Scripts name them; new buttons go at the end.
/// </summary>
public enum GamepadButton
{
    Up,
    Down,
    Left,
    Right,
    A,
    B,
    X,
    Y,
    Start,
    Select,
}
