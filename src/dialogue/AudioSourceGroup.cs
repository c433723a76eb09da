using Toddo.Platform.Audio;
using Toddo.Platform.Core;

namespace Toddo.Dialogue;

/// <summary>
/// Plays the typing sounds of a dialogue line on its sources in turn, so a new blip never cuts off
/// the one before it.
/// </summary>
internal sealed class AudioSourceGroup : Behaviour
{
    public AudioSource[] typingSources = [];

    public int nextTypeSource;

    /// <summary>Plays the clip on the next source and moves on, wrapping after the last one. Without sources it plays nothing.</summary>
    public void PlayFromNextSource(AudioClip? clip)
    {
        if (typingSources.Length == 0)
        {
            return;
        }
        if (nextTypeSource < 0 || nextTypeSource >= typingSources.Length)
        {
            // The scene swapped in fewer sources since the last blip.
            nextTypeSource = 0;
        }
        var source = typingSources[nextTypeSource];
        source.Clip = clip;
        source.Play();
        nextTypeSource = (nextTypeSource + 1) % typingSources.Length;
    }
}
