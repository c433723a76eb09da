namespace Toddo.Platform.Physics;

/// <summary>How a rigid body moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by its velocity and by gravity each physics step.</summary>
    Dynamic,
    /// <summary>Moved by its velocity only (and by code).</summary>
    Kinematic,
    /// <summary>Never moved by the physics step.</summary>
    Static,
}
