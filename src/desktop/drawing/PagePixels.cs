using System.Runtime.InteropServices;
using Toddo.Desktop.Art;

namespace Toddo.Desktop.Drawing;

/// <summary>
/// A page's pixels on their way to the GPU, in memory outside the garbage-collected heap: freed the
/// moment they are uploaded, so the memory goes straight back instead of waiting for a collection.
/// </summary>
internal sealed unsafe class PagePixels : IDisposable
{
    private readonly int length;

    public PagePixels(AtlasPage page)
    {
        Page = page;
        length = page.ByteCount;
        Pointer = NativeMemory.Alloc((nuint)length);
    }

    public AtlasPage Page { get; }

    public void* Pointer { get; private set; }

    /// <summary>Reads the page's pixels in (from memory or the cache).</summary>
    public void Read() => Page.CopyTo(new Span<byte>(Pointer, length));

    public void Dispose()
    {
        if (Pointer is not null)
        {
            NativeMemory.Free(Pointer);
            Pointer = null;
        }
    }
}
