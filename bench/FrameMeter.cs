using System.Diagnostics;
using System.Globalization;

namespace Toddo.Bench;

/// <summary>
/// Counts what a run of frames costs: wall time, bytes allocated on this thread and gen-0
/// collections. Start it, run the frames (<see cref="Frame"/> once per frame, or pass the count to
/// <see cref="Stop"/>), stop it, read the figures. Every benchmark measures through this one meter.
/// </summary>
public sealed class FrameMeter
{
    private readonly Stopwatch watch = new();
    private long bytesAtStart;
    private int collectionsAtStart;

    public long Frames { get; private set; }

    public long Bytes { get; private set; }

    public int Gen0Collections { get; private set; }

    public TimeSpan Elapsed => watch.Elapsed;

    public double FramesPerSecond => Frames / Math.Max(watch.Elapsed.TotalSeconds, 1e-9);

    public double BytesPerFrame => Frames == 0 ? 0 : (double)Bytes / Frames;

    public double MicrosecondsPerFrame => Frames == 0 ? 0 : watch.Elapsed.TotalMicroseconds / Frames;

    public double MillisecondsPerFrame => MicrosecondsPerFrame / 1000.0;

    /// <summary>A fresh meter, already running.</summary>
    public static FrameMeter StartNew()
    {
        var meter = new FrameMeter();
        meter.Start();
        return meter;
    }

    /// <summary>Times <paramref name="frames"/> calls of <paramref name="frame"/>.</summary>
    public static FrameMeter Measure(int frames, Action frame)
    {
        var meter = StartNew();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }
        meter.Stop(frames);
        return meter;
    }

    /// <summary>Goes on counting (after a pause, or from zero on a new meter).</summary>
    public void Start()
    {
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        collectionsAtStart = GC.CollectionCount(0);
        watch.Start();
    }

    /// <summary>One more frame measured.</summary>
    public void Frame() => Frames++;

    /// <summary>Pauses counting; <paramref name="frames"/> more frames were measured since the start.</summary>
    public void Stop(long frames = 0)
    {
        watch.Stop();
        Bytes += GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
        Gen0Collections += GC.CollectionCount(0) - collectionsAtStart;
        Frames += frames;
    }

    /// <summary>"N frames per second (µs per frame); B bytes allocated per frame (gen-0 collections)".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{FramesPerSecond:0} frames per second ({MicrosecondsPerFrame:0.0} µs per frame); {BytesPerFrame:0.##} bytes allocated per frame ({Bytes} in all, {Gen0Collections} gen-0 collections)");
}
