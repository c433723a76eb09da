using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Storage;
using Toddo.Players;
using Toddo.Progress;
using Toddo.Scenes.Text;

namespace Toddo.Scenes;

/// <summary>What every start of the game does before the first scene: texts, art, sounds, default volumes.</summary>
internal static class GameStart
{
    /// <summary>
    /// Clears the temporary files that interrupted writes of earlier runs left in the data folder;
    /// only while this run holds it (see <see cref="DataFolderLock"/>).
    /// </summary>
    public static void TidyDataFolder()
    {
        try
        {
            var removed = Files.RemoveLeftovers(DataDirectory.Path);
            for (var n = 2; n <= PlayerFolders.Max; n++)
            {
                removed += Files.RemoveLeftovers(PlayerFolders.PathOf(n));
            }
            if (removed > 0)
            {
                Log.Info($"Removed {removed} temporary files that interrupted writes left in {DataDirectory.Path}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not look for temporary files left in {DataDirectory.Path}: {e.Message}");
        }
    }

    /// <summary>
    /// Starts the run as player <paramref name="number"/> (added first when not there yet), or,
    /// without one, as the first player there is; the start menu asks who is playing later.
    /// </summary>
    public static void ChoosePlayer(int? number)
    {
        if (number is { } n)
        {
            PlayerRoster.Ensure(n);
        }
        CurrentPlayer.Select(number ?? PlayerRoster.Load()[0].number);
    }

    /// <summary>
    /// What the build makes beside the game (the build-cache command): the art's pages in "atlas"
    /// and the sound effects in "sound", read on a start whose own cache lacks them.
    /// </summary>
    public static string BuiltAhead => Path.Join(AppContext.BaseDirectory, "cache");

    public static void Prepare(string contentDirectory)
    {
        GameSettings.Load();
        GameLanguage.Use(contentDirectory, GameSettings.Language);
        if (!SpriteCatalog.IsLoaded)
        {
            SpriteCatalog.Shared = SpriteCatalog.Load(Path.Join(contentDirectory, "art"));
        }
        Sounds.Load(contentDirectory, Path.Join(DataDirectory.Path, "cache", "sound"), Path.Join(BuiltAhead, "sound"));
        StartVolumes.Seed();
    }
}
