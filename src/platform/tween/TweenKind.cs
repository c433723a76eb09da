namespace Toddo.Platform.Tween;

/// <summary>What a tween changes.</summary>
internal enum TweenKind
{
    /// <summary>The world position.</summary>
    Move,
    /// <summary>The world x.</summary>
    MoveX,
    /// <summary>The world y.</summary>
    MoveY,
    /// <summary>The local position.</summary>
    MoveLocal,
    /// <summary>The local x.</summary>
    MoveLocalX,
    /// <summary>The local y.</summary>
    MoveLocalY,
    /// <summary>The local scale.</summary>
    Scale,
    /// <summary>The local Euler angles, each axis the short way round.</summary>
    Rotate,
    /// <summary>A further turn about an axis, from the rotation at the start.</summary>
    RotateBy,
    /// <summary>A number handed to a callback.</summary>
    Value,
    /// <summary>A colour: a sprite renderer's or one behind a getter and a setter.</summary>
    Color,
    /// <summary>Only the alpha of such a colour.</summary>
    Fade,
}
