using Toddo.Platform.Core;

namespace Toddo.Platform.Input;

/// <summary>The keyboard of the current frame, for behaviours.</summary>
public static class Keys
{
    /// <summary>The key went down in this frame and nothing has used it up yet.</summary>
    public static bool Down(Key key) => Engine.Current.Input.KeyDown(key);

    /// <summary>The key is held.</summary>
    public static bool Held(Key key) => Engine.Current.Input.KeyHeld(key);

    /// <summary>The key was let go in this frame.</summary>
    public static bool Up(Key key) => Engine.Current.Input.KeyUp(key);

    /// <summary>Uses up a key that went down: nothing later in this frame sees it go down.</summary>
    public static void Use(Key key) => Engine.Current.Input.UseKey(key);
}
