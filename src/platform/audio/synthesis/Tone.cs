namespace Toddo.Platform.Audio.Synthesis;

/// <summary>The shape of an oscillator.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>Band-limited, so its edges do not alias into hiss.</summary>
    Square,
    /// <summary>Band-limited like the square; bright, best under a low-pass.</summary>
    Saw,
    /// <summary>White noise; its frequency is ignored.</summary>
    Noise,
}

/// <summary>
/// How one voice sounds: oscillator, envelope, level and filters. Shared by the layers of a sound
/// recipe and the instruments of a score; a copy is taken wherever one is changed.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Seconds from silence to full level.</summary>
    public float Attack { get; init; } = 0.005f;

    /// <summary>Seconds from full level down to <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.05f;

    /// <summary>Level (0..1) held while the note is held.</summary>
    public float Sustain { get; init; } = 0.7f;

    /// <summary>Seconds from the level at release down to silence.</summary>
    public float Release { get; init; } = 0.05f;

    /// <summary>Level in decibels relative to the other voices.</summary>
    public float Gain { get; init; }

    /// <summary>Cut-off in Hz of a gentle two-pole low-pass; 0 leaves it off.</summary>
    public float Lowpass { get; init; }

    /// <summary>Cut-off in Hz of a one-pole high-pass; 0 leaves it off.</summary>
    public float Highpass { get; init; }

    public float VibratoRate { get; init; }

    public float VibratoCents { get; init; }

    /// <summary>Times per second the level dips (a flutter); 0 leaves it steady.</summary>
    public float TremoloRate { get; init; }

    /// <summary>How far the level dips at each flutter, 0..1.</summary>
    public float TremoloDepth { get; init; }

    /// <summary>Semitones above the note that the pitch starts at and falls from (a soft thump).</summary>
    public float DropSemitones { get; init; }

    /// <summary>Seconds for the pitch drop to fall to about a third.</summary>
    public float DropTime { get; init; } = 0.03f;
}
