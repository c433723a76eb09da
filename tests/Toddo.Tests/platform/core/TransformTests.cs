/*
 * Checks how local and world values combine through a parent, and how Euler angles in degrees turn
 * into quaternions and back. Comparisons allow a small tolerance because the rotations go through
 * floating-point trigonometry.
 */
using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Tests.Platform.Core;

public class TransformTests
{
    [Fact]
    public void WorldValuesFollowTheParentAndSetParentKeepsTheWorldPosition()
    {
        TestScenes.Run(_ => { });
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(2, 3, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new SceneObject("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The child's (1, 0, 0) is scaled to (2, 0, 0), turned by 90 degrees to (0, 2, 0), then
        // moved by (2, 3, 0) to (2, 5, 0).
        AssertNear(new Vector3(2, 5, 0), child.Transform.Position);

        // With the parent gone, its scale and rotation have to pass into the child's own local
        // values.
        child.Transform.SetParent(null);
        AssertNear(new Vector3(2, 5, 0), child.Transform.Position);
        AssertNear(new Vector3(2, 2, 1), child.Transform.LocalScale);
        Assert.Equal(90f, child.Transform.LocalEulerAngles.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(0f, 180f, 0f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // Rotations are compared, not angles, since different angles can describe one rotation.
        // Abs is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void PositiveZTurnsCounterClockwise()
    {
        var q = EulerAngles.ToQuaternion(new Vector3(0, 0, 90));
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, q));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
