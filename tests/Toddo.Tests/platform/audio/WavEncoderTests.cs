/*
 * Encodes a five-sample clip and checks the header fields at their byte offsets, then the samples
 * after the 44-byte header.
 */
using System.Buffers.Binary;
using Toddo.Platform.Audio;

namespace Toddo.Tests.Platform.Audio;

public sealed class WavEncoderTests
{
    [Fact]
    public void AClipBecomesAMono16BitFileWithSamplesLimitedToTheRange()
    {
        // Covers silence, a value that needs rounding, the lower end of the range and one value
        // beyond each end.
        var clip = new AudioClip("t", [0f, 0.5f, -1f, 1.5f, -2f], 22050);

        var bytes = WavEncoder.Encode(clip);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(44 + 10, bytes.Length);
        // The RIFF size leaves out the first 8 bytes, which hold the tag and the size itself: 54 -
        // 8 = 46.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22))); // one channel
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        short[] pcm = [.. Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + (2 * i))))];
        // Samples are scaled by 32767, so 0.5 gives 16383.5 and rounds to 16384. -1 gives -32767,
        // and -32768 is reached just by limiting -2.
        Assert.Equal([0, 16384, -32767, 32767, -32768], pcm);
    }
}
