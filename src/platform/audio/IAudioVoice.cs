namespace Toddo.Platform.Audio;

/// <summary>One playing slot of a clip. Everything on it is safe to call in any order, also after disposal.</summary>
public interface IAudioVoice : IDisposable
{
    AudioClip Clip { get; }

    /// <summary>Final linear volume, mixer gain already applied; 0..1 (higher is limited to 1).</summary>
    float Volume { get; set; }

    /// <summary>Playback speed factor: 2 plays an octave up in half the time.</summary>
    float Pitch { get; set; }

    /// <summary>When set, playback starts over at the end until stopped.</summary>
    bool Loop { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends (never, when looping), <see cref="Stop"/> or <see cref="Pause"/>.</summary>
    bool IsPlaying { get; }

    /// <summary>Seconds into the clip (at the clip's own speed); 0 when stopped.</summary>
    float Time { get; }

    /// <summary>Starts from the beginning; a playing or paused voice restarts.</summary>
    void Play();

    /// <summary>Ends playback; <see cref="Time"/> goes back to 0.</summary>
    void Stop();

    /// <summary>Holds a playing voice where it is; nothing happens when it is not playing.</summary>
    void Pause();

    /// <summary>Goes on from where <see cref="Pause"/> held it; nothing happens when it is not paused.</summary>
    void Resume();
}
