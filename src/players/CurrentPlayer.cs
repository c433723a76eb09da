using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Puzzle;

namespace Toddo.Players;

/// <summary>
/// The player whose progress this run reads and writes. Choosing one moves the save file, the
/// player's own preferences (<see cref="PreferenceKeys.IsPlayerKey"/>) and the figures to that
/// player's folder; what the computer shares stays where it is.
/// </summary>
internal static class CurrentPlayer
{
    /// <summary>The current player's number, 1 to <see cref="PlayerFolders.Max"/>.</summary>
    public static int Number => PlayerFolders.NumberOf(DataDirectory.PlayerFolder);

    /// <summary>The current player's data folder: the data directory itself for player 1.</summary>
    public static string Folder => DataDirectory.PlayerPath;

    /// <summary>The path of <paramref name="name"/> (a file or a folder) in the current player's data folder.</summary>
    public static string PathOf(string name) => Path.Join(Folder, name);

    /// <summary>
    /// Makes player <paramref name="number"/> the current one. The run-long state of the last
    /// player's play (the map to open, the star total, the skin picked) starts afresh from the new
    /// player's files, as at a start of the game.
    /// </summary>
    public static void Select(int number)
    {
        var folder = PlayerFolders.RelativeFolder(number);
        Preferences.PlayerKeys = PreferenceKeys.IsPlayerKey;
        if (DataDirectory.PlayerFolder == folder)
        {
            return;
        }
        DataDirectory.PlayerFolder = folder;
        MenuButtonManager.World = 0;
        MenuButtonManager.ShadowWorld = false;
        Solution.StarComplete = 0;
        StarController.NightButtonShine = false;
        StarController.SkinButtonShine = false;
        SkinManager.selectedSkin = Preferences.GetInt(PreferenceKeys.SkinNumber);
        Log.Info($"Playing as player {number}");
    }
}
