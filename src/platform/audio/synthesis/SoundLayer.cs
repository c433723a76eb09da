namespace Toddo.Platform.Audio.Synthesis;

/// <summary>
/// One voice of a sound recipe: a tone played once at <see cref="Frequency"/> (with an optional
/// glide), or once per entry of <see cref="Sequence"/>, <see cref="Step"/> seconds apart.
/// </summary>
public sealed record SoundLayer
{
    public Tone Tone { get; init; } = new();

    /// <summary>Seconds into the sound where the layer starts.</summary>
    public float Start { get; init; }

    public float Frequency { get; init; } = 440f;

    /// <summary>The frequency the pitch glides to; 0 keeps it steady.</summary>
    public float GlideTo { get; init; }

    public float GlideSeconds { get; init; }

    /// <summary>Seconds each note is held before its release; null holds it for its attack and decay.</summary>
    public float? Hold { get; init; }

    /// <summary>Frequencies played in turn instead of <see cref="Frequency"/>; empty for a single note.</summary>
    public IReadOnlyList<float> Sequence { get; init; } = [];

    public float Step { get; init; }

    /// <summary>The notes this layer sounds, moved by <paramref name="ratio"/> (1 leaves the pitch).</summary>
    public IEnumerable<Note> Notes(float ratio)
    {
        var hold = Hold ?? (Tone.Attack + Tone.Decay);
        if (Sequence.Count == 0)
        {
            yield return new Note(Start, Frequency * ratio, hold, 1f, GlideTo * ratio, GlideSeconds);
            yield break;
        }
        for (var i = 0; i < Sequence.Count; i++)
        {
            yield return new Note(Start + (i * Step), Sequence[i] * ratio, hold, 1f, GlideTo > 0f ? Sequence[i] * ratio * GlideTo / Frequency : 0f, GlideSeconds);
        }
    }

    /// <summary>Seconds from the sound's start until this layer is silent.</summary>
    public float End => Notes(1f).Max(n => n.Start + n.Hold + Tone.Release);
}
