/*
 * Checks the two-way link between the audio sliders, their mixers and the stored volumes. Build
 * wires two sliders and two mixers to one SetVolume in a small scene and returns them as a Panel.
 * A test then steps a frame so that the panel opens, moves sliders or looks at what the opening
 * did, and reads the mixers through Decibels and the stored values through Preferences.
 * Preferences is static, so a test opens its TemporaryDataDirectory before it touches a preference
 * or builds a panel.
 */
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Menus;

public class SetVolumeTests
{
    private sealed record Panel(Engine Engine, SetVolume Volume, AudioMixer Effekt, AudioMixer Musik, Slider EffektSlider, Slider MusikSlider);

    // The sliders run from 0.0001 (−80 dB) to 1 and call the handlers when moved, as the audio panel does.
    private static Panel Build(ScriptedInput? input = null)
    {
        var effekt = new AudioMixer("Effekte");
        effekt.AddGroup("Effects", "EffektVol");
        var musik = new AudioMixer("Musik");
        musik.AddGroup("Music", "MusikVol");
        // These stay null until LoadNow runs the scene callback below, so nothing may use them
        // before that call.
        SetVolume volume = null!;
        Slider effektSlider = null!, musikSlider = null!;
        var catalog = new SceneCatalog();
        catalog.Add("Test", s =>
        {
            volume = s.Create("AudioMenu").AddComponent<SetVolume>();
            effektSlider = s.Create("EffektSlider").AddComponent<Slider>();
            musikSlider = s.Create("MusikSlider").AddComponent<Slider>();
            foreach (var slider in new[] { effektSlider, musikSlider })
            {
                // The minimum stays above zero because a decibel level is 20 times the base-ten
                // logarithm of the value, which has no finite result at 0.
                slider.Min = 0.0001f;
                slider.Max = 1f;
            }
            effektSlider.OnValueChanged.AddListener(volume.SetEffektLevel);
            musikSlider.OnValueChanged.AddListener(volume.SetMusikLevel);
            (volume.EffektMixer, volume.MusikMixer, volume.EffektSlider, volume.MusikSlider) = (effekt, musik, effektSlider, musikSlider);
        });
        var engine = new Engine(catalog, input ?? new ScriptedInput());
        engine.LoadNow("Test");
        return new Panel(engine, volume, effekt, musik, effektSlider, musikSlider);
    }

    private static float Decibels(AudioMixer mixer, string parameter)
    {
        Assert.True(mixer.GetFloat(parameter, out var db));
        return db;
    }

    /// <summary>
    /// The expected levels are 20 · log10(value): 0.5 gives 20 · −0.30103 = −6.0206, and each
    /// factor of ten takes off another 20 dB.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.01f, -40f)]
    public void MovingASliderSetsItsMixerInDecibelsAndStoresTheValue(float value, float decibels)
    {
        using var data = new TemporaryDataDirectory();
        var panel = Build();
        // The panel puts the stored values on its sliders in this frame, so it has to pass before
        // the test moves them.
        panel.Engine.Frames(1);

        panel.MusikSlider.Value = value;
        panel.EffektSlider.Value = value;

        Assert.Equal(decibels, Decibels(panel.Musik, "MusikVol"), 3);
        Assert.Equal(decibels, Decibels(panel.Effekt, "EffektVol"), 3);
        Assert.Equal(value, Preferences.GetFloat(PreferenceKeys.MusikVolume));
        Assert.Equal(value, Preferences.GetFloat(PreferenceKeys.EffektVolume));
    }

    [Fact]
    public void OpeningThePanelPutsTheStoredValuesOnTheSlidersAndTheMixers()
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetFloat(PreferenceKeys.MusikVolume, 0.25f);
        // A stored 2 lies above the slider's maximum, so it arrives as 1, which is 0 dB; 0.25 is
        // in range and gives 20 · log10(0.25) = −12.041 dB.
        Preferences.SetFloat(PreferenceKeys.EffektVolume, 2f);
        var panel = Build();

        panel.Engine.Frames(1);

        Assert.Equal(0.25f, panel.MusikSlider.Value);
        Assert.Equal(-12.041f, Decibels(panel.Musik, "MusikVol"), 3);
        Assert.Equal(1f, panel.EffektSlider.Value);
        Assert.Equal(0f, Decibels(panel.Effekt, "EffektVol"), 3);
    }

    [Fact]
    public void WithoutStoredValuesTheSlidersGoToTheirMinimum()
    {
        using var data = new TemporaryDataDirectory();
        var panel = Build();

        panel.Engine.Frames(1);

        Assert.Equal(0.0001f, panel.MusikSlider.Value);
        Assert.Equal(-80f, Decibels(panel.Musik, "MusikVol"), 2);
        Assert.Equal(-80f, Decibels(panel.Effekt, "EffektVol"), 2);
        // Opening the panel moves the sliders without the player choosing anything, so it must not
        // leave a stored volume behind.
        Assert.False(Preferences.HasKey(PreferenceKeys.MusikVolume));
    }
    [Fact]
    public void ADragWritesThePreferencesFileOnceWhenThePointerLetsGo()
    {
        using var data = new TemporaryDataDirectory();
        var input = new ScriptedInput();
        var panel = Build(input);
        panel.Engine.Frames(1);
        var file = data.Combine(Preferences.FileName);
        Preferences.SetFloat(PreferenceKeys.MusikVolume, 0.8f);
        var before = File.ReadAllText(file);

        input.PointerDown(new System.Numerics.Vector2(10f, 10f));
        for (var frame = 1; frame <= 30; frame++)
        {
            // The value falls by 0.01 a frame, from 0.79 down to 0.8 − 30 · 0.01 = 0.5.
            panel.MusikSlider.Value = 0.8f - (frame * 0.01f);
            panel.Engine.Frames(1);
        }
        // While the pointer is down the file keeps its old text, although Preferences already
        // answers with the new value.
        Assert.Equal(before, File.ReadAllText(file));
        Assert.Equal(0.5f, Preferences.GetFloat(PreferenceKeys.MusikVolume), 4);

        input.PointerUp();
        panel.Engine.Frames(2);

        // Reloading makes the next read come from the file, which proves that the release wrote
        // the value to disk.
        Preferences.Reload();
        Assert.Equal(0.5f, Preferences.GetFloat(PreferenceKeys.MusikVolume), 4);
    }
}
