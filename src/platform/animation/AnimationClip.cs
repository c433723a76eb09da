using Toddo.Platform.Graphics;

namespace Toddo.Platform.Animation;

/// <summary>
/// A run of sprite frames shown at a fixed rate, once or looping, with operations to call at given
/// frames. A clip without frames still lasts (one second), so states can wait on it.
/// </summary>
public sealed class AnimationClip
{
    private const float EmptyLength = 1f;

    public AnimationClip(string name, Sprite[] frames, float framesPerSecond = 12f, bool loop = true)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        Name = name;
        Frames = frames;
        FramesPerSecond = framesPerSecond;
        Loop = loop;
    }

    public string Name { get; }

    public Sprite[] Frames { get; }

    public float FramesPerSecond { get; }

    public bool Loop { get; }

    /// <summary>Operations called when playback enters a frame, in frame order.</summary>
    public List<AnimationEvent> Events { get; } = [];

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length => Frames.Length == 0 ? EmptyLength : Frames.Length / FramesPerSecond;

    /// <summary>Adds an operation call at a frame; returns the clip for chaining.</summary>
    public AnimationClip AddEvent(int frame, string operation)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frame);
        Events.Add(new AnimationEvent(frame, operation));
        Events.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return this;
    }

    /// <summary>The frame shown <paramref name="seconds"/> into playback: looping wraps, a single pass holds its last frame.</summary>
    public int FrameAt(float seconds)
    {
        if (Frames.Length == 0)
        {
            return -1;
        }
        var index = (int)MathF.Floor(Math.Max(0f, seconds) * FramesPerSecond);
        return Loop ? index % Frames.Length : Math.Min(index, Frames.Length - 1);
    }
}
