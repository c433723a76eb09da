namespace Toddo.Platform.Audio;

/// <summary>
/// What a host provides to make sound: voices for clips. The engine calls <see cref="Update"/>
/// once per frame, after tweens, with the frame's unscaled time (sound does not slow with the game).
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>A new, stopped voice that plays <paramref name="clip"/>.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Advances playback bookkeeping (stream refills, silent timing) by one frame.</summary>
    void Update(float deltaSeconds);
}
