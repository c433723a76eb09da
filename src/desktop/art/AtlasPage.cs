namespace Toddo.Desktop.Art;

/// <summary>
/// One packed atlas page: <see cref="Width"/> × <see cref="Height"/> pixels, four bytes each in R,
/// G, B, A order, rows from the top, alpha not premultiplied (draw with the normal blend). A page
/// read from the cache holds no pixels until asked for them, and can let them go again
/// (<see cref="Release"/>) once they are on the GPU. Nothing here touches the GPU.
/// </summary>
public sealed class AtlasPage
{
    private readonly object gate = new();
    private byte[]? rgba;
    private Func<byte[]>? read;

    public AtlasPage(int width, int height, byte[] rgba)
        : this(width, height)
    {
        this.rgba = Checked(rgba);
    }

    /// <summary>A page whose pixels <paramref name="read"/> gives when first needed (and again after a release).</summary>
    public AtlasPage(int width, int height, Func<byte[]> read)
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
                return rgba ??= Checked(read!());
            }
        }
    }

    /// <summary>From now on the pixels can be read again from <paramref name="source"/> (the cache they were just written to).</summary>
    public void ReadFrom(Func<byte[]> source) => read = source;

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
