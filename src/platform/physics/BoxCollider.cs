using System.Numerics;

namespace Toddo.Platform.Physics;

/// <summary>An axis-aligned box (in world space, after the object's scale and turn) centred on the collider's centre.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>
    /// Half the size of the world-space box that holds the collider after its object's scale and
    /// rotation (exact for turns in steps of 90 degrees, which is how the game turns things).
    /// </summary>
    public Vector2 HalfExtents
    {
        get
        {
            var m = Transform.LocalToWorld;
            var half = Size * 0.5f;
            return new Vector2(
                (MathF.Abs(m.M11) * half.X) + (MathF.Abs(m.M21) * half.Y),
                (MathF.Abs(m.M12) * half.X) + (MathF.Abs(m.M22) * half.Y));
        }
    }

    public override bool Contains(Vector2 point)
    {
        var d = Vector2.Abs(point - Center);
        var h = HalfExtents;
        return d.X <= h.X && d.Y <= h.Y;
    }

    public override bool OverlapsCircle(Vector2 centre, float radius)
    {
        var c = Center;
        var h = HalfExtents;
        var closest = Vector2.Clamp(centre, c - h, c + h);
        return Vector2.DistanceSquared(closest, centre) <= radius * radius;
    }
}
