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

    public static ColliderShape Of(Collider collider) => collider switch
    {
        CircleCollider c => new ColliderShape(c.Center, Vector2.Zero, c.WorldRadius, IsCircle: true),
        BoxCollider b => new ColliderShape(b.Center, b.HalfExtents, 0f, IsCircle: false),
        _ => new ColliderShape(collider.Center, Vector2.Zero, 0f, IsCircle: true),
    };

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
