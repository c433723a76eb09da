using Toddo.Platform.Audio;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Story;

/// <summary>
/// The story's song while a story sequence is up; the music it replaces (the menu's, when the
/// sequence is a panel of the hub) holds where it was and goes on when the sequence goes.
/// </summary>
internal sealed class StoryMusic : Behaviour
{
    public AudioSource? Song;

    /// <summary>The music to hold while the story plays, or none.</summary>
    public AudioSource? Replaced;

    protected override void OnActivate()
    {
        Replaced?.Pause();
        Song?.Play();
    }

    protected override void OnDeactivate()
    {
        Song?.Stop();
        Replaced?.UnPause();
    }
}
