namespace Toddo.Platform.Animation;

/// <summary>A value of the object that a clip's track can drive.</summary>
public enum AnimatedProperty
{
    /// <summary>The alpha of the object's colour target (sprite renderer, image): fades.</summary>
    Alpha,
    /// <summary>The local scale in x and y together (z is kept): pop-ins.</summary>
    Scale,
    ScaleX,
    ScaleY,
    /// <summary>The local position's x.</summary>
    PositionX,
    /// <summary>The local position's y.</summary>
    PositionY,
    /// <summary>The local turn about the axis normal to the screen, in degrees.</summary>
    RotationZ,
}
