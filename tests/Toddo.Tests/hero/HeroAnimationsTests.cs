/*
 * Checks the hero's animation states and the swapping of skins, and offers HeroAnimator to other
 * hero tests that need an animator. The first test sets triggers and a bool, advances frames and
 * compares the list of state names with the expected path. The second writes a small art folder to
 * disk, loads it as a catalog and checks that a skin changes the picture but not the state.
 */
using Toddo.Hero;
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Tests.Platform.Core;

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

    [Fact]
    public void EatingPlaysOnceAndTheDrillLeadsToTheAttackAndBack()
    {
        Animator animator = null!;
        var engine = TestScenes.Run(s => animator = HeroAnimator(s.Create("aXel")));
        var states = new List<string>();
        // Notes only the state reached after the given frames; states passed through in between
        // are not recorded.
        void Step(int frames)
        {
            engine.Frames(frames);
            states.Add(animator.CurrentStateName);
        }

        animator.SetTrigger(HeroAnimations.EatTrigger);
        Step(1);
        // 120 frames are enough for the eating clip to end, so the state falls back to Idle here,
        // and to Drill further down while the bool is set.
        Step(120);
        animator.SetBool(HeroAnimations.DrillBool, true);
        Step(1);
        animator.SetTrigger(HeroAnimations.EatTrigger);
        Step(1);
        Step(120);
        animator.SetBool(HeroAnimations.DrillBool, false);
        Step(1);
        // The trigger comes during the attack and has to wait: the state is still Attack one frame
        // later, and Eats appears in the step after that.
        animator.SetTrigger(HeroAnimations.EatTrigger);
        Step(1);
        Step(120);

        Assert.Equal(
            [HeroAnimations.Eats, HeroAnimations.Idle, HeroAnimations.Drill, HeroAnimations.Eats, HeroAnimations.Drill,
             HeroAnimations.Attack, HeroAnimations.Attack, HeroAnimations.Eats],
            states);
    }

    [Theory]
    [InlineData("cat")]
    [InlineData("hero/cat")]
    public void ASkinIsAnOverrideSetOfTheSameClips(string skin)
    {
        // The folder has a unique name per case and is deleted in the finally block, even when an
        // assertion fails.
        var art = Directory.CreateTempSubdirectory("toddo-art-");
        try
        {
            foreach (var folder in new[] { "default", "cat" })
            {
                Directory.CreateDirectory(Path.Join(art.FullName, "hero", folder));
                // Only idle pictures are written, which suffices because the test never leaves the
                // Idle state.
                for (var i = 0; i < 4; i++)
                {
                    File.WriteAllText(Path.Join(art.FullName, "hero", folder, $"idle_{i}.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"128\" height=\"128\"/>");
                }
            }
            var catalog = SpriteCatalog.Load(art.FullName);
            Animator animator = null!;
            SpriteRenderer renderer = null!;
            var engine = TestScenes.Run(s =>
            {
                var hero = s.Create("aXel");
                renderer = hero.AddComponent<SpriteRenderer>();
                animator = hero.AddComponent<Animator>();
                animator.Controller = HeroAnimations.Build("hero/default", catalog);
                // The skin may be given with or without the "hero/" prefix; both spellings must
                // lead to hero/cat/idle_0.
                animator.Overrides = HeroAnimations.Overrides(skin, catalog);
            });

            engine.Frames(2);

            Assert.Equal(HeroAnimations.Idle, animator.CurrentStateName);
            Assert.Equal("hero/cat/idle_0", renderer.Sprite?.Name);
        }
        finally
        {
            art.Delete(recursive: true);
        }
    }
}
