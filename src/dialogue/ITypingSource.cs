using Toddo.Platform.Audio;

namespace Toddo.Dialogue;

/// <summary>A sound source the typing sounds can be played on.</summary>
public interface ITypingSource
{
    AudioClip? Clip { get; set; }

    void Play();
}
