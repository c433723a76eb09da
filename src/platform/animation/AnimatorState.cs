namespace Toddo.Platform.Animation;

/// <summary>A named state of a controller: the clip it plays and how fast.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip, float speed)
{
    public string Name { get; } = name;

    /// <summary>The clip played; null for a state that shows nothing new (it lasts one second).</summary>
    public AnimationClip? Clip { get; } = clip;

    public float Speed { get; } = speed;
}
