using System.Numerics;

namespace Toddo.Desktop.Drawing;

/// <summary>
/// One textured quad ready to draw: four corners in screen pixels (origin top-left, y down), each
/// with its texture coordinate and colour, in the order top-left, bottom-left, bottom-right,
/// top-right of the picture.
/// </summary>
internal struct Quad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Rgba C0, C1, C2, C3;

    /// <summary>Sets all four corner colours.</summary>
    public void Tint(Rgba color) => C0 = C1 = C2 = C3 = color;

    /// <summary>Texture coordinates of an axis-aligned rectangle (u0,v0 at the top-left).</summary>
    public void SetUv(float u0, float v0, float u1, float v1)
    {
        Uv0 = new Vector2(u0, v0);
        Uv1 = new Vector2(u0, v1);
        Uv2 = new Vector2(u1, v1);
        Uv3 = new Vector2(u1, v0);
    }
}
