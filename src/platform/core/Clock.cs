namespace Toddo.Platform.Core;

/// <summary>The engine's time: game time (scaled), unscaled time, the fixed physics step, the frame count.</summary>
public sealed class Clock
{
    /// <summary>Seconds of game time per physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>A frame longer than this is counted as this long, so a stall does not run hundreds of steps.</summary>
    public const float MaxFrameTime = 1f / 3f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds of the current frame (inside a physics step: the fixed step).</summary>
    public float DeltaTime => InPhysicsStep ? FixedStep * TimeScale : FrameDelta;

    public float FrameDelta { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double GameTimeExact { get; private set; }

    public double UnscaledTimeExact { get; private set; }

    public float GameTime => (float)GameTimeExact;

    public float UnscaledTime => (float)UnscaledTimeExact;

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    internal double PhysicsTimeExact { get; set; }

    internal void BeginFrame(float realDelta)
    {
        var delta = Math.Clamp(realDelta, 0f, MaxFrameTime);
        FrameCount++;
        UnscaledDeltaTime = delta;
        UnscaledTimeExact += delta;
        FrameDelta = delta * TimeScale;
        GameTimeExact += FrameDelta;
    }
}
