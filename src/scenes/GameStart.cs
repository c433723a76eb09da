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
        mixer.SetFloat(MixerNames.MusicVolume, Decibels.FromGain(Preferences.GetFloat(PreferenceKeys.MusikVolume)));
        mixer.SetFloat(MixerNames.EffectsVolume, Decibels.FromGain(Preferences.GetFloat(PreferenceKeys.EffektVolume)));
        Log.Info("Volumes applied");
    }
}
