/*
 * Builds the sound panel on a screen from the panel context and ties two sliders to one SetVolume
 * component, which receives every slider change.
 */
using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

/// <summary>The sound panel: the music and effects volume sliders.</summary>
internal static class AudioMenuBuilder
{
    /// <summary>
    /// Returns the screen's root with its visibility as panels.Screen left it. The context's
    /// Flow.Transitions must be set by now, because the back button binds its handler here.
    /// </summary>
    public static SceneObject Build(PanelContext panels)
    {
        var root = panels.Screen("AudioMenu");
        var panel = UiKit.Panel(root, "SoundCard", UiKit.Centre, Vector2.Zero, new Vector2(1000f, 600f));
        UiKit.Label(panel, "SoundTitle", GameText.Get("sound.title"), UiKit.Top, new Vector2(0f, -40f), new Vector2(900f, 90f), 72f);
        // Added before the sliders because they take its methods as their callbacks.
        var volume = panel.AddComponent<SetVolume>();
        var mixer = Sounds.Mixer(MixerNames.Master);
        // Both fields hold the same mixer, so the mixer alone does not tell music from effects.
        volume.MusikMixer = mixer;
        volume.EffektMixer = mixer;
        UiKit.Picture(panel, "MusicIcon", "ui/icon_music", UiKit.Top, new Vector2(-390f, -200f), new Vector2(90f, 90f));
        UiKit.Label(panel, "MusicLabel", GameText.Get("sound.music"), UiKit.Top, new Vector2(-215f, -215f), new Vector2(230f, 60f), 40f, HorizontalAlignment.Left);
        volume.MusikSlider = UiKit.Slider(panel, "MusikSlider", UiKit.Top, new Vector2(160f, -229f), 540f, volume.SetMusikLevel);
        // The effects row repeats the music row 140 units lower: icon -200 to -340, label -215 to
        // -355, slider -229 to -369. Move all three together.
        UiKit.Picture(panel, "EffectsIcon", "ui/icon_sound", UiKit.Top, new Vector2(-390f, -340f), new Vector2(90f, 90f));
        UiKit.Label(panel, "EffectsLabel", GameText.Get("sound.effects"), UiKit.Top, new Vector2(-215f, -355f), new Vector2(230f, 60f), 40f, HorizontalAlignment.Left);
        volume.EffektSlider = UiKit.Slider(panel, "EffektSlider", UiKit.Top, new Vector2(160f, -369f), 540f, volume.SetEffektLevel);
        UiKit.TextButton(panel, "SoundBack", GameText.Get("sound.back"), UiKit.Bottom, new Vector2(0f, 40f), new Vector2(360f, 100f), panels.Flow.Transitions.FromAudioToPause).AsWayBack();
        return root;
    }
}
