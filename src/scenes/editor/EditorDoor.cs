using Toddo.Progress;

namespace Toddo.Scenes.Editor;

/// <summary>The editor opens once the first level of the Meadow is won: by then the child knows what a level is.</summary>
internal static class EditorDoor
{
    public static bool IsOpen() =>
        FileHandler.ReadFromJSON<PlayerData>(FileHandler.SaveFileName).Exists(r => r is { world: 1, level: 1, shadow: false, complete: true });
}
