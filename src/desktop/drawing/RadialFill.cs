using System.Numerics;

namespace Toddo.Desktop.Drawing;

/// <summary>
/// The triangles of a radial (360°) fill, as fractions of the rectangle (0..1 from its
/// bottom-left). The sweep starts at the middle of one edge and turns about the centre; it is cut
/// at every corner and edge middle, so each triangle's far side lies along one edge and the
/// triangles cover exactly the swept part of the rectangle.
/// </summary>
internal static class RadialFill
{
    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the triangles (centre, from, to) showing
    /// <paramref name="amount"/> of the full turn. <paramref name="origin"/>: 0 bottom, 1 right,
    /// 2 top, 3 left.
    /// </summary>
    public static void Triangles(float amount, int origin, bool clockwise, List<(Vector2 Centre, Vector2 From, Vector2 To)> into)
    {
        into.Clear();
        amount = Math.Clamp(float.IsFinite(amount) ? amount : 0f, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }
        var start = Math.Clamp(origin, 0, 3) switch
        {
            0 => -90f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };
        var sweep = amount * 360f * (clockwise ? -1f : 1f);
        var centre = new Vector2(0.5f, 0.5f);
        var from = 0f;
        while (MathF.Abs(from) < MathF.Abs(sweep) - 1e-4f)
        {
            // Up to the next multiple of 45° from the start (the edge middles and corners are 45° apart in the square).
            var step = MathF.Floor((MathF.Abs(from) / 45f) + 1e-4f) + 1f;
            var to = MathF.Min(step * 45f, MathF.Abs(sweep)) * MathF.Sign(sweep);
            into.Add((centre, Edge(start + from), Edge(start + to)));
            from = to;
        }
    }

    // Where a ray from the centre at this angle meets the unit square's edge, mapped to 0..1.
    private static Vector2 Edge(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        d /= MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f + (0.5f * d.X), 0.5f + (0.5f * d.Y));
    }
}
