namespace Toddo.Platform.Core;

/// <summary>What a timed routine waits for before its next step.</summary>
public enum WaitKind
{
    /// <summary>The routine step of the next frame.</summary>
    NextFrame,
    /// <summary>Game seconds (scaled time).</summary>
    Seconds,
    /// <summary>Real seconds (unscaled time).</summary>
    RealSeconds,
    /// <summary>The next physics step.</summary>
    PhysicsStep,
    /// <summary>The first frame in which a condition holds.</summary>
    Until,
    /// <summary>The end of another routine.</summary>
    Routine,
}

/// <summary>A wait yielded by a timed routine. <c>yield return default</c> waits one frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Func<bool>? condition, Routine? other)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
        Other = other;
    }

    public WaitKind Kind { get; }

    public float Duration { get; }

    public Func<bool>? Condition { get; }

    public Routine? Other { get; }

    public static Wait NextFrame => default;

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0f, null, null);

    /// <summary>Resumes in the first frame at least this many game seconds after the yield.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null, null);

    /// <summary>Resumes in the first frame at least this many real seconds after the yield.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null, null);

    /// <summary>Resumes in the first frame in which the condition is true (tested once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition, null);

    /// <summary>Resumes in the routine phase once the other routine has ended (the same phase, if it ends earlier in it).</summary>
    public static Wait For(Routine other) => new(WaitKind.Routine, 0f, null, other);
}
