using Toddo.Platform.Core;

namespace Toddo.Platform.Input;

/// <summary>Keys that went down this frame.</summary>
public static class Keys
{
    public static bool Down(Key key) => Engine.Current.Input.KeyDown(key);
}
