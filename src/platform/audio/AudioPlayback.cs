using Toddo.Platform.Core;

namespace Toddo.Platform.Audio;

/// <summary>
/// Where sound goes. The host sets <see cref="Output"/> once at start-up, before any scene is
/// built; until then (and in headless runs) it is a <see cref="SilentAudioOutput"/>.
/// </summary>
public static class AudioPlayback
{
    private static readonly List<AudioSource> liveSources = [];
    private static IAudioOutput output = new SilentAudioOutput();

    /// <summary>The output that new voices are made on. Setting it disposes the previous one.</summary>
    public static IAudioOutput Output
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
            Log.Info($"Audio output: {value.GetType().Name}");
        }
    }

    /// <summary>
    /// Called by the engine once per frame, after tweens, with the frame's unscaled time: the output
    /// moves on, then sources let go of one-shot voices that have finished.
    /// </summary>
    public static void Update(float deltaSeconds)
    {
        output.Update(deltaSeconds);
        for (var i = liveSources.Count - 1; i >= 0; i--)
        {
            liveSources[i].ReleaseFinishedShots();
        }
    }

    internal static void Register(AudioSource source) => liveSources.Add(source);

    internal static void Unregister(AudioSource source) => liveSources.Remove(source);
}
