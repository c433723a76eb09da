using System.Numerics;

namespace Toddo.Platform.Physics;

/// <summary>An axis-aligned box (in world space, after the object's scale) centred on the collider's centre.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Half the world-space size.</summary>
    public Vector2 HalfExtents
    {
        get
        {
            var scale = Transform.LossyScale;
            return new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) * 0.5f;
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
