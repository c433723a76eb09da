using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>Routes pointer presses and releases to the topmost UI target under the pointer.</summary>
public sealed class UiSystem
{
    private readonly Engine engine;

    internal UiSystem(Engine engine) => this.engine = engine;

    internal void RoutePointer(Scene scene)
    {
    }

    /// <summary>Calls the pointer-over hook of behaviours whose object has a collider under the pointer.</summary>
    internal void DeliverPointerOver(Scene scene)
    {
    }
}
