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
}
