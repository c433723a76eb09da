using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Particles;

/// <summary>One live particle, in world space, as the host draws it.</summary>
public struct Particle
{
    public Vector2 Position { get; internal set; }

    public Vector2 Velocity { get; internal set; }

    /// <summary>Width and height in world units.</summary>
    public float Size { get; internal set; }

    public Color Color { get; internal set; }

    /// <summary>Degrees, counter-clockwise on screen.</summary>
    public float Rotation { get; internal set; }

    public float RotationSpeed { get; internal set; }

    /// <summary>Seconds since it was emitted.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime { get; internal set; }
}
