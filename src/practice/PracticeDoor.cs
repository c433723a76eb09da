using Toddo.Progress;

namespace Toddo.Practice;

/// <summary>Practice opens once the Meadow is won: by then the child has met every idea a plain number has.</summary>
internal static class PracticeDoor
{
    public static bool IsOpen() =>
        FileHandler.ReadFromJSON<PlayerData>(FileHandler.SaveFileName).Exists(r => r is { world: 1, shadow: false, complete: true } && r.level == GameSize.LevelsPerWorld);
}
