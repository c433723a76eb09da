using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Toddo.Platform.Core;

namespace Toddo.Platform.Audio;

/// <summary>
/// Rendered sound kept on disk, one file per clip ("effect-eat.pcm", "music-day.pcm"): a header
/// naming the key of the recipes it was rendered from, the sample rate and the sample count, then
/// the 16-bit samples. A file of another key, rate or length, or a damaged one, reads as missing, so
/// the clip is synthesized again and the file replaced. Files are written aside and renamed, so a
/// crash never leaves half a file under the real name.
/// </summary>
public sealed class SoundCache(string directory, string key, string? builtAhead = null)
{
    private const int Magic = 0x444E5354; // "TSND"
    private const int Version = 2;
    private const int KeyBytes = 16;
    private const int HeaderSize = 4 + 4 + KeyBytes + 4 + 4;

    // 1 once a write has failed; clips are written from several threads.
    private int writeFailed;

    private readonly byte[] keyBytes = Convert.FromHexString(key.Length == KeyBytes * 2 ? key : throw new ArgumentException("The key is a 128-bit hash in hex.", nameof(key)));

    public string Directory { get; } = directory;

    /// <summary>
    /// The cached samples of a clip when they were made from the same recipes; null otherwise. A
    /// clip not kept here is looked for among the sound made with the game (read only).
    /// </summary>
    public short[]? TryRead(string kind, string name, int sampleRate)
    {
        var path = PathOf(kind, name);
        if (builtAhead is not null && !File.Exists(path))
        {
            path = Path.Combine(builtAhead, Path.GetFileName(path));
        }
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            var bytes = File.ReadAllBytes(path);
            var span = bytes.AsSpan();
            if (bytes.Length < HeaderSize
                || BinaryPrimitives.ReadInt32LittleEndian(span) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != Version
                || !span.Slice(8, KeyBytes).SequenceEqual(keyBytes)
                || BinaryPrimitives.ReadInt32LittleEndian(span[(8 + KeyBytes)..]) != sampleRate)
            {
                return null;
            }
            var count = BinaryPrimitives.ReadInt32LittleEndian(span[(12 + KeyBytes)..]);
            if (count < 0 || bytes.Length != HeaderSize + ((long)count * sizeof(short)))
            {
                Log.Error($"The sound cache file {path} is damaged; the sound is made again");
                return null;
            }
            var samples = new short[count];
            var data = span[HeaderSize..];
            if (BitConverter.IsLittleEndian)
            {
                data.CopyTo(MemoryMarshal.AsBytes(samples.AsSpan()));
            }
            else
            {
                for (var i = 0; i < count; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
                }
            }
            return samples;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The sound cache file {path} could not be read ({e.Message}); the sound is made again");
            return null;
        }
    }

    /// <summary>
    /// The cached samples of a clip as a stream read from the file a piece at a time, when the
    /// file was made from the same recipes and is whole; null otherwise.
    /// </summary>
    public ClipStream? OpenStream(string kind, string name, int sampleRate)
    {
        var path = PathOf(kind, name);
        if (builtAhead is not null && !File.Exists(path))
        {
            path = Path.Combine(builtAhead, Path.GetFileName(path));
        }
        FileStream? file = null;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 0);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (file.Read(header) != HeaderSize
                || BinaryPrimitives.ReadInt32LittleEndian(header) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != Version
                || !header.Slice(8, KeyBytes).SequenceEqual(keyBytes)
                || BinaryPrimitives.ReadInt32LittleEndian(header[(8 + KeyBytes)..]) != sampleRate)
            {
                file.Dispose();
                return null;
            }
            var count = BinaryPrimitives.ReadInt32LittleEndian(header[(12 + KeyBytes)..]);
            if (count < 0 || file.Length != HeaderSize + ((long)count * sizeof(short)))
            {
                file.Dispose();
                Log.Error($"The sound cache file {path} is damaged; the sound is made again");
                return null;
            }
            return new ClipStream(file, HeaderSize, count);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            Log.Error($"The sound cache file {path} could not be read ({e.Message}); the sound is made again");
            return null;
        }
    }

    /// <summary>Keeps a clip's samples. A failure is logged; the game goes on with the sound in memory.</summary>
    public void Write(string kind, string name, int sampleRate, short[] samples)
    {
        // The data folder is off limits in this run (that has been said once already), or an
        // earlier clip found it full: the other clips would only say the same again.
        if (Storage.SaveHealth.WritesSuspended || Volatile.Read(ref writeFailed) != 0)
        {
            return;
        }
        var path = PathOf(kind, name);
        var temporary = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var bytes = new byte[HeaderSize + (samples.Length * sizeof(short))];
            var span = bytes.AsSpan();
            BinaryPrimitives.WriteInt32LittleEndian(span, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(span[4..], Version);
            keyBytes.CopyTo(span[8..]);
            BinaryPrimitives.WriteInt32LittleEndian(span[(8 + KeyBytes)..], sampleRate);
            BinaryPrimitives.WriteInt32LittleEndian(span[(12 + KeyBytes)..], samples.Length);
            for (var i = 0; i < samples.Length; i++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * 2))..], samples[i]);
            }
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref writeFailed, 1) == 0)
            {
                Log.Error($"The sound cache file {path} could not be written ({e.Message}); the sounds of this run stay in memory.");
            }
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>The file of a clip. Names are the recipes' own; any other character than a letter, digit, '-' or '_' is spelled as its code.</summary>
    public string PathOf(string kind, string name)
    {
        var file = new StringBuilder(kind).Append('-');
        foreach (var c in name)
        {
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
            {
                file.Append(c);
            }
            else
            {
                file.Append('%').Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        return Path.Combine(Directory, file.Append(".pcm").ToString());
    }
}
