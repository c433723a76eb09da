using Toddo.Platform.Storage;
using Toddo.Progress;

namespace Toddo.Players;

/// <summary>What any player's files say, read without making that player the current one and without changing a file.</summary>
internal static class SavedProgress
{
    /// <summary>The level records of the save file in <paramref name="folder"/>, checked; a damaged or unreadable file counts as none.</summary>
    public static IReadOnlyList<PlayerData> Levels(string folder)
    {
        try
        {
            var text = Files.ReadRegular(Path.Join(folder, FileHandler.SaveFileName));
            if (string.IsNullOrWhiteSpace(text) || text == "{}")
            {
                return [];
            }
            return JsonHelper.FromJson<PlayerData>(SaveFileCheck.Check(text).Text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonRecordException)
        {
            return [];
        }
    }

    /// <summary>Player <paramref name="number"/>'s star total.</summary>
    public static int Stars(int number) => PlayerData.StarTotal(Levels(PlayerFolders.PathOf(number)));

    /// <summary>Player <paramref name="number"/>'s skin number.</summary>
    public static int Look(int number) => Preferences.GetIntIn(PlayerFolders.PathOf(number), PreferenceKeys.SkinNumber);
}
