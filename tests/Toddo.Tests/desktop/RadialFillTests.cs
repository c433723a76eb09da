/*
 * Checks the triangles that RadialFill cuts from a unit square for a radial fill: their number,
 * the area they cover and the corner the first eighth reaches.
 */
using System.Numerics;
using Toddo.Desktop.Drawing;

namespace Toddo.Tests.Desktop;

public sealed class RadialFillTests
{
    /// <summary>
    /// Half the cross product of the two sides leaving the centre; the absolute value makes the
    /// winding irrelevant, so both sweep directions could be summed.
    /// </summary>
    private static float Area(List<(Vector2 Centre, Vector2 From, Vector2 To)> triangles) =>
        triangles.Sum(t => MathF.Abs(((t.From.X - t.Centre.X) * (t.To.Y - t.Centre.Y)) - ((t.To.X - t.Centre.X) * (t.From.Y - t.Centre.Y))) / 2f);

    /// <summary>
    /// A started eighth gets a triangle of its own: 0.3 × 8 = 2.4 gives two whole ones and a
    /// partial third.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.125f, 1)]
    [InlineData(0.3f, 3)]
    [InlineData(1f, 8)]
    public void TheTrianglesCoverTheShareOfTheSquareSwept(float amount, int expectedTriangles)
    {
        var triangles = new List<(Vector2, Vector2, Vector2)>();
        RadialFill.Triangles(amount, origin: 0, clockwise: true, triangles);
        Assert.Equal(expectedTriangles, triangles.Count);
        // Each eighth of the turn sweeps an eighth of the square exactly (its far side lies on an edge).
        if (amount is 0.125f or 1f)
        {
            Assert.Equal(amount, Area(triangles), 4);
        }
    }

    /// <summary>
    /// Origins 0 to 3 are the bottom, right, top and left edges with y up, so clockwise from 0 ends
    /// at the bottom-left corner (0, 0).
    /// </summary>
    [Theory]
    [InlineData(0, true, 0f, 0f)]
    [InlineData(0, false, 1f, 0f)]
    [InlineData(2, true, 1f, 1f)]
    [InlineData(1, true, 1f, 0f)]
    [InlineData(3, false, 0f, 0f)]
    public void AnEighthSweepsFromItsEdgeToTheCornerOnItsSide(int origin, bool clockwise, float x, float y)
    {
        var triangles = new List<(Vector2 Centre, Vector2 From, Vector2 To)>();
        RadialFill.Triangles(0.125f, origin, clockwise, triangles);
        var t = Assert.Single(triangles);
        Assert.Equal(new Vector2(0.5f, 0.5f), t.Centre);
        Assert.Equal(x, t.To.X, 4);
        Assert.Equal(y, t.To.Y, 4);
    }
}
