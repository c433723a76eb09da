using Toddo.Platform.Core;

namespace Toddo.Platform.Tween;

/// <summary>Runs every tween on the engine clock, once per frame after the routines.</summary>
public sealed class TweenRunner
{
    private readonly Engine engine;

    internal TweenRunner(Engine engine) => this.engine = engine;

    internal void Update()
    {
    }

    /// <summary>Cancels every tween of the program.</summary>
    public void KillAll()
    {
    }
}
