using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;

namespace Toddo.Menus;

/// <summary>Connects the music and effects sliders of the audio panel to the mixers and stores the values.</summary>
public class SetVolume : Behaviour
{
    public AudioMixer? EffektMixer;
    public AudioMixer? MusikMixer;
    public Slider? EffektSlider;
    public Slider? MusikSlider;

    protected override void OnFirstFrame()
    {
        MusikSlider?.SetValueWithoutNotify(Preferences.GetFloat(PreferenceKeys.MusikVolume));
        EffektSlider?.SetValueWithoutNotify(Preferences.GetFloat(PreferenceKeys.EffektVolume));
        if (EffektSlider is not null)
        {
            EffektMixer?.SetFloat(MixerNames.EffectsVolume, Decibels.FromGain(EffektSlider.Value));
        }
        if (MusikSlider is not null)
        {
            MusikMixer?.SetFloat(MixerNames.MusicVolume, Decibels.FromGain(MusikSlider.Value));
        }
    }

    public void SetEffektLevel(float EffektSliderValue)
    {
        EffektMixer?.SetFloat(MixerNames.EffectsVolume, Decibels.FromGain(EffektSliderValue));
        Preferences.SetFloat(PreferenceKeys.EffektVolume, EffektSliderValue);
    }

    public void SetMusikLevel(float MusikSliderValue)
    {
        MusikMixer?.SetFloat(MixerNames.MusicVolume, Decibels.FromGain(MusikSliderValue));
        Preferences.SetFloat(PreferenceKeys.MusikVolume, MusikSliderValue);
    }
}
