namespace Toddo.Platform.Core;

/// <summary>The running engine's clock, for behaviours.</summary>
public static class Time
{
    private static Clock Clock => Engine.Current.Clock;

    /// <summary>Game seconds since the last frame (the fixed step inside a physics step).</summary>
    public static float DeltaTime => Clock.DeltaTime;

    /// <summary>Game seconds since the engine started, scaled by <see cref="TimeScale"/>.</summary>
    public static float GameTime => Clock.GameTime;

    /// <summary>Real seconds since the engine started.</summary>
    public static float UnscaledTime => Clock.UnscaledTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedStep;

    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = Math.Max(0f, value);
    }
}
