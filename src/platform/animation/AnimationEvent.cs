namespace Toddo.Platform.Animation;

/// <summary>A call of a behaviour operation by name when a clip reaches a frame (0-based).</summary>
public sealed record AnimationEvent(int Frame, string Operation);
