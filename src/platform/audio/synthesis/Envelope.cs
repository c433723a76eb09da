namespace Toddo.Platform.Audio.Synthesis;

/// <summary>
/// The level of a note over time: a straight rise over the attack, a rounded fall to the sustain
/// level over the decay, held until release, then a rounded fall to silence.
/// </summary>
internal readonly struct Envelope(Tone tone, float holdSeconds)
{
    private readonly float releaseFrom = Held(tone, holdSeconds);

    /// <summary>Seconds from the start of the note until it is silent.</summary>
    public float Length => holdSeconds + tone.Release;

    public float At(float t)
    {
        if (t < holdSeconds)
        {
            return Held(tone, t);
        }
        if (tone.Release <= 0f)
        {
            return 0f;
        }
        var x = 1f - Math.Min((t - holdSeconds) / tone.Release, 1f);
        return releaseFrom * x * x;
    }

    private static float Held(Tone tone, float t)
    {
        if (t < tone.Attack)
        {
            return t / tone.Attack;
        }
        if (tone.Decay <= 0f)
        {
            return tone.Sustain;
        }
        var x = 1f - Math.Min((t - tone.Attack) / tone.Decay, 1f);
        return tone.Sustain + ((1f - tone.Sustain) * x * x);
    }
}
