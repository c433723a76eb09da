using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.LevelObjects;

/// <summary>Turns of a carried hero about the axis normal to the screen.</summary>
internal static class SpinOnScreen
{
    /// <summary>Turns the object's world rotation by that many degrees, counter-clockwise as seen on screen.</summary>
    public static void Turn(Transform transform, float degrees) =>
        transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f) * transform.Rotation);
}
