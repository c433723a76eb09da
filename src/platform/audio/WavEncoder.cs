/*
 * Lays out a clip's samples behind a fixed 44-byte header in one array, with every number
 * little-endian as WAV requires.
 */
using System.Buffers.Binary;

namespace Toddo.Platform.Audio;

/// <summary>Writes a clip as a mono 16-bit PCM WAV file (in memory or to disk).</summary>
public static class WavEncoder
{
    private const int HeaderSize = 44;

    /// <summary>A whole WAV file: RIFF header, format chunk, data chunk.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var pcm = clip.Pcm;
        var dataSize = pcm.Length * sizeof(short);
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the tag and this field, 8 bytes in all: 100 samples give 200
        // data bytes, so 236 is written in a file of 244.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second, not samples: one channel of two-byte samples at 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * 2))..], pcm[i]);
        }
        return bytes;
    }
}
