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
            EffektMixer?.SetFloat("EffektVol", ToDecibels(EffektSlider.Value));
        }
        if (MusikSlider is not null)
        {
            MusikMixer?.SetFloat("MusikVol", ToDecibels(MusikSlider.Value));
        }
    }

    public void SetEffektLevel(float EffektSliderValue)
    {
        EffektMixer?.SetFloat("EffektVol", ToDecibels(EffektSliderValue));
        Preferences.SetFloat(PreferenceKeys.EffektVolume, EffektSliderValue);
    }

    public void SetMusikLevel(float MusikSliderValue)
    {
        MusikMixer?.SetFloat("MusikVol", ToDecibels(MusikSliderValue));
        Preferences.SetFloat(PreferenceKeys.MusikVolume, MusikSliderValue);
    }

    /// <summary>20 × log10(v): 1 is 0 dB, 0.5 is −6.02 dB; 0 is minus infinity, which the mixer treats as silence.</summary>
    public static float ToDecibels(float value) => 20f * MathF.Log10(value);
}
