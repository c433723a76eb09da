namespace Toddo.Platform.Audio;

/// <summary>
/// The output without a sound device (headless runs, tests, a machine without a sound card).
/// It plays nothing, but a non-looping voice reports playing for the clip's length in game time
/// (divided by its pitch), so game logic that waits for a sound to end runs as it would with sound.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly List<SilentAudioVoice> voices = [];

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new SilentAudioVoice(clip, this);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Moves every playing voice on by <paramref name="deltaSeconds"/> of game time.</summary>
    public void Update(float deltaSeconds)
    {
        foreach (var voice in voices)
        {
            voice.Advance(deltaSeconds);
        }
    }

    public void Dispose() => voices.Clear();

    internal void Remove(SilentAudioVoice voice) => voices.Remove(voice);
}
