/*
 * Counts a clip's playing time without a device: the owner's Update calls Advance each frame,
 * which moves the position and ends or wraps it. IsPlaying and paused are never both true; both
 * false means stopped, with position 0.
 */
namespace Toddo.Platform.Audio;

/// <summary>A voice of <see cref="SilentAudioOutput"/>: keeps time, makes no sound.</summary>
internal sealed class SilentAudioVoice(AudioClip clip, SilentAudioOutput owner) : IAudioVoice
{
    private double position;
    private bool paused;

    public AudioClip Clip { get; } = clip;

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public float Time => (float)position;

    public void Play()
    {
        position = 0;
        paused = false;
        // An empty clip never starts, so Advance never wraps by a zero length.
        IsPlaying = Clip.SampleCount > 0;
    }

    public void Stop()
    {
        IsPlaying = false;
        paused = false;
        position = 0;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            paused = true;
        }
    }

    public void Resume()
    {
        if (paused)
        {
            paused = false;
            IsPlaying = true;
        }
    }

    public void Dispose()
    {
        Stop();
        owner.Remove(this);
    }

    internal void Advance(float deltaSeconds)
    {
        if (!IsPlaying)
        {
            return;
        }
        // At pitch 2 a 0.5 s frame moves 1 s; a negative pitch holds the position.
        position += deltaSeconds * Math.Max(Pitch, 0f);
        if (position < Clip.Length)
        {
            return;
        }
        if (Loop)
        {
            // Keeps the overshoot: 2.3 s into a 2 s clip goes on at 0.3 s.
            position %= Clip.Length;
        }
        else
        {
            Stop();
        }
    }
}
