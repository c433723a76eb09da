using Toddo.Platform.Core;

namespace Toddo.Platform.Audio;

/// <summary>
/// Where one engine's sound goes. The host sets <see cref="Output"/> once at start-up, before any scene is
/// built; until then (and in headless runs) it is a <see cref="SilentAudioOutput"/>.
/// </summary>
public sealed class AudioSystem(EngineLog log)
{
    private readonly List<AudioSource> liveSources = [];
    private IAudioOutput output = new SilentAudioOutput();

    /// <summary>The output that new voices are made on. Setting it disposes the previous one.</summary>
    public IAudioOutput Output
    {
        get => output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, output))
            {
                return;
            }
            var old = output;
            output = value;
            old.Dispose();
            log.Info($"Audio output: {value.GetType().Name}");
        }
    }

    /// <summary>
    /// Called by the engine once per frame, after tweens, with the frame's unscaled time: the output
    /// moves on, then sources let go of one-shot voices that have finished.
    /// </summary>
    public void Update(float deltaSeconds)
    {
        output.Update(deltaSeconds);
        for (var i = liveSources.Count - 1; i >= 0; i--)
        {
            liveSources[i].ReleaseFinishedShots();
        }
    }

    internal void Register(AudioSource source) => liveSources.Add(source);

    internal void Unregister(AudioSource source) => liveSources.Remove(source);
}
