using System.Numerics;

namespace Toddo.Platform.Ui;

/// <summary>
/// The shown part of an image as a convex fan of points in the image's unit square (0,0 its
/// bottom-left, 1,1 its top-right): the triangles (p0, p[i], p[i + 1]) cover it. A drawer maps
/// the same points to the rectangle for positions and to the sprite for texture coordinates.
/// </summary>
public static class ImageFill
{
    /// <summary>Enough room for any shape this writes.</summary>
    public const int MaxPoints = 8;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Writes the fan into <paramref name="points"/> (at least <see cref="MaxPoints"/> long) and returns how many points it has; 0 when nothing shows.</summary>
    public static int Polygon(Image image, Span<Vector2> points)
    {
        if (image.Type != ImageType.Filled)
        {
            return Box(points, 0f, 0f, 1f, 1f);
        }
        var amount = image.FillAmount;
        if (amount <= 0f)
        {
            return 0;
        }
        return image.FillMethod switch
        {
            FillMethod.Horizontal => image.FillOrigin == 1 ? Box(points, 1f - amount, 0f, 1f, 1f) : Box(points, 0f, 0f, amount, 1f),
            FillMethod.Vertical => image.FillOrigin == 1 ? Box(points, 0f, 1f - amount, 1f, 1f) : Box(points, 0f, 0f, 1f, amount),
            _ => Radial(points, image.FillOrigin, amount, image.FillClockwise),
        };
    }

    private static int Box(Span<Vector2> points, float x0, float y0, float x1, float y1)
    {
        points[0] = new Vector2(x0, y0);
        points[1] = new Vector2(x1, y0);
        points[2] = new Vector2(x1, y1);
        points[3] = new Vector2(x0, y1);
        return 4;
    }

    // A sweep about the centre from the middle of the origin edge (0 bottom, 1 right, 2 top, 3 left).
    private static int Radial(Span<Vector2> points, int origin, float amount, bool clockwise)
    {
        var start = origin switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => -90f,
        };
        var sign = clockwise ? -1f : 1f;
        var sweep = 360f * amount;
        Span<float> corners = [45f, 135f, 225f, 315f];
        Span<float> passed = stackalloc float[4];
        var count = 0;
        foreach (var corner in corners)
        {
            var along = Mod360((corner - start) * sign);
            if (along > 0f && along < sweep)
            {
                passed[count++] = along;
            }
        }
        passed[..count].Sort();

        var n = 0;
        points[n++] = Centre;
        points[n++] = OnEdge(start);
        for (var i = 0; i < count; i++)
        {
            points[n++] = OnEdge(start + (sign * passed[i]));
        }
        points[n++] = OnEdge(start + (sign * sweep));
        return n;
    }

    private static Vector2 OnEdge(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return Centre + (d * reach);
    }

    private static float Mod360(float degrees)
    {
        var m = degrees % 360f;
        return m < 0f ? m + 360f : m;
    }
}
