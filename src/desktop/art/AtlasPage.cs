namespace Toddo.Desktop.Art;

/// <summary>
/// One packed atlas page in CPU memory: <see cref="Width"/> × <see cref="Height"/> pixels, four bytes
/// each in R, G, B, A order, rows from the top, alpha not premultiplied (draw with the normal blend).
/// The host uploads it as a texture; nothing here touches the GPU.
/// </summary>
internal sealed class AtlasPage(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Rgba { get; } = rgba.Length == width * height * 4 ? rgba
        : throw new ArgumentException($"An atlas page of {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
}
