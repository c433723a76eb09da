namespace Toddo.Platform.Audio.Synthesis;

/// <summary>
/// A named tone that score tracks play. A drum has a fixed <see cref="Frequency"/> and is named
/// in a drum track's notes; a melodic instrument (frequency 0) plays the notes it is given.
/// </summary>
public sealed record Instrument(string Name, Tone Tone, float Frequency)
{
    public bool IsDrum => Frequency > 0f;
}
