using Toddo.Platform.Audio;
using Sound = Toddo.Platform.Audio.AudioPlayback;

namespace Toddo.Tests.Platform.Audio;

/// <summary>An output that keeps every voice it made, so tests can see what a device would be told.</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly SilentAudioOutput timing = new();

    public List<RecordedVoice> Voices { get; } = [];

    /// <summary>Makes this the engine's output for the life of the returned handle.</summary>
    public static RecordingAudioOutput Install()
    {
        var output = new RecordingAudioOutput();
        Sound.Output = output;
        return output;
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new RecordedVoice(timing.CreateVoice(clip));
        Voices.Add(voice);
        return voice;
    }

    public void Update(float deltaSeconds) => timing.Update(deltaSeconds);

    public void Dispose() => timing.Dispose();
}

/// <summary>A voice that keeps time like a silent one and remembers whether it was disposed.</summary>
internal sealed class RecordedVoice(IAudioVoice inner) : IAudioVoice
{
    public bool Disposed { get; private set; }

    public AudioClip Clip => inner.Clip;

    public float Volume { get => inner.Volume; set => inner.Volume = value; }

    public float Pitch { get => inner.Pitch; set => inner.Pitch = value; }

    public bool Loop { get => inner.Loop; set => inner.Loop = value; }

    public bool IsPlaying => inner.IsPlaying;

    public float Time => inner.Time;

    public void Play() => inner.Play();

    public void Stop() => inner.Stop();

    public void Pause() => inner.Pause();

    public void Resume() => inner.Resume();

    public void Dispose()
    {
        Disposed = true;
        inner.Dispose();
    }
}
