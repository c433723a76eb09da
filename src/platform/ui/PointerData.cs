using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>
/// What a pointer handler is told: where the pointer is, where the press began, how far it moved
/// since the last frame, and which objects it is over and pressed. One instance is reused for every
/// event, so keep values, not the instance.
/// </summary>
public sealed class PointerData
{
    /// <summary>Screen pixels, origin top-left, y down.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current (or last) press began, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>How far the pointer moved since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The topmost user-interface object under the pointer, or null.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object the current press began on, or null.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>Whether the pointer is dragging something.</summary>
    public bool Dragging { get; internal set; }
}
