using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Physics;

/// <summary>A 2D collision shape on a scene object. Triggers report contacts; colliders only block probes.</summary>
public abstract class Collider : Component
{
    private static int nextId;

    /// <summary>A number unique to this collider in the program; contacts are keyed by pairs of them.</summary>
    internal int Id { get; } = Interlocked.Increment(ref nextId);

    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape's centre from the object's position, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The object's layer (0..31), used by layer masks.</summary>
    public int Layer => Owner.Layer;

    /// <summary>World-space centre of the shape.</summary>
    public Vector2 Center
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Whether a world point lies inside the shape (edges included).</summary>
    public abstract bool Contains(Vector2 point);

    /// <summary>Whether a world-space circle touches the shape.</summary>
    public abstract bool OverlapsCircle(Vector2 centre, float radius);
}
