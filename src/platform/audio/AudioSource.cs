using Toddo.Platform.Core;

namespace Toddo.Platform.Audio;

/// <summary>
/// Plays clips on its object through voices of <see cref="AudioPlayback.Output"/>. What is heard is
/// <see cref="Volume"/> × the gain of <see cref="OutputGroup"/> (refreshed whenever its mixer
/// changes), silent while <see cref="Mute"/> is set. Everything stops when the object is
/// deactivated or destroyed. Set <see cref="Clip"/> and <see cref="PlayOnAwake"/> in the object
/// initializer when the object joins a scene that is already running, so that they are in place
/// when it first becomes active.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(IAudioVoice Voice, float Scale)> shots = [];
    private AudioClip? clip;
    private IAudioVoice? voice;
    private AudioMixerGroup? outputGroup;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool mute;
    private bool live;

    // The engine this source told it is live, so that it tells the same one when it stops.
    private AudioSystem? registeredWith;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the current clip.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(value, clip))
            {
                return;
            }
            voice?.Dispose();
            voice = null;
            clip = value;
        }
    }

    /// <summary>Linear volume 0..1 before the mixer group's gain; outside values are limited.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback speed: 2 plays an octave higher and twice as fast. Negative values count as 0.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsNaN(value) ? 1f : Math.Max(value, 0f);
            voice?.Pitch = pitch;
            foreach (var shot in shots)
            {
                shot.Voice.Pitch = pitch;
            }
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            voice?.Loop = value;
        }
    }

    /// <summary>Silences the source without stopping it; time runs on.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Starts <see cref="Clip"/> each time the source becomes active (on its scene's start, when its object is activated).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The mixer output this source goes through; none plays at the source's own volume.</summary>
    public AudioMixerGroup? OutputGroup
    {
        get => outputGroup;
        set
        {
            if (ReferenceEquals(value, outputGroup))
            {
                return;
            }
            if (outputGroup is not null && live)
            {
                outputGroup.Mixer.Changed -= OnMixerChanged;
            }
            outputGroup = value;
            if (outputGroup is not null && live)
            {
                outputGroup.Mixer.Changed += OnMixerChanged;
            }
            ApplyVolume();
        }
    }

    /// <summary>True while <see cref="Clip"/> plays (one-shots do not count); false when paused.</summary>
    public bool IsPlaying => voice?.IsPlaying ?? false;

    /// <summary>Seconds into <see cref="Clip"/>.</summary>
    public float Time => voice?.Time ?? 0f;

    /// <summary>The volume the voices get now: volume × group gain, 0 when muted, at most 1.</summary>
    public float EffectiveVolume => EffectiveFor(volume);

    /// <summary>Plays <see cref="Clip"/> from the start. Does nothing without a clip or while the object is inactive.</summary>
    public void Play()
    {
        if (clip is null || !live)
        {
            return;
        }
        voice ??= Services.Audio.Output.CreateVoice(clip);
        voice.Loop = loop;
        voice.Pitch = pitch;
        voice.Volume = EffectiveVolume;
        voice.Play();
    }

    /// <summary>Stops <see cref="Clip"/> and every one-shot of this source.</summary>
    public void Stop()
    {
        voice?.Stop();
        foreach (var shot in shots)
        {
            shot.Voice.Dispose();
        }
        shots.Clear();
    }

    /// <summary>Holds <see cref="Clip"/> where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause() => voice?.Pause();

    public void UnPause() => voice?.Resume();

    /// <summary>
    /// Plays <paramref name="shotClip"/> once on a voice of its own, at <paramref name="volumeScale"/> ×
    /// the source's volume, without stopping <see cref="Clip"/> or earlier shots.
    /// </summary>
    public void PlayOneShot(AudioClip? shotClip, float volumeScale = 1f)
    {
        if (shotClip is null || !live)
        {
            return;
        }
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(volumeScale, 0f);
        var shot = Services.Audio.Output.CreateVoice(shotClip);
        shot.Pitch = pitch;
        shot.Volume = EffectiveFor(volume * scale);
        shot.Play();
        shots.Add((shot, scale));
    }

    protected internal override void OnLiveChanged(bool isLive)
    {
        if (isLive == live)
        {
            return;
        }
        live = isLive;
        if (isLive)
        {
            registeredWith = Services.Audio;
            registeredWith.Register(this);
            // The voice is made as the source comes to life (while its scene loads), so that the
            // first play in the middle of a game allocates nothing.
            if (clip is not null)
            {
                voice ??= registeredWith.Output.CreateVoice(clip);
            }
            if (outputGroup is not null)
            {
                outputGroup.Mixer.Changed += OnMixerChanged;
            }
            if (PlayOnAwake)
            {
                Play();
            }
            return;
        }
        registeredWith?.Unregister(this);
        registeredWith = null;
        if (outputGroup is not null)
        {
            outputGroup.Mixer.Changed -= OnMixerChanged;
        }
        Stop();
    }

    protected internal override void OnRemoved()
    {
        OnLiveChanged(false);
        voice?.Dispose();
        voice = null;
    }

    internal void ReleaseFinishedShots()
    {
        for (var i = shots.Count - 1; i >= 0; i--)
        {
            if (!shots[i].Voice.IsPlaying)
            {
                shots[i].Voice.Dispose();
                shots.RemoveAt(i);
            }
        }
    }

    private float EffectiveFor(float level)
    {
        if (mute)
        {
            return 0f;
        }
        var gain = outputGroup?.Gain ?? 1f;
        return Math.Min(level * gain, 1f);
    }

    private void OnMixerChanged(AudioMixer mixer) => ApplyVolume();

    private void ApplyVolume()
    {
        voice?.Volume = EffectiveVolume;
        foreach (var shot in shots)
        {
            shot.Voice.Volume = EffectiveFor(volume * shot.Scale);
        }
    }
}
