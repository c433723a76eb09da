namespace Toddo.Desktop.Art;

/// <summary>A rasterized picture: RGBA bytes, rows from the top, alpha not premultiplied.</summary>
internal sealed record RasterImage(int Width, int Height, byte[] Rgba);
