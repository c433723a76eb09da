/*
 * Checks the Animator: frame timing, transitions by trigger, condition and exit time, clip
 * overrides, clip events and property tracks. Most tests build the hero scene with Hero, set
 * parameters on the animator, advance the engine in steps of a tenth of a second and read the
 * state name or the renderer's sprite. Parameters take effect on the next tick, and the tick that
 * enters a state shows it at time 0, which the expected frame numbers depend on. A separate nested
 * class measures allocations.
 */
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Platform.Animation;

public class AnimatorTests
{
    /// <summary>
    /// One frame of the test clips at 10 frames per second, so each tick moves a playing clip on by
    /// exactly one picture.
    /// </summary>
    private const float Tenth = 0.1f;

    private static Sprite Frame(string name) => new() { Name = name, PixelWidth = 8, PixelHeight = 8, PixelsPerUnit = 8 };

    // Four frames at 10 per second: 0.4 s a pass.
    private static AnimationClip Clip(string name, bool loop = true) =>
        new(name, [Frame(name + "0"), Frame(name + "1"), Frame(name + "2"), Frame(name + "3")], 10f, loop);

    /// <summary>
    /// "idle" is added first and is the state the animator starts in. "Attack" can be entered from
    /// any state but needs two conditions, and "drill" starts as true, so tests have to set it to
    /// false before the attack trigger can work.
    /// </summary>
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

    /// <summary>
    /// The first tick already moves to frame 1. After six ticks 0.6 s have passed, which is 0.6 /
    /// 0.4 = 1.5 passes: the normalized time keeps counting whole passes while the picture wraps
    /// round to frame 2.
    /// </summary>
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

    /// <summary>
    /// The tick that takes the transition shows "eat0". Three more ticks give 0.3 / 0.4 = 0.75, and
    /// the fourth completes the pass, so the exit time leads back to "idle".
    /// </summary>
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

    /// <summary>
    /// "Attack" is reached only with the trigger set and "drill" false. With "drill" false but no
    /// trigger, or with the trigger while "drill" is true, the hero stays in "idle".
    /// </summary>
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

    /// <summary>
    /// The first of the seven ticks enters the state and the other six advance it to 0.6 s, or 1.5
    /// passes. With no loop and no transition out, the last picture stays while the time runs on.
    /// </summary>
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

    /// <summary>
    /// The override is looked up by clip name and changes only the pictures; the state keeps its
    /// own name, so transitions are not affected.
    /// </summary>
    [Fact]
    public void OverridesReplaceClipsByName()
    {
        var (engine, animator, renderer) = Hero();
        animator.Overrides = new AnimatorOverrides().Replace("idle", Clip("skin_idle"));
        engine.Tick(Tenth);
        Assert.Equal("skin_idle1", renderer.Sprite!.Name);
        Assert.Equal("idle", animator.CurrentStateName);
    }

    /// <summary>
    /// Half of a four-frame pass is frame 2. The tick after Play shows that frame without moving
    /// past it, and only the next one reaches frame 3. Playing an unknown state logs an error and
    /// leaves the current state running.
    /// </summary>
    [Fact]
    public void PlayJumpsToAStateAndShowsItsFrameAtOnce()
    {
        var (engine, animator, renderer) = Hero();
        engine.Tick(Tenth);
        animator.Play("Attack", 0.5f);
        engine.Tick(Tenth);
        Assert.Equal("attack2", renderer.Sprite!.Name);
        engine.Tick(Tenth);
        Assert.Equal("attack3", renderer.Sprite!.Name);
        using var log = Log.Capture();
        animator.Play("Fly");
        Assert.Contains(log.Errors, e => e.Contains("no state 'Fly'", StringComparison.Ordinal));
        Assert.Equal("Attack", animator.CurrentStateName);
    }

    [Fact]
    public void UnknownParametersAreReportedOnceAndChangeNothing()
    {
        // The capture starts before the scene is built and covers both calls, so Single proves
        // that the second one was not reported again.
        using var log = Log.Capture();
        var (engine, animator, _) = Hero();
        animator.SetTrigger("Jump");
        animator.SetTrigger("Jump");
        engine.Tick(Tenth);
        Assert.Single(log.Errors, e => e.Contains("no trigger 'Jump'", StringComparison.Ordinal));
        Assert.Equal("idle", animator.CurrentStateName);
    }

