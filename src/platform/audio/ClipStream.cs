using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Toddo.Platform.Core;

namespace Toddo.Platform.Audio;

/// <summary>
/// A clip's samples read a piece at a time from the start: from its file in the sound cache (so a
/// song costs a small buffer instead of its whole length in memory), or from samples already in
/// memory. Reading allocates nothing, so it can run in every frame. A file that fails while being
/// read ends the clip there (logged once).
/// </summary>
public sealed class ClipStream : IDisposable
{
    private readonly short[]? samples;
    private readonly FileStream? file;
    private readonly long dataStart;
    private int position;
    private bool failed;

    internal ClipStream(short[] samples)
    {
        this.samples = samples;
        SampleCount = samples.Length;
    }

    internal ClipStream(FileStream file, long dataStart, int sampleCount)
    {
        this.file = file;
        this.dataStart = dataStart;
        SampleCount = sampleCount;
        file.Seek(dataStart, SeekOrigin.Begin);
    }

    public int SampleCount { get; }

    /// <summary>Whether the samples come from a file rather than memory.</summary>
    public bool FromFile => file is not null;

    /// <summary>Samples read so far since the start.</summary>
    public int Position => position;

    /// <summary>Fills <paramref name="into"/> with the next samples; returns how many (0 at the end).</summary>
    public int Read(Span<short> into)
    {
        var count = Math.Min(into.Length, SampleCount - position);
        if (count <= 0 || failed)
        {
            return 0;
        }
        var target = into[..count];
        if (samples is not null)
        {
            samples.AsSpan(position, count).CopyTo(target);
        }
        else
        {
            try
            {
                file!.ReadExactly(MemoryMarshal.AsBytes(target));
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                failed = true;
                Log.Error($"The sound file {file!.Name} could not be read on ({e.Message}); the sound ends here");
                return 0;
            }
            if (!BitConverter.IsLittleEndian)
            {
                for (var i = 0; i < target.Length; i++)
                {
                    target[i] = BinaryPrimitives.ReverseEndianness(target[i]);
                }
            }
        }
        position += count;
        return count;
    }

    /// <summary>Goes back to the first sample.</summary>
    public void Restart()
    {
        position = 0;
        if (file is not null && !failed)
        {
            file.Seek(dataStart, SeekOrigin.Begin);
        }
    }

    public void Dispose() => file?.Dispose();
}
