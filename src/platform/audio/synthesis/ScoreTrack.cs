namespace Toddo.Platform.Audio.Synthesis;

/// <summary>One voice of a score: an instrument (or, for a drum track, none) and its notes.</summary>
public sealed record ScoreTrack
{
    public required string Name { get; init; }

    /// <summary>The instrument every note plays; null for a drum track, whose notes name their drum.</summary>
    public string? Instrument { get; init; }

    public float Gain { get; init; }

    /// <summary>The share of each note's length it is held before its release.</summary>
    public float Legato { get; init; } = 0.9f;

    /// <summary>Delay of the echo in beats; 0 for none.</summary>
    public float EchoBeats { get; init; }

    public float EchoFeedback { get; init; }

    public int Transpose { get; init; }

    public IReadOnlyList<ScoreEvent> Events { get; init; } = [];

    public float LengthInBeats => Events.Count == 0 ? 0f : Events.Max(e => e.Start + e.Beats);
}
