using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Progress;

namespace Toddo.Menus;

/// <summary>
/// The volumes a new player starts with. Absent volume preferences read as 0, which would be
/// silence, so a start of the game and a hard reset both store these first and then set the mixer.
/// </summary>
internal static class StartVolumes
{
    /// <summary>Volume of music and effects on a first start (the sliders' value, 0..1).</summary>
    public const float FirstVolume = 0.8f;

    /// <summary>Stores <see cref="FirstVolume"/> for each volume that has no value yet, then applies both.</summary>
    public static void Seed()
    {
        foreach (var key in new[] { PreferenceKeys.MusikVolume, PreferenceKeys.EffektVolume })
        {
            if (!Preferences.HasKey(key))
            {
                Preferences.SetFloat(key, FirstVolume);
            }
        }
        Apply();
    }

    /// <summary>Sets the mixer's two parameters from the stored slider values (in decibels, see <see cref="Decibels.FromGain"/>).</summary>
    public static void Apply()
    {
        var mixer = Sounds.Mixer(MixerNames.Master);
        mixer.SetFloat(MixerNames.MusicVolume, Decibels.FromGain(Stored(PreferenceKeys.MusikVolume)));
        mixer.SetFloat(MixerNames.EffectsVolume, Decibels.FromGain(Stored(PreferenceKeys.EffektVolume)));
        Log.Info("Volumes applied");
    }

    /// <summary>A stored slider value within the sliders' 0..1: a hand-edited 5 or "Infinity" must not play louder than full.</summary>
    public static float Stored(string key)
    {
        var value = Preferences.GetFloat(key);
        return float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
