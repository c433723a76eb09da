/*
 * Runs one frame in two passes over the scene's tracked components, both given the same game and
 * real time steps, read once up front.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Particles;

namespace Toddo.Platform.Animation;

/// <summary>Advances every live animator of the scene once per frame, then every particle emitter.</summary>
public sealed class AnimatorSystem
{
    private readonly Engine engine;

    internal AnimatorSystem(Engine engine) => this.engine = engine;

    internal void Update(Scene scene)
    {
        var gameDelta = engine.Clock.FrameDelta;
        var realDelta = engine.Clock.UnscaledDeltaTime;
        var animators = scene.Tracked<Animator>();
        for (var i = 0; i < animators.Count; i++)
        {
            // Tested just before each call, so an animator disabled or removed by an earlier one's
            // step is skipped.
            if (animators[i] is Animator { IsActiveAndEnabled: true, IsRemoved: false } animator)
            {
                try
                {
                    animator.Advance(gameDelta, realDelta);
                }
                catch (Exception ex)
                {
                    // Caught per animator, so one failure doesn't keep later animators or the
                    // emitters from running.
                    Log.Error($"{animator.Owner.Name}: Animator failed: {ex}");
                }
            }
        }
        var emitters = scene.Tracked<ParticleEmitter>();
        for (var i = 0; i < emitters.Count; i++)
        {
            // Only removal skips an emitter; unlike an animator, an inactive or disabled one still
            // gets its Simulate call.
            if (emitters[i] is ParticleEmitter { IsRemoved: false } emitter)
            {
                emitter.Simulate(gameDelta, realDelta);
            }
        }
    }
}
