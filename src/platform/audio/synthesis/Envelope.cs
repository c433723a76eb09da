namespace Toddo.Platform.Audio.Synthesis;

/// <summary>
/// The level of a note over time: a straight rise over the attack, a rounded fall to the sustain
/// level over the decay, held until release, then a rounded fall to silence.
/// </summary>
internal readonly struct Envelope(Tone tone, float holdSeconds)
{
    /// <summary>Seconds from the start of the note until it is silent.</summary>
    public float Length => holdSeconds + tone.Release;

    /// <summary>Multiplies samples that start with the note by its level, stage by stage.</summary>
    public void Apply(Span<float> samples, int sampleRate)
    {
        var dt = 1f / sampleRate;
        var held = Math.Min(samples.Length, (int)MathF.Round(holdSeconds * sampleRate));
        var attackEnd = Math.Min(held, (int)MathF.Ceiling(tone.Attack * sampleRate));
        var decayEnd = Math.Min(held, (int)MathF.Ceiling((tone.Attack + tone.Decay) * sampleRate));
        var i = 0;
        for (; i < attackEnd; i++)
        {
            samples[i] *= i * dt / tone.Attack;
        }
        var rest = 1f - tone.Sustain;
        for (; i < decayEnd; i++)
        {
            var x = 1f - Math.Min(((i * dt) - tone.Attack) / tone.Decay, 1f);
            samples[i] *= tone.Sustain + (rest * x * x);
        }
        for (; i < held; i++)
        {
            samples[i] *= Held(i * dt);
        }
        var from = Held(holdSeconds);
        var release = tone.Release * sampleRate;
        for (; i < samples.Length; i++)
        {
            var x = release > 0f ? 1f - Math.Min((i - held) / release, 1f) : 0f;
            samples[i] *= from * x * x;
        }
    }

    private float Held(float t)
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
