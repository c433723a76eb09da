using System.Numerics;

namespace Toddo.Hero;

/// <summary>Cell offsets and facings of the grid directions.</summary>
internal static class DirectionExtensions
{
    /// <summary>The offset of the neighbouring cell in that direction, in world units.</summary>
    public static Vector2 Offset(this Direction direction, float step) => direction switch
    {
        Direction.Up => new Vector2(0f, step),
        Direction.Right => new Vector2(step, 0f),
        Direction.Down => new Vector2(0f, -step),
        _ => new Vector2(-step, 0f),
    };

    /// <summary>
    /// The hero's world rotation (Euler degrees) when facing that way. Left is the right-facing
    /// picture turned about the vertical axis.
    /// </summary>
    public static Vector3 Facing(this Direction direction) => direction switch
    {
        Direction.Up => new Vector3(0f, 0f, 90f),
        Direction.Right => Vector3.Zero,
        Direction.Down => new Vector3(0f, 0f, -90f),
        _ => new Vector3(180f, 0f, -180f),
    };
}
