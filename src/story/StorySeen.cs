using Toddo.Platform.Storage;

namespace Toddo.Story;

/// <summary>
/// Remembers which story sequences the player has watched to their last screen, so a returning
/// player may skip a sequence whole from its first screen.
/// </summary>
internal static class StorySeen
{
    public static bool WasSeen(string key) => Preferences.GetInt(key) == 1;

    public static void MarkSeen(string key)
    {
        if (!WasSeen(key))
        {
            Preferences.SetInt(key, 1);
        }
    }
}
