using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Input;

/// <summary>The primary pointer (mouse button 0 or the first touch) and keys, for behaviours.</summary>
public static class Pointer
{
    private static InputState State => Engine.Current.Input;

    /// <summary>Went down in this frame.</summary>
    public static bool Down => State.PointerDown;

    public static bool Held => State.PointerHeld;

    /// <summary>Went up in this frame.</summary>
    public static bool Up => State.PointerUp;

    /// <summary>Screen pixels, origin top-left, y down.</summary>
    public static Vector2 Position => State.PointerPosition;

    /// <summary>The pointer in world units of the scene's camera.</summary>
    public static Vector2 WorldPosition
    {
        get
        {
            var e = Engine.Current;
            return e.Scene.Camera.ScreenToWorld(State.PointerPosition, e.ScreenWidth, e.ScreenHeight);
        }
    }
}
