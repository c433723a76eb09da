namespace Toddo.Platform.Animation;

/// <summary>A track's value at a time (seconds into the clip at speed 1).</summary>
public readonly record struct Keyframe(float Time, float Value);
