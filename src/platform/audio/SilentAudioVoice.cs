namespace Toddo.Platform.Audio;

/// <summary>A voice of <see cref="SilentAudioOutput"/>: keeps time, makes no sound.</summary>
internal sealed class SilentAudioVoice(AudioClip clip, SilentAudioOutput owner) : IAudioVoice
{
    private double position;

    public AudioClip Clip { get; } = clip;

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds of the clip played so far (at the clip's own speed).</summary>
    public double Position => position;

    public void Play()
    {
        position = 0;
        IsPlaying = Clip.Samples.Length > 0;
    }

    public void Stop() => IsPlaying = false;

    public void Dispose()
    {
        IsPlaying = false;
        owner.Remove(this);
    }

    internal void Advance(float deltaSeconds)
    {
        if (!IsPlaying)
        {
            return;
        }
        position += deltaSeconds * Math.Max(Pitch, 0f);
        if (position < Clip.Length)
        {
            return;
        }
        if (Loop)
        {
            position %= Clip.Length;
        }
        else
        {
            IsPlaying = false;
        }
    }
}
