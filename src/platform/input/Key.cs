namespace Toddo.Platform.Input;

/// <summary>The keys the engine reports. New keys go at the end: scripts and tables name them, and letters and digits stay in runs.</summary>
public enum Key
{
    Space,
    Return,
    Escape,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Tab,

    /// <summary>Either shift key.</summary>
    Shift,
}
