using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Scenes.Text;

namespace Toddo.Scenes;

/// <summary>What every start of the game does before the first scene: texts, art, sounds, default volumes.</summary>
public static class GameStart
{
    /// <summary>
    /// Claims the data folder for this run (see <see cref="DataFolderLock"/>) and, holding it,
    /// clears the temporary files that interrupted writes of earlier runs left there.
    /// </summary>
    public static DataFolderLock ClaimDataFolder()
    {
        var claim = DataFolderLock.Take();
        if (claim.Held)
        {
            try
            {
                var removed = Files.RemoveLeftovers(DataDirectory.Path);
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
        return claim;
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
