using Toddo.Platform.Graphics;

namespace Toddo.Platform.Animation;

/// <summary>
/// A run of sprite frames shown at a fixed rate, once or looping, with tracks that drive the
/// object's alpha, scale, position or turn, and operations to call at given frames. The clip lasts
/// as long as its frames or its longest track; one with neither lasts one second, so states can
/// wait on it.
/// </summary>
public sealed class AnimationClip
{
    private const float EmptyLength = 1f;

    public AnimationClip(string name, Sprite[]? frames = null, float framesPerSecond = 12f, bool loop = true)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        Name = name;
        Frames = frames ?? [];
        FramesPerSecond = framesPerSecond;
        Loop = loop;
    }

    public string Name { get; }

    public Sprite[] Frames { get; }

    public float FramesPerSecond { get; }

    public bool Loop { get; }

    /// <summary>Operations called when playback enters a frame, in frame order.</summary>
    public List<AnimationEvent> Events { get; } = [];

    /// <summary>Properties driven alongside the frames.</summary>
    public List<AnimationTrack> Tracks { get; } = [];

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length
    {
        get
        {
            var length = Frames.Length / FramesPerSecond;
            foreach (var track in Tracks)
            {
                length = Math.Max(length, track.End);
            }
            return length > 0f ? length : EmptyLength;
        }
    }

    /// <summary>Adds a track; returns the clip for chaining.</summary>
    public AnimationClip AddTrack(AnimatedProperty property, params Keyframe[] keyframes)
    {
        Tracks.Add(new AnimationTrack(property, keyframes));
        return this;
    }

    /// <summary>The time within one pass that <paramref name="seconds"/> of playback reach: looping wraps, a single pass holds its end.</summary>
    public float PassTime(float seconds)
    {
        var length = Length;
        seconds = Math.Max(0f, seconds);
        return Loop ? seconds % length : Math.Min(seconds, length);
    }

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
        // A thousandth of a frame of slack, so rounding in summed frame times never shows a frame late.
        var index = (int)MathF.Floor((PassTime(seconds) * FramesPerSecond) + 1e-3f);
        return Math.Clamp(index, 0, Frames.Length - 1);
    }
}
