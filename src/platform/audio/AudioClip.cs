namespace Toddo.Platform.Audio;

/// <summary>
/// A mono sound held in memory as 16-bit samples. Clips are made once and shared by every source
/// that plays them; their samples are never changed after. A clip can be made on demand: its length
/// is known from the start, its samples are made (synthesized, or read from the sound cache) the
/// first time someone asks for them, so a song that never plays costs nothing.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> pcm;

    public AudioClip(string name, short[] pcm, int sampleRate)
        : this(name, pcm.Length, sampleRate, new Lazy<short[]>(pcm))
    {
    }

    /// <summary>A clip from samples in −1..1 (rounded to 16 bits, limited to that range).</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, ToPcm16(samples), sampleRate)
    {
    }

    private AudioClip(string name, int sampleCount, int sampleRate, Lazy<short[]> pcm)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(sampleRate, 0);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        this.pcm = pcm;
    }

    public string Name { get; }

    /// <summary>Samples in the clip, known without making them.</summary>
    public int SampleCount { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>Whether the samples are made yet (always, except for a clip made on demand that nobody asked for).</summary>
    public bool IsMade => pcm.IsValueCreated;

    /// <summary>
    /// The 16-bit samples; a clip made on demand makes them now (once, whichever thread asks first).
    /// What its maker gives is cut or padded with silence to the promised length.
    /// </summary>
    public short[] Pcm => pcm.Value;

    /// <summary>A clip whose <paramref name="sampleCount"/> samples <paramref name="make"/> makes the first time they are needed.</summary>
    public static AudioClip OnDemand(string name, int sampleCount, int sampleRate, Func<short[]> make) =>
        new(name, sampleCount, sampleRate, new Lazy<short[]>(() => Fit(make(), sampleCount), LazyThreadSafetyMode.ExecutionAndPublication));

    /// <summary>The samples as floats in −1..1: a copy, for checks and tools (never in a frame).</summary>
    public float[] ToFloats()
    {
        var source = Pcm;
        var samples = new float[source.Length];
        for (var i = 0; i < source.Length; i++)
        {
            samples[i] = source[i] / (float)short.MaxValue;
        }
        return samples;
    }

    /// <summary>Samples in −1..1 as 16-bit integers: rounded, limited to the 16-bit range.</summary>
    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var scaled = MathF.Round(samples[i] * short.MaxValue);
            pcm[i] = (short)Math.Clamp(scaled, short.MinValue, short.MaxValue);
        }
        return pcm;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    private static short[] Fit(short[] made, int count)
    {
        if (made.Length == count)
        {
            return made;
        }
        var fitted = new short[count];
        made.AsSpan(0, Math.Min(count, made.Length)).CopyTo(fitted);
        return fitted;
    }
}
