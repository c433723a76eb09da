namespace Toddo.Desktop.Drawing;

/// <summary>A corner colour in 8-bit channels, straight alpha.</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static Rgba White => new(255, 255, 255, 255);

    public static Rgba From(Toddo.Platform.Core.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Rgba From(Toddo.Platform.Text.Color32 c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Channel-wise product, as a tint applies to a vertex colour.</summary>
    public Rgba Times(Rgba o) => new((byte)(R * o.R / 255), (byte)(G * o.G / 255), (byte)(B * o.B / 255), (byte)(A * o.A / 255));

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f) * 255f);
}
