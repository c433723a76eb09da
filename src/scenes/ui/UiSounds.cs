/*
 * Plays interface sounds by name through the source that registered last: creation stores it on
 * the game, and the static calls find it there, so callers need no reference.
 */
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Ui;

/// <summary>The scene's source for interface sounds (button clicks), on the effects mixer group.</summary>
internal partial class UiSounds : Behaviour
{
    private AudioSource? source;

    /// <summary>Adds the interface sound source to a scene.</summary>
    public static UiSounds AddTo(Scene scene)
    {
        var obj = scene.Create("UiSounds");
        var sounds = obj.AddComponent<UiSounds>();
        sounds.source = obj.AddComponent<AudioSource>();
        sounds.source.OutputGroup = Sounds.Group(MixerNames.Effects);
        return sounds;
    }

    public static void Click() => Play("click");

    public static void Play(string sound)
    {
        // A missing or disabled source, or a sound name that is not found, makes the call do
        // nothing.
        if (Current is { IsActiveAndEnabled: true, source: { } source } && Sounds.TryGet(sound, out var clip))
        {
            source.PlayOneShot(clip);
        }
    }

    protected override void OnCreate() => this.Game().UiSounds = this;

    protected override void OnDestroyed()
    {
        var game = this.Game();
        // A newer source may have registered before this one goes; clearing without the check
        // would silence it.
        if (game.UiSounds == this)
        {
            game.UiSounds = null;
        }
    }
}
