/*
 * Plays one clip through a raylib sound and keeps its own play state and timing beside the
 * device's. Play, Pause, Resume and Stop drive the device and set the flags, and two clock
 * readings give Time its value. The owner's update calls Update here, which restarts a looping
 * sound that ran out or marks a one-shot as ended.
 */
using Raylib_cs;
using Toddo.Platform.Audio;

namespace Toddo.Desktop.Audio;

/// <summary>One voice on raylib's device. Calls on an invalid sound are no-ops in raylib, so every member is safe.</summary>
internal sealed class RaylibAudioVoice(AudioClip clip, Sound sound, bool isAlias, RaylibAudioOutput owner) : IAudioVoice
{
    private float volume = 1f;
    private float pitch = 1f;
    private bool playing;
    private bool paused;
    private bool disposed;
    private double startedAt;
    private double pausedAt;

    public AudioClip Clip { get; } = clip;

    public float Volume
    {
        get => volume;
        set
        {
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
            // Zero, negative or non-finite values become 1, so Time can multiply by a positive
            // factor.
            pitch = float.IsFinite(value) && value > 0 ? value : 1f;
            if (!disposed)
            {
                Raylib.SetSoundPitch(sound, pitch);
            }
        }
    }

    public bool Loop { get; set; }

    /// <summary>
    /// A looping voice counts as playing even in the gap between its sound's end and the restart in
    /// Update.
    /// </summary>
    public bool IsPlaying => playing && !paused && !disposed && (Loop || Raylib.IsSoundPlaying(sound));

    /// <summary>Seconds into the clip, from the wall clock since the voice started (raylib does not report it for sounds).</summary>
    public float Time
    {
        get
        {
            if (!playing || disposed)
            {
                return 0f;
            }
            // Started at 10, read at 13 with pitch 1.5, this gives 4.5; a 4 second clip then
            // reports 0.5 looping, or 4 otherwise.
            var elapsed = ((paused ? pausedAt : Raylib.GetTime()) - startedAt) * pitch;
            return Clip.Length > 0 ? (float)(Loop ? elapsed % Clip.Length : Math.Min(elapsed, Clip.Length)) : 0f;
        }
    }

    public void Play()
    {
        if (disposed || !Raylib.IsSoundValid(sound))
        {
            return;
        }
        Raylib.StopSound(sound);
        Raylib.PlaySound(sound);
        playing = true;
        paused = false;
        startedAt = Raylib.GetTime();
    }

    public void Pause()
    {
        if (!playing || paused || disposed)
        {
            return;
        }
        Raylib.PauseSound(sound);
        paused = true;
        pausedAt = Raylib.GetTime();
    }

    public void Resume()
    {
        if (!paused || disposed)
        {
            return;
        }
        Raylib.ResumeSound(sound);
        paused = false;
        // Moving the start forward by the length of the pause lets Time go on from where it stood.
        startedAt += Raylib.GetTime() - pausedAt;
    }

    public void Stop()
    {
        playing = false;
        paused = false;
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
        // Must come before the flag is set, since Stop skips the device once disposed.
        Stop();
        disposed = true;
        // A sound that is not an alias stays in the owner's cache, which unloads it when the owner
        // is disposed.
        if (isAlias)
        {
            Raylib.UnloadSoundAlias(sound);
        }
        owner.Remove(this);
    }

    internal void Update()
    {
        if (!playing || paused || disposed || Raylib.IsSoundPlaying(sound))
        {
            return;
        }
        if (Loop)
        {
            Raylib.PlaySound(sound);
            startedAt = Raylib.GetTime();
        }
        else
        {
            playing = false;
        }
    }
}
