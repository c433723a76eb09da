namespace Toddo.Platform.Core;

/// <summary>
/// Whether the game wants its window in full screen. The game sets it from its settings, F11
/// flips it, and the desktop host makes the window follow it at the start of each frame. One per
/// engine (<see cref="EngineServices.Fullscreen"/>).
/// </summary>
public static class WindowMode
{
    public static bool Fullscreen
    {
        get => EngineServices.Current.Fullscreen;
        set => EngineServices.Current.Fullscreen = value;
    }
}
