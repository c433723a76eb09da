/*
 * Wraps one raylib sound as a voice whose state is partly its own and partly the device's. Play
 * and Stop set the playing flag, and Update reconciles it with the device: when the sound has run
 * out, it restarts a looping voice or clears the flag. Looping therefore depends on Update being
 * called repeatedly. Dispose ends the voice and removes it from its owner.
 */
using Raylib_cs;
using Toddo.Platform.Audio;

namespace Toddo.Platform.Desktop.Audio;

/// <summary>One voice on raylib's device. Calls on an invalid sound are no-ops in raylib, so every member is safe.</summary>
internal sealed class RaylibAudioVoice(AudioClip clip, Sound sound, bool isAlias, RaylibAudioOutput owner) : IAudioVoice
{
    private float volume = 1f;
    private float pitch = 1f;
    private bool playing;
    private bool disposed;

    public AudioClip Clip { get; } = clip;

    public float Volume
    {
        get => volume;
        set
        {
            // NaN or infinity becomes silence; 1.5 is clamped to 1.
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (!disposed)
            {
                Raylib.SetSoundVolume(sound, volume);
            }
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            // Zero, negative and non-finite values fall back to normal pitch, 1.
            pitch = float.IsFinite(value) && value > 0 ? value : 1f;
            if (!disposed)
            {
                Raylib.SetSoundPitch(sound, pitch);
            }
        }
    }

    public bool Loop { get; set; }

    /// <summary>
    /// A looping voice counts as playing even between the sound's end and its restart in Update.
    /// </summary>
    public bool IsPlaying => playing && !disposed && (Loop || Raylib.IsSoundPlaying(sound));

    public void Play()
    {
        if (disposed || !Raylib.IsSoundValid(sound))
        {
            return;
        }
        Raylib.StopSound(sound);
        Raylib.PlaySound(sound);
        playing = true;
    }

    public void Stop()
    {
        playing = false;
        if (!disposed)
        {
            Raylib.StopSound(sound);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        // Stop needs the disposed flag still unset, or it would skip silencing the device.
        Stop();
        disposed = true;
        if (isAlias)
        {
            Raylib.UnloadSoundAlias(sound);
        }
        owner.Remove(this);
    }

    internal void Update()
    {
        if (!playing || disposed || Raylib.IsSoundPlaying(sound))
        {
            return;
        }
        if (Loop)
        {
            Raylib.PlaySound(sound);
        }
        else
        {
            playing = false;
        }
    }
}
