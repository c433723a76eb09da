using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Graphics;
using Toddo.Platform.Storage;
using Toddo.Scenes.Text;

namespace Toddo.Scenes;

/// <summary>What every start of the game does before the first scene: texts, art, sounds, default volumes.</summary>
public static class GameStart
{
    public static void Prepare(string contentDirectory)
    {
        GameText.Load(contentDirectory);
        if (!SpriteCatalog.IsLoaded)
        {
            SpriteCatalog.Shared = SpriteCatalog.Load(Path.Join(contentDirectory, "art"));
        }
        Sounds.Load(contentDirectory, Path.Join(DataDirectory.Path, "cache", "sound"));
        StartVolumes.Seed();
    }
}
