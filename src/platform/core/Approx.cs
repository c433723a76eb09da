using System.Numerics;

namespace Toddo.Platform.Core;

/// <summary>
/// Equality of colours and vectors as the game compares them: equal when the sum of the squares
/// of the component differences is below 9.9999994e-11.
/// </summary>
public static class Approx
{
    public const float Tolerance = 9.9999994e-11f;

    public static bool Equal(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return (dr * dr) + (dg * dg) + (db * db) + (da * da) < Tolerance;
    }

    public static bool Equal(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tolerance;

    public static bool Equal(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tolerance;
}
