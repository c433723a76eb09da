using Toddo.Platform.Graphics;
using Toddo.Players;

namespace Toddo.Scenes.Editor;

/// <summary>Where the levels a player made live, and where a shared level is written and looked for.</summary>
internal static class OwnLevelFolders
{
    /// <summary>The player's own levels, one .level file each, in the data folder of the player who plays now.</summary>
    public static string Levels => CurrentPlayer.PathOf(PlayerRoster.LevelsFolderName);

    /// <summary>The player's stars on own levels, kept apart from the worlds' save file.</summary>
    public static string Stars => CurrentPlayer.PathOf(PlayerRoster.OwnLevelStarsFileName);

    /// <summary>Where a shared level and its picture go: the screenshots folder.</summary>
    public static string Export => ScreenCapture.Directory;

    /// <summary>
    /// Where the import picker looks for .level files: the export folder, the home folder and its
    /// Downloads (only these folders themselves, not below them). Tests set their own; null goes back to these.
    /// </summary>
    public static IReadOnlyList<string> ImportFrom
    {
        get
        {
            if (EditorSession.Current.ImportFolders is { } set)
            {
                return set;
            }
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return home.Length == 0 ? [Export] : [Export, Path.Join(home, "Downloads"), home];
        }
    }

    /// <summary>Makes the import picker look in <paramref name="folders"/> instead (null: the usual ones again).</summary>
    public static void LookIn(IReadOnlyList<string>? folders) => EditorSession.Current.ImportFolders = folders;
}
