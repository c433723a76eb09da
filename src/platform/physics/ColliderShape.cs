using System.Numerics;

namespace Toddo.Platform.Physics;

/// <summary>A collider's world-space shape at one moment: an axis-aligned box or a circle.</summary>
internal readonly record struct ColliderShape(Vector2 Center, Vector2 HalfExtents, float Radius, bool IsCircle)
{
    public static ColliderShape Of(Collider collider) => collider switch
    {
        CircleCollider c => new ColliderShape(c.Center, Vector2.Zero, c.WorldRadius, IsCircle: true),
        BoxCollider b => new ColliderShape(b.Center, b.HalfExtents, 0f, IsCircle: false),
        _ => new ColliderShape(collider.Center, Vector2.Zero, 0f, IsCircle: true),
    };

    /// <summary>Whether the two shapes touch (edges included).</summary>
    public bool Overlaps(in ColliderShape other)
    {
        if (IsCircle && other.IsCircle)
        {
            var r = Radius + other.Radius;
            return Vector2.DistanceSquared(Center, other.Center) <= r * r;
        }
        if (!IsCircle && !other.IsCircle)
        {
            var d = Vector2.Abs(Center - other.Center);
            var h = HalfExtents + other.HalfExtents;
            return d.X <= h.X && d.Y <= h.Y;
        }
        var (box, circle) = IsCircle ? (other, this) : (this, other);
        var closest = Vector2.Clamp(circle.Center, box.Center - box.HalfExtents, box.Center + box.HalfExtents);
        return Vector2.DistanceSquared(closest, circle.Center) <= circle.Radius * circle.Radius;
    }
}
