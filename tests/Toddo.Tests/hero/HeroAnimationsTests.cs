using Toddo.Hero;
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Tests.Hero;

public class HeroAnimationsTests
{
    /// <summary>Gives the hero a sprite renderer and an animator with the default skin's controller (no pictures).</summary>
    public static Animator HeroAnimator(SceneObject hero)
    {
        hero.AddComponent<SpriteRenderer>();
        var animator = hero.AddComponent<Animator>();
        animator.Controller = HeroAnimations.Build("default");
        return animator;
    }
}
