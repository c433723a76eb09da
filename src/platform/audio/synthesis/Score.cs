namespace Toddo.Platform.Audio.Synthesis;

/// <summary>
/// A piece of music: tempo in quarter beats per minute, beats per bar, and tracks of timed notes.
/// A looping score is rendered so that its end runs seamlessly into its start.
/// </summary>
public sealed record Score
{
    public const float DefaultPeak = -3f;

    public required string Name { get; init; }

    public float Tempo { get; init; } = 100f;

    public int Meter { get; init; } = 4;

    public bool Loop { get; init; } = true;

    public float Peak { get; init; } = DefaultPeak;

    /// <summary>When set, notes are played in the minor of this pitch class (0 = C): its 3rd, 6th and 7th are lowered.</summary>
    public int? MinorKey { get; init; }

    /// <summary>Instruments the score defines itself; they win over the shared ones of the same name.</summary>
    public IReadOnlyDictionary<string, Instrument> Instruments { get; init; } = new Dictionary<string, Instrument>();

    public IReadOnlyList<ScoreTrack> Tracks { get; init; } = [];

    public float SecondsPerBeat => 60f / Tempo;

    /// <summary>Beats from the start to the end of the longest track, rounded up to whole bars.</summary>
    public float LengthInBeats
    {
        get
        {
            var longest = Tracks.Count == 0 ? 0f : Tracks.Max(t => t.LengthInBeats);
            return MathF.Ceiling((longest / Meter) - 1e-4f) * Meter;
        }
    }
}
