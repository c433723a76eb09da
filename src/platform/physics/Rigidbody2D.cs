using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Physics;

/// <summary>
/// A body that the physics step moves by its velocity, before contacts are computed. Bodies do not
/// push each other: contacts are triggers only. A body that is not simulated takes its object's
/// colliders (and those of its children) out of contacts and queries.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private Vector2? pendingMove;

    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Multiplies <see cref="Physics2D.Gravity"/> for a dynamic body.</summary>
    public float GravityScale { get; set; } = 1f;

    public bool Simulated { get; set; } = true;

    /// <summary>The object's world position, x and y.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>Moves the body to a world position in the next physics step (this one, when called from a step hook).</summary>
    public void MovePosition(Vector2 position) => pendingMove = position;

    /// <summary>The body a collider belongs to: the nearest on its object or an ancestor, or null.</summary>
    internal static Rigidbody2D? AttachedTo(Collider collider)
    {
        // Runs for every collider in every physics step: a plain loop, not the generic lookup.
        for (var o = collider.Owner; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D { IsRemoved: false } body)
                {
                    if (body.Enabled)
                    {
                        return body;
                    }
                    // A disabled body leaves the collider to a body further up, as if it were not there.
                    break;
                }
            }
        }
        return null;
    }

    /// <summary>Whether the collider takes part in the simulation: it has no body, or its body is simulated.</summary>
    internal static bool IsSimulated(Collider collider) => AttachedTo(collider)?.Simulated ?? true;

    internal void Integrate(float dt, Vector2 gravity)
    {
        if (pendingMove is { } target)
        {
            pendingMove = null;
            Position = target;
        }
        if (!Simulated || BodyType == RigidbodyType2D.Static)
        {
            return;
        }
        if (BodyType == RigidbodyType2D.Dynamic)
        {
            Velocity += gravity * GravityScale * dt;
        }
        if (Velocity != Vector2.Zero)
        {
            Position += Velocity * dt;
        }
    }
}
