namespace Toddo.Platform.Audio;

/// <summary>
/// A mono sound of 16-bit samples. Clips are made once and shared by every source that plays them;
/// their samples are never changed after. A clip can be made on demand: its length is known from
/// the start, its samples are made (synthesized, or read from the sound cache) the first time
/// someone asks for them, so a song that never plays costs nothing. A streamed clip (a song) is
/// played from its file in the sound cache a piece at a time (<see cref="OpenStream"/>) and is never
/// held whole, unless its file cannot be kept.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> pcm;
    private readonly Func<ClipStream?>? openCached;
    private readonly Func<short[]>? make;
    private readonly Lock gate = new();
    private short[]? kept;

    public AudioClip(string name, short[] pcm, int sampleRate)
        : this(name, pcm.Length, sampleRate, new Lazy<short[]>(pcm), null, null)
    {
    }

    /// <summary>A clip from samples in −1..1 (rounded to 16 bits, limited to that range).</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, ToPcm16(samples), sampleRate)
    {
    }

    private AudioClip(string name, int sampleCount, int sampleRate, Lazy<short[]> pcm, Func<ClipStream?>? openCached, Func<short[]>? make)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(sampleRate, 0);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        this.pcm = pcm;
        this.openCached = openCached;
        this.make = make;
    }

    public string Name { get; }

    /// <summary>Samples in the clip, known without making them.</summary>
    public int SampleCount { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>Whether the samples are made yet (always, except for a clip made on demand that nobody asked for).</summary>
    public bool IsMade => pcm.IsValueCreated;

    /// <summary>Whether the clip is played from a stream (<see cref="OpenStream"/>) instead of held whole.</summary>
    public bool Streams => openCached is not null;

    /// <summary>Whether a streamed clip holds its samples in memory (its file could not be kept).</summary>
    public bool HeldWhole => kept is not null || pcm.IsValueCreated;

    /// <summary>
    /// The 16-bit samples; a clip made on demand makes them now (once, whichever thread asks first).
    /// What its maker gives is cut or padded with silence to the promised length.
    /// </summary>
    public short[] Pcm => pcm.Value;

    /// <summary>A clip whose <paramref name="sampleCount"/> samples <paramref name="make"/> makes the first time they are needed.</summary>
    public static AudioClip OnDemand(string name, int sampleCount, int sampleRate, Func<short[]> make) =>
        new(name, sampleCount, sampleRate, new Lazy<short[]>(() => Fit(make(), sampleCount), LazyThreadSafetyMode.ExecutionAndPublication), null, null);

    /// <summary>
    /// A streamed clip: <paramref name="openCached"/> opens its file in the sound cache (null when
    /// there is none yet); <paramref name="make"/> makes the samples and keeps them there. Asked for
    /// its <see cref="Pcm"/> (checks, tools) it makes or reads them whole like a clip made on demand.
    /// </summary>
    public static AudioClip Streamed(string name, int sampleCount, int sampleRate, Func<short[]> make, Func<ClipStream?> openCached) =>
        new(name, sampleCount, sampleRate, new Lazy<short[]>(() => Fit(make(), sampleCount), LazyThreadSafetyMode.ExecutionAndPublication), openCached, make);

    /// <summary>
    /// The samples from the start, a piece at a time. A streamed clip reads its cache file (made
    /// now when there is none, and then not kept in memory); when the file cannot be kept, or for a
    /// clip held in memory, the stream reads the samples in memory. Call it when the sound starts,
    /// not in every frame.
    /// </summary>
    public ClipStream OpenStream()
    {
        if (openCached is null || pcm.IsValueCreated)
        {
            return new ClipStream(Pcm);
        }
        if (kept is null && Whole(openCached()) is { } cached)
        {
            return cached;
        }
        lock (gate)
        {
            if (kept is null)
            {
                // Made (and written to the cache) once; only when the file is not there after
                // all are the samples kept.
                var made = Fit(make!(), SampleCount);
                if (Whole(openCached()) is { } written)
                {
                    return written;
                }
                kept = made;
            }
            return new ClipStream(kept);
        }
    }

    private ClipStream? Whole(ClipStream? stream)
    {
        if (stream is not null && stream.SampleCount != SampleCount)
        {
            stream.Dispose();
            return null;
        }
        return stream;
    }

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
