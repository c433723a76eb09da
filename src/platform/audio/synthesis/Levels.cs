namespace Toddo.Platform.Audio.Synthesis;

/// <summary>Loudness of rendered samples.</summary>
public static class Levels
{
    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    /// <summary>Scales the samples so their peak sits at <paramref name="peakDecibels"/> below full scale; silence stays silent.</summary>
    public static void Normalize(Span<float> samples, float peakDecibels)
    {
        var peak = Peak(samples);
        if (peak < 1e-9f)
        {
            return;
        }
        var scale = Decibels.ToGain(peakDecibels) / peak;
        foreach (ref var s in samples)
        {
            s *= scale;
        }
    }
}
