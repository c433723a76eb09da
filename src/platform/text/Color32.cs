namespace Toddo.Platform.Text;

/// <summary>A vertex colour with 8-bit channels, as the text meshes store it per corner.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static Color32 Clear => new(0, 0, 0, 0);

    /// <summary>The colour as 0xRRGGBBAA.</summary>
    public uint Rgba => ((uint)R << 24) | ((uint)G << 16) | ((uint)B << 8) | A;

    public static Color32 FromRgba(uint rgba) =>
        new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    public override string ToString() => $"#{Rgba:X8}";
}
