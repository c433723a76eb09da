namespace Toddo.Platform.Animation;

/// <summary>Replacement clips by the name of the clip they stand for (a skin's own frames for the hero's states).</summary>
public sealed class AnimatorOverrides
{
    private readonly Dictionary<string, AnimationClip> replacements = [];

    public int Count => replacements.Count;

    /// <summary>Plays <paramref name="replacement"/> wherever a state's clip is named <paramref name="originalName"/>.</summary>
    public AnimatorOverrides Replace(string originalName, AnimationClip replacement)
    {
        replacements[originalName] = replacement;
        return this;
    }

    public void Remove(string originalName) => replacements.Remove(originalName);

    /// <summary>The replacement of the clip, or the clip itself.</summary>
    public AnimationClip? Resolve(AnimationClip? clip) =>
        clip is not null && replacements.TryGetValue(clip.Name, out var replacement) ? replacement : clip;
}
