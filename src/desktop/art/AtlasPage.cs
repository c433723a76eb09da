namespace Toddo.Desktop.Art;

/// <summary>
/// One packed atlas page: <see cref="Width"/> × <see cref="Height"/> pixels, four bytes each in R,
/// G, B, A order, rows from the top, alpha not premultiplied (draw with the normal blend). A page
/// read from the cache holds no pixels until asked for them, and can let them go again
/// (<see cref="Release"/>) once they are on the GPU; <see cref="CopyTo"/> reads them straight into
/// the caller's buffer without keeping them. Nothing here touches the GPU.
/// </summary>
internal sealed class AtlasPage
{
    /// <summary>Writes a page's pixels into <paramref name="target"/> (exactly the page's size).</summary>
    public delegate void ReadPixels(Span<byte> target);

    private readonly object gate = new();
    private byte[]? rgba;
    private readonly ReadPixels? read;

    public AtlasPage(int width, int height, byte[] rgba)
        : this(width, height)
    {
        this.rgba = Checked(rgba);
    }

    /// <summary>A page whose pixels <paramref name="read"/> writes when they are needed (and again after a release).</summary>
    public AtlasPage(int width, int height, ReadPixels read)
        : this(width, height)
    {
        this.read = read;
    }

    private AtlasPage(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool IsLoaded => rgba is not null;

    /// <summary>The pixels; a page from the cache reads them now (once, whichever thread asks first).</summary>
    public byte[] Rgba
    {
        get
        {
            if (rgba is { } loaded)
            {
                return loaded;
            }
            lock (gate)
            {
                if (rgba is null)
                {
                    var pixels = new byte[Width * Height * 4];
                    read!(pixels);
                    rgba = pixels;
                }
                return rgba;
            }
        }
    }

    /// <summary>Bytes of the pixels: width × height × 4.</summary>
    public int ByteCount => Width * Height * 4;

    /// <summary>The pixels into <paramref name="target"/> (of <see cref="ByteCount"/> bytes): copied when in memory, else read without being kept.</summary>
    public void CopyTo(Span<byte> target)
    {
        if (target.Length != ByteCount)
        {
            throw new ArgumentException($"An atlas page of {Width}x{Height} needs {ByteCount} bytes, got {target.Length}.", nameof(target));
        }
        if (rgba is { } loaded)
        {
            loaded.CopyTo(target);
            return;
        }
        read!(target);
    }

    /// <summary>Lets the pixels go when they can be read again; a page that exists only in memory keeps them.</summary>
    public void Release()
    {
        if (read is not null)
        {
            rgba = null;
        }
    }

    private byte[] Checked(byte[] pixels) => pixels.Length == Width * Height * 4 ? pixels
        : throw new ArgumentException($"An atlas page of {Width}x{Height} needs {Width * Height * 4} bytes, got {pixels.Length}.", nameof(pixels));
}
