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
    /// <summary>Volume of music and effects on a first start (the sliders' value, 0..1).</summary>
    public const float FirstVolume = 0.8f;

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

    public static void Prepare(string contentDirectory)
    {
        GameText.Load(contentDirectory);
        if (!SpriteCatalog.IsLoaded)
        {
            SpriteCatalog.Shared = SpriteCatalog.Load(Path.Join(contentDirectory, "art"));
        }
        Sounds.Load(contentDirectory, Path.Join(DataDirectory.Path, "cache", "sound"));
        // Absent volume preferences read as 0, which would start a new player's game in silence.
        foreach (var key in new[] { PreferenceKeys.MusikVolume, PreferenceKeys.EffektVolume })
        {
            if (!Preferences.HasKey(key))
            {
                Preferences.SetFloat(key, FirstVolume);
            }
        }
        ApplyVolumes();
    }

    /// <summary>Sets the mixer's two parameters from the stored slider values (in decibels, see <see cref="Decibels.FromGain"/>).</summary>
    public static void ApplyVolumes()
    {
        var mixer = Sounds.Mixer(MixerNames.Master);
        mixer.SetFloat(MixerNames.MusicVolume, Decibels.FromGain(StoredVolume(PreferenceKeys.MusikVolume)));
        mixer.SetFloat(MixerNames.EffectsVolume, Decibels.FromGain(StoredVolume(PreferenceKeys.EffektVolume)));
        Log.Info("Volumes applied");
    }

    /// <summary>A stored slider value within the sliders' 0..1: a hand-edited 5 or "Infinity" must not play louder than full.</summary>
    public static float StoredVolume(string key)
    {
        var value = Preferences.GetFloat(key);
        return float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
