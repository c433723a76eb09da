using System.Numerics;

namespace Toddo.Platform.Physics;

/// <summary>A circle centred on the collider's centre; the radius grows with the larger of the x and y scales.</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>Radius in the object's local units.</summary>
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    public override bool Contains(Vector2 point) => Vector2.DistanceSquared(point, Center) <= WorldRadius * WorldRadius;

    public override bool OverlapsCircle(Vector2 centre, float radius)
    {
        var r = WorldRadius + radius;
        return Vector2.DistanceSquared(centre, Center) <= r * r;
    }
}
