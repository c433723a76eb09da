using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Platform.Animation;

public class AnimatorTests
{
    private const float Tenth = 0.1f;

    private static Sprite Frame(string name) => new() { Name = name, PixelWidth = 8, PixelHeight = 8, PixelsPerUnit = 8 };

    // Four frames at 10 per second: 0.4 s a pass.
    private static AnimationClip Clip(string name, bool loop = true) =>
        new(name, [Frame(name + "0"), Frame(name + "1"), Frame(name + "2"), Frame(name + "3")], 10f, loop);

    private static AnimatorController HeroController()
    {
        var c = new AnimatorController("hero");
        c.AddState("idle", Clip("idle"));
        c.AddState("aXel_eats", Clip("eat", loop: false));
        c.AddState("Attack", Clip("attack", loop: false));
        c.AddTransition("idle", "aXel_eats").WhenTrigger("EatTrigger");
        c.AddTransition("aXel_eats", "idle").WithExitTime();
        c.AddAnyStateTransition("Attack").WhenBool("drill", false).WhenTrigger("attack");
        c.AddBool("drill", true);
        return c;
    }

    private static (Engine Engine, Animator Animator, SpriteRenderer Renderer) Hero()
    {
        Animator animator = null!;
        SpriteRenderer renderer = null!;
        var engine = TestScenes.Run(s =>
        {
            var hero = s.Create("aXel");
            renderer = hero.AddComponent<SpriteRenderer>();
            animator = hero.AddComponent<Animator>();
            animator.Controller = HeroController();
        });
        return (engine, animator, renderer);
    }

    [Fact]
    public void TheDefaultStateLoopsItsFramesOntoTheRenderer()
    {
        var (engine, animator, renderer) = Hero();
        Assert.Equal("idle", animator.CurrentStateName);
        var seen = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            engine.Tick(Tenth);
            seen.Add(renderer.Sprite!.Name);
        }
        Assert.Equal(["idle1", "idle2", "idle3", "idle0", "idle1", "idle2"], seen);
        Assert.Equal(1.5f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void ATriggerStartsAStateWhoseExitTimeLeadsBack()
    {
        var (engine, animator, renderer) = Hero();
        engine.Tick(Tenth);
        animator.SetTrigger("EatTrigger");
        engine.Tick(Tenth);
        Assert.True(animator.IsInState("aXel_eats"));
        Assert.Equal("eat0", renderer.Sprite!.Name);
        engine.Frames(3, Tenth);
        Assert.Equal("eat3", renderer.Sprite!.Name);
        Assert.Equal(0.75f, animator.NormalizedTime, 3);
        engine.Tick(Tenth);
        Assert.Equal("idle", animator.CurrentStateName);
        // The trigger was used up: the eating does not start again.
        engine.Frames(3, Tenth);
        Assert.Equal("idle", animator.CurrentStateName);
    }

    [Theory]
    [InlineData(true, false, "Attack")]
    [InlineData(false, false, "idle")] // the trigger alone is not enough while "drill" is true
    [InlineData(true, true, "idle")]
    public void ConditionsOfOneTransitionMustAllHold(bool setTrigger, bool drill, string expected)
    {
        var (engine, animator, _) = Hero();
        animator.SetBool("drill", drill);
        if (setTrigger)
        {
            animator.SetTrigger("attack");
        }
        else
        {
            animator.SetBool("drill", false);
        }
        engine.Tick(Tenth);
        Assert.Equal(expected, animator.CurrentStateName);
    }

    [Fact]
    public void ASinglePassStateHoldsItsLastFrameAndItsTimeGrowsPastOne()
    {
        var (engine, animator, renderer) = Hero();
        animator.SetBool("drill", false);
        animator.SetTrigger("attack");
        engine.Frames(7, Tenth);
        Assert.Equal("Attack", animator.CurrentStateName);
        Assert.True(animator.NormalizedTime > 1f);
        Assert.Equal("attack3", renderer.Sprite!.Name);
        Assert.Equal(0.4f, animator.CurrentLength, 4);
    }

    [Fact]
    public void OverridesReplaceClipsByName()
    {
        var (engine, animator, renderer) = Hero();
        animator.Overrides = new AnimatorOverrides().Replace("idle", Clip("skin_idle"));
        engine.Tick(Tenth);
        Assert.Equal("skin_idle1", renderer.Sprite!.Name);
        Assert.Equal("idle", animator.CurrentStateName);
    }

    [Fact]
    public void UnknownParametersAreReportedOnceAndChangeNothing()
    {
        using var log = Log.Capture();
        var (engine, animator, _) = Hero();
        animator.SetTrigger("Jump");
        animator.SetTrigger("Jump");
        engine.Tick(Tenth);
        Assert.Single(log.Errors, e => e.Contains("no trigger 'Jump'", StringComparison.Ordinal));
        Assert.Equal("idle", animator.CurrentStateName);
    }

    [Fact]
    public void ReactivationStartsOverInTheDefaultState()
    {
        var (engine, animator, _) = Hero();
        animator.SetBool("drill", false);
        animator.SetTrigger("attack");
        engine.Tick(Tenth);
        animator.Owner.SetActive(false);
        engine.Tick(Tenth);
        animator.Owner.SetActive(true);
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.True(animator.GetBool("drill"));
    }

    private sealed class Footsteps : Behaviour
    {
        public int Steps { get; private set; }

        public void Step() => Steps++;
    }

    [Fact]
    public void ClipEventsCallTheOperationEachPass()
    {
        Footsteps steps = null!;
        var engine = TestScenes.Run(s =>
        {
            var walker = s.Create("walker");
            walker.AddComponent<SpriteRenderer>();
            steps = walker.AddComponent<Footsteps>();
            var c = new AnimatorController("walk");
            c.AddState("walk", Clip("walk").AddEvent(0, "Step").AddEvent(2, "Step"));
            walker.AddComponent<Animator>().Controller = c;
        });
        // Frames 0 and 2 of each 0.4 s pass: at 0, 0.2, 0.4, 0.6, 0.8 s.
        engine.Frames(8, Tenth);
        Assert.Equal(5, steps.Steps);
    }
}
