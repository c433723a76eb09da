/*
 * Holds a time-sorted copy of the keyframes and interpolates the value for a given time, which
 * Animator writes onto the object.
 */
namespace Toddo.Platform.Animation;

/// <summary>One property driven through keyframes, straight lines between them, held before the first and after the last.</summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] keys;

    public AnimationTrack(AnimatedProperty property, params Keyframe[] keyframes)
    {
        // End and Evaluate index the first and last key unchecked, so an empty track must fail
        // here.
        if (keyframes.Length == 0)
        {
            throw new ArgumentException("A track needs at least one keyframe.", nameof(keyframes));
        }
        Property = property;
        keys = [.. keyframes.OrderBy(k => k.Time)];
    }

    public AnimatedProperty Property { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last keyframe.</summary>
    public float End => keys[^1].Time;

    /// <summary>
    /// With keys (0 s, 0) and (2 s, 10), time 0.5 gives 0 + 10 * 0.5 / 2 = 2.5. Two keys at one
    /// time make a jump: the earlier-listed value applies at that time, the later one just after.
    /// </summary>
    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (time <= b.Time)
            {
                var a = keys[i - 1];
                var span = b.Time - a.Time;
                return span <= 0f ? b.Value : a.Value + ((b.Value - a.Value) * (time - a.Time) / span);
            }
        }
        return keys[^1].Value;
    }
}
