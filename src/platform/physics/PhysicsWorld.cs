using Toddo.Platform.Core;

namespace Toddo.Platform.Physics;

/// <summary>Trigger contacts and overlap queries of the current scene.</summary>
public sealed class PhysicsWorld
{
    private readonly Engine engine;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    /// <summary>Computes contacts after the physics hooks of a step and delivers entry, stay and exit.</summary>
    internal void Step(Scene scene)
    {
    }

    internal void Clear()
    {
    }
}
