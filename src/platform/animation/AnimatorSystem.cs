using Toddo.Platform.Core;

namespace Toddo.Platform.Animation;

/// <summary>Advances every animator of the scene once per frame.</summary>
public sealed class AnimatorSystem
{
    private readonly Engine engine;

    internal AnimatorSystem(Engine engine) => this.engine = engine;

    internal void Update(Scene scene)
    {
    }
}
