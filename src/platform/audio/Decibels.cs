namespace Toddo.Platform.Audio;

/// <summary>Conversion between decibels and linear gain, as the mixers use them.</summary>
public static class Decibels
{
    /// <summary>Levels at or below this are silent (the slider's 0 gives minus infinity).</summary>
    public const float Floor = -80f;

    /// <summary>The loudest a mixer parameter can make a group.</summary>
    public const float Ceiling = 20f;

    /// <summary>Linear gain for a level: 10^(dB/20); silent at or below <see cref="Floor"/> and for NaN.</summary>
    public static float ToGain(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= Floor)
        {
            return 0f;
        }
        return MathF.Pow(10f, MathF.Min(decibels, Ceiling) / 20f);
    }

    /// <summary>Level of a linear gain (or a volume slider value): 20 × log10(gain), so 1 is 0 dB and 0.5 is −6.02 dB; minus infinity for 0, which the mixer treats as silence.</summary>
    public static float FromGain(float gain) => 20f * MathF.Log10(gain);
}
