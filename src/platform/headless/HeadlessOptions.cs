namespace Toddo.Platform.Headless;

/// <summary>What a headless run steps: the scene, how many frames, at what frame time, with what input.</summary>
public sealed record HeadlessOptions
{
    public required string Scene { get; init; }

    /// <summary>Frames to step; the run also ends when the game quits.</summary>
    public int Frames { get; init; } = 600;

    /// <summary>Seconds per frame (a fixed step makes every run the same).</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>Screen size reported to the game.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;
}
