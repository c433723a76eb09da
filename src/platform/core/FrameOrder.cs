namespace Toddo.Platform.Core;

/// <summary>
/// The order keys of the each-frame hooks (<see cref="Behaviour.UpdateOrder"/>): within phase 6 of
/// <see cref="Engine.Tick"/> a lower key runs first, and behaviours of one key run in the order
/// they were added. Where one behaviour must see the frame before another does, it says so here
/// rather than by being created first.
/// </summary>
public static class FrameOrder
{
    /// <summary>
    /// Before every other each-frame hook: a behaviour that puts the world back (undo, restart)
    /// within the frame, so every other hook of the frame, the goal test among them, sees it put back.
    /// </summary>
    public const int First = -100;

    /// <summary>Every behaviour that does not say otherwise.</summary>
    public const int Normal = 0;
}
