using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Play;

/// <summary>
/// Keeps the hero's picture on its feet. The hero's object turns to face where it walks (a quarter
/// turn for up and down), which would lay a side-on drawing on its back; while the object stands in
/// an up or down facing, the picture turns back upright. Left stays the mirrored picture, and spins
/// (portals, treadmills, the win) show as they are.
/// </summary>
internal class UprightPicture : Behaviour
{
    private static readonly Quaternion FacingUp = EulerAngles.ToQuaternion(Direction.Up.Facing());
    private static readonly Quaternion FacingDown = EulerAngles.ToQuaternion(Direction.Down.Facing());

    protected override void OnFrame()
    {
        if (Owner.Parent is not { } body)
        {
            return;
        }
        var turn = body.Transform.Rotation;
        Transform.LocalRotation =
            Same(turn, FacingUp) ? Quaternion.Inverse(FacingUp)
            : Same(turn, FacingDown) ? Quaternion.Inverse(FacingDown)
            : Quaternion.Identity;
    }

    // q and −q are the same turn.
    private static bool Same(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f;
}
