using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Progress;

namespace Toddo.Menus;

/// <summary>Connects the music and effects sliders of the audio panel to the mixers and stores the values.</summary>
internal class SetVolume : Behaviour
{
    public AudioMixer? EffektMixer;
    public AudioMixer? MusikMixer;
    public Slider? EffektSlider;
    public Slider? MusikSlider;

    protected override void OnFirstFrame()
    {
        MusikSlider?.SetValueWithoutNotify(Services.Preferences.GetFloat(PreferenceKeys.MusikVolume));
        EffektSlider?.SetValueWithoutNotify(Services.Preferences.GetFloat(PreferenceKeys.EffektVolume));
        if (EffektSlider is not null)
        {
            EffektMixer?.SetFloat(MixerNames.EffectsVolume, Decibels.FromGain(EffektSlider.Value));
        }
        if (MusikSlider is not null)
        {
            MusikMixer?.SetFloat(MixerNames.MusicVolume, Decibels.FromGain(MusikSlider.Value));
        }
    }

    // A slider calls its handler on every frame of a drag: the value is stored at once, the file
    // is written when the pointer lets go (or the panel closes), not sixty times a second.
    protected override void OnFrame()
    {
        if (!Pointer.Held)
        {
            Services.Preferences.SaveUnsaved();
        }
    }

    protected override void OnDeactivate() => Services.Preferences.SaveUnsaved();

    public void SetEffektLevel(float EffektSliderValue)
    {
        EffektMixer?.SetFloat(MixerNames.EffectsVolume, Decibels.FromGain(EffektSliderValue));
        Services.Preferences.SetFloatUnsaved(PreferenceKeys.EffektVolume, EffektSliderValue);
    }

    public void SetMusikLevel(float MusikSliderValue)
    {
        MusikMixer?.SetFloat(MixerNames.MusicVolume, Decibels.FromGain(MusikSliderValue));
        Services.Preferences.SetFloatUnsaved(PreferenceKeys.MusikVolume, MusikSliderValue);
    }
}
