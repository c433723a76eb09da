namespace Toddo.Desktop.Art;

/// <summary>A rasterized picture: RGBA bytes, rows from the top, alpha not premultiplied (the array may be longer than the picture).</summary>
internal sealed record RasterImage(int Width, int Height, byte[] Rgba);
