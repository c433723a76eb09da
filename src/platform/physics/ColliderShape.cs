using System.Numerics;

namespace Toddo.Platform.Physics;

/// <summary>A collider's world-space shape at one moment: an axis-aligned box or a circle.</summary>
internal readonly record struct ColliderShape(Vector2 Center, Vector2 HalfExtents, float Radius, bool IsCircle)
{
    private bool Contains(Vector2 point)
    {
        var d = Vector2.Abs(point - Center);
        return d.X < HalfExtents.X && d.Y < HalfExtents.Y;
    }

    /// <summary>The shape's bounding box, for the quick test before <see cref="Overlaps"/>.</summary>
    public Vector2 Min => Center - Extent;

    public Vector2 Max => Center + Extent;

    private Vector2 Extent => IsCircle ? new Vector2(Radius, Radius) : HalfExtents;

    // One world matrix per collider: the same figures as Center, HalfExtents and WorldRadius give.
    public static ColliderShape Of(Collider collider)
    {
        var transform = collider.Transform;
        var m = transform.LocalToWorld;
        var p = Vector3.Transform(new Vector3(collider.Offset, 0f), m);
        var center = new Vector2(p.X, p.Y);
        switch (collider)
        {
            case CircleCollider c:
                var scale = transform.LossyScale;
                return new ColliderShape(center, Vector2.Zero, c.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), IsCircle: true);
            case BoxCollider b:
                var half = b.Size * 0.5f;
                var extents = new Vector2(
                    (MathF.Abs(m.M11) * half.X) + (MathF.Abs(m.M21) * half.Y),
                    (MathF.Abs(m.M12) * half.X) + (MathF.Abs(m.M22) * half.Y));
                return new ColliderShape(center, extents, 0f, IsCircle: false);
            default:
                return new ColliderShape(center, Vector2.Zero, 0f, IsCircle: true);
        }
    }

    /// <summary>
    /// Whether the two shapes overlap by more than their edges. Shapes that only touch do not: on a
    /// grid of unit cells, a collider filling its cell makes no contact with its neighbours.
    /// </summary>
    public bool Overlaps(in ColliderShape other)
    {
        if (IsCircle && other.IsCircle)
        {
            var r = Radius + other.Radius;
            return Vector2.DistanceSquared(Center, other.Center) < r * r;
        }
        if (!IsCircle && !other.IsCircle)
        {
            var d = Vector2.Abs(Center - other.Center);
            var h = HalfExtents + other.HalfExtents;
            return d.X < h.X && d.Y < h.Y;
        }
        var (box, circle) = IsCircle ? (other, this) : (this, other);
        var closest = Vector2.Clamp(circle.Center, box.Center - box.HalfExtents, box.Center + box.HalfExtents);
        if (box.Contains(circle.Center))
        {
            return true;
        }
        return Vector2.DistanceSquared(closest, circle.Center) < circle.Radius * circle.Radius;
    }
}