    /// <summary>
    /// Reactivation resets the state without waiting for a tick. Parameters go back too: "drill"
    /// was set to false and is true again, the default from HeroController.
    /// </summary>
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

    /// <summary>
    /// The clip events name the operation as the text "Step", so renaming this method without
    /// changing the events would break the link.
    /// </summary>
    private sealed class Footsteps : Behaviour
    {
        public int Steps { get; private set; }

        public void Step() => Steps++;
    }

    /// <summary>
    /// Both ends count: the event at time 0 fires, and so does the one at 0.8 s, where the third
    /// pass has just begun.
    /// </summary>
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

    /// <summary>
    /// The tick after "start" enters "cover" at time 0, so three ticks reach 0.2 of 0.4 s and an
    /// alpha of 0.5. Further ticks run past the last key, where the value is held at 1. The track
    /// drives alpha only, so the red part has to stay as it was.
    /// </summary>
    [Fact]
    public void TracksFadeTheColourTargetOnStartAndEndTriggers()
    {
        SpriteRenderer curtain = null!;
        Animator fade = null!;
        var engine = TestScenes.Run(s =>
        {
            var o = s.Create("MenuTransition");
            curtain = o.AddComponent<SpriteRenderer>();
            curtain.Color = Color.Black.WithAlpha(0f);
            var c = new AnimatorController("fade");
            // A state without a clip animates nothing, so the curtain keeps the alpha of 0 set
            // above.
            c.AddState("idle", null);
            c.AddState("cover", new AnimationClip("cover", loop: false).AddTrack(AnimatedProperty.Alpha, new(0f, 0f), new(0.4f, 1f)));
            c.AddState("reveal", new AnimationClip("reveal", loop: false).AddTrack(AnimatedProperty.Alpha, new(0f, 1f), new(0.4f, 0f)));
            c.AddAnyStateTransition("cover").WhenTrigger("start");
            c.AddAnyStateTransition("reveal").WhenTrigger("end");
            fade = o.AddComponent<Animator>();
            fade.Controller = c;
        });
        engine.Tick(Tenth);
        Assert.Equal(0f, curtain.Color.A);
        fade.SetTrigger("start");
        engine.Frames(3, Tenth);
        Assert.Equal(0.5f, curtain.Color.A, 4);
        engine.Frames(5, Tenth);
        Assert.Equal(1f, curtain.Color.A);
        Assert.Equal(Color.Black.R, curtain.Color.R);
        fade.SetTrigger("end");
        engine.Frames(9, Tenth);
        Assert.Equal(0f, curtain.Color.A);
        Assert.Equal("reveal", fade.CurrentStateName);
    }

    /// <summary>The count of what a frame allocates, run alone (see <see cref="MeasuredCollection"/>).</summary>
    [Collection(MeasuredCollection.Name)]
    public sealed class MeasuredFrames
    {
        [Fact]
        public void PlayingAnimatorsAllocateNothingPerFrame()
        {
            var animators = new List<Animator>();
            var engine = TestScenes.Run(s =>
            {
                for (var i = 0; i < 10; i++)
                {
                    var o = s.Create("a" + i);
                    o.AddComponent<SpriteRenderer>();
                    var animator = o.AddComponent<Animator>();
                    animator.Controller = HeroController();
                    animators.Add(animator);
                }
            });
            // A few frames run first, so that one-time allocations fall outside the measurement.
            engine.Frames(3);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                // Each animator is triggered once, number 0 at step 0 and number 9 at step 90, so
                // state changes are measured as well as plain playback.
                if (i % 10 == 0)
                {
                    animators[i / 10].SetTrigger("EatTrigger");
                }
                // Only the animators are updated, not the whole engine, so that allocations
                // elsewhere in a frame do not count.
                engine.Animators.Update(engine.Scene);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }
}
