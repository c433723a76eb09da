namespace Toddo.Platform.Audio.Synthesis;

/// <summary>The gentle filters of a tone, run in place over one rendered note.</summary>
internal static class Filters
{
    private const float DenormalGuard = 1e-20f;

    /// <summary>A two-pole low-pass (Butterworth: no bump at the cut-off).</summary>
    public static void Lowpass(Span<float> samples, float cutoff, int sampleRate)
    {
        var w = 2f * MathF.PI * Math.Min(cutoff, sampleRate * 0.45f) / sampleRate;
        var alpha = MathF.Sin(w) / (2f * MathF.Sqrt(0.5f));
        var cos = MathF.Cos(w);
        var a0 = 1f + alpha;
        var b0 = (1f - cos) / 2f / a0;
        var b1 = (1f - cos) / a0;
        var a1 = -2f * cos / a0;
        var a2 = (1f - alpha) / a0;
        float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // A speck of offset keeps the fading tail out of denormal numbers, which are slow.
            var x = samples[i] + DenormalGuard;
            var y = (b0 * x) + (b1 * x1) + (b0 * x2) - (a1 * y1) - (a2 * y2);
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            samples[i] = y;
        }
    }

    /// <summary>A one-pole high-pass: takes away rumble and the thump of low noise.</summary>
    public static void Highpass(Span<float> samples, float cutoff, int sampleRate)
    {
        var rc = 1f / (2f * MathF.PI * cutoff);
        var dt = 1f / sampleRate;
        var a = rc / (rc + dt);
        float previousIn = 0, previousOut = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var y = a * (previousOut + x - previousIn);
            previousIn = x;
            previousOut = y;
            samples[i] = y;
        }
    }
}
