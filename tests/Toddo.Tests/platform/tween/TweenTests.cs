/*
 * Runs tweens on a small engine scene and checks what they write, when they end and what stops
 * them. Each test builds its own engine, starts tweens through the static Tweens calls and then
 * steps time by hand, mostly in quarter-second frames, so that expected values can be worked out
 * exactly. The handle a call returns tells whether that tween still plays, and engine.Tweens
 * counts those still running. The nested class measures allocation and sits in a test collection
 * of its own.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Tween;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Platform.Tween;

public class TweenTests
{
    private const float Quarter = 0.25f;

    /// <summary>
    /// The box is made inside the scene callback, which has to run before Run returns, since the
    /// local is read straight after it.
    /// </summary>
    private static (Engine Engine, SceneObject Box) OneBox()
    {
        SceneObject box = null!;
        var engine = TestScenes.Run(s => box = s.Create("box"));
        return (engine, box);
    }

    [Fact]
    public void AMoveReachesItsTargetOnTimeAndEndsThere()
    {
        var (engine, box) = OneBox();
        var tween = Tweens.Move(box, new Vector3(4f, 2f, 0f), 1f);
        // Two quarter-second frames are half of the one-second move, so the box is halfway at (2,
        // 1, 0). The three frames after that go one past the end, to show that the box stops on
        // the target and does not overshoot.
        engine.Frames(2, Quarter);
        Assert.Equal(new Vector3(2f, 1f, 0f), box.Transform.Position);
        Assert.True(tween.IsPlaying);
        engine.Frames(3, Quarter);
        Assert.Equal(new Vector3(4f, 2f, 0f), box.Transform.Position);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0, engine.Tweens.RunningCount);
    }

    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 0f, 0.5f, 0f, 0.5f })]
    [InlineData(LoopType.PingPong, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 1f, 1.5f, 2f, 2.5f })]
    public void EndlessLoopsRestartSwingOrCarryOn(LoopType type, float[] everyHalfSecond)
    {
        // Each sample is taken two frames, or 0.5 s, after the last, so every second sample falls
        // on the end of a one-second pass. There a restart reads 0, while the incremental loop
        // adds its distance of 1 to each pass and reads 1.5 after 1.5 s. The start of -1 is a
        // value that no loop gives.
        var (engine, _) = OneBox();
        var value = -1f;
        Tweens.Value(0f, 1f, 1f, v => value = v).SetLoops(-1, type);
        var seen = new List<float>();
        for (var i = 0; i < everyHalfSecond.Length; i++)
        {
            engine.Frames(2, Quarter);
            seen.Add(value);
        }
        // A restart pass lands on its start value at the moment it begins again.
        Assert.Equal(everyHalfSecond, seen.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void ACountedPingPongEndsBackAtTheStartAndCompletesOnce()
    {
        var (engine, box) = OneBox();
        var completions = 0;
        // Two loops are one pass out and one back, 0.5 s each. After two frames the box is at the
        // far end, and the ten frames that follow run well past the finish to show that the
        // callback is not repeated.
        Tweens.MoveX(box, 2f, 0.5f).SetLoops(2, LoopType.PingPong).OnComplete(() => completions++);
        engine.Frames(2, Quarter);
        Assert.Equal(2f, box.Transform.Position.X);
        engine.Frames(10, Quarter);
        Assert.Equal(0f, box.Transform.Position.X);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ADelayedTweenReadsItsStartWhenTheDelayEnds()
    {
        var (engine, box) = OneBox();
        Tweens.MoveY(box, 10f, 1f).SetDelay(0.5f);
        engine.Frames(1, Quarter);
        // The box is moved halfway through the delay. The tween must therefore start from 2 and
        // not from 0, and half a second after the delay it is at 2 + (10 - 2) × 0.5 = 6.
        box.Transform.Position = new Vector3(0f, 2f, 0f);
        engine.Frames(1, Quarter);
        Assert.Equal(2f, box.Transform.Position.Y);
        engine.Frames(2, Quarter);
        Assert.Equal(6f, box.Transform.Position.Y, 4);
    }

    [Fact]
    public void KillingAnObjectsTweensLeavesOthersRunning()
    {
        SceneObject a = null!, b = null!;
        var engine = TestScenes.Run(s =>
        {
            a = s.Create("a");
            b = s.Create("b");
        });
        var completed = false;
        var move = Tweens.Move(a, Vector3.One, 1f).OnComplete(() => completed = true);
        Tweens.Scale(a.Transform, Vector3.Zero, 1f);
        var other = Tweens.Move(b, Vector3.One, 1f);
        engine.Frames(1, Quarter);
        // The count is 2 because the kill finds both the move, which was given the object, and the
        // scale, which was given its Transform. Both stay where one frame left them, a quarter of
        // the way: position 0.25, and scale down from 1 to 0.75. The completion callback is not
        // run.
        Assert.Equal(2, Tweens.Kill(a));
        engine.Frames(4, Quarter);
        Assert.False(move.IsPlaying);
        Assert.False(completed);
        Assert.Equal(new Vector3(0.25f), a.Transform.Position);
        Assert.Equal(new Vector3(0.75f), a.Transform.LocalScale);
        Assert.Equal(Vector3.One, b.Transform.Position);
        Assert.False(other.IsPlaying);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndAndCallsBack()
    {
        var (engine, box) = OneBox();
        var completed = 0;
        var tween = Tweens.Scale(box, new Vector3(3f), 1f).OnComplete(() => completed++);
        engine.Frames(1, Quarter);
        tween.Kill(complete: true);
        // The second kill finds the tween already over, so the callback count stays at 1.
        tween.Kill(complete: true);
        Assert.Equal(new Vector3(3f), box.Transform.LocalScale);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void APunchedScaleSwingsAndSettlesOnItsStart()
    {
        var (engine, box) = OneBox();
        Tweens.Scale(box, new Vector3(1.2f), 1.2f).SetEase(Ease.Punch);
        var largest = 0f;
        // 80 ticks of 1/60 s are about 1.33 s, enough to outlast the 1.2 s tween. The swing must
        // pass 1.15 on its way towards 1.2, yet the scale ends at exactly 1, since a punch returns
        // to its start and not to its end value.
        for (var i = 0; i < 80; i++)
        {
            engine.Tick(1f / 60f);
            largest = MathF.Max(largest, box.Transform.LocalScale.X);
        }
        Assert.True(largest > 1.15f);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
    }

    [Fact]
    public void TweensOfADestroyedObjectStopSilently()
    {
        using var log = Log.Capture();
        var (engine, box) = OneBox();
        var renderer = box.AddComponent<SpriteRenderer>();
        // The three tweens are tied to the box in different ways: through a component, as the
        // owner of a plain value, and as the object turned. Destroying the box must end all of
        // them, the endless ones too, without an error that starts with its name.
        Tweens.Fade(renderer, 0f, 1f);
        Tweens.Value(box, 0f, 1f, 1f, _ => { }).SetLoops(-1, LoopType.PingPong);
        Tweens.RotateBy(box, Vector3.UnitZ, 360f, 1f).SetLoops(-1);
        engine.Frames(1, Quarter);
        SceneObject.Destroy(box);
        engine.Frames(3, Quarter);
        Assert.Equal(0, engine.Tweens.RunningCount);
        Assert.DoesNotContain(log.Errors, e => e.StartsWith("box", StringComparison.Ordinal));
    }

    [Fact]
    public void AStaleHandleCannotTouchTheTweenThatReusedItsSlot()
    {
        var (engine, box) = OneBox();
        var first = Tweens.MoveX(box, 1f, Quarter);
        // The first move lasts a single frame, so it is over before the second is made. Its old
        // handle must then do nothing: a kill that got through would stop the second move, and a
        // delay of 10 s would keep it from reaching 5 within the four frames.
        engine.Frames(2, Quarter);
        var second = Tweens.MoveX(box, 5f, 1f);
        first.Kill();
        first.SetDelay(10f);
        Assert.True(second.IsPlaying);
        engine.Frames(4, Quarter);
        Assert.Equal(5f, box.Transform.Position.X);
    }

    [Fact]
    public void AnUnscaledTweenRunsWhileTheGameIsPaused()
    {
        var (engine, box) = OneBox();
        var color = Color.White;
        Tweens.ColorTo(() => color, c => color = c, Color.Black, 1f).SetUpdate(unscaled: true);
        Tweens.MoveX(box, 1f, 1f);
        // With the time scale at 0 the ordinary move stays at 0, while the unscaled fade still
        // gets its 0.5 s and reaches middle grey.
        engine.Clock.TimeScale = 0f;
        engine.Frames(2, Quarter);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), color);
        Assert.Equal(0f, box.Transform.Position.X);
    }

    [Fact]
    public void TurnsTakeTheShortWayAndSpinsGoOnForever()
    {
        SceneObject dial = null!, wheel = null!;
        var engine = TestScenes.Run(s =>
        {
            dial = s.Create("dial");
            dial.Transform.LocalEulerAngles = new Vector3(0f, 0f, 350f);
            wheel = s.Create("wheel");
        });
        // From 350 to 10 degrees the short way is 20 degrees through 360, so halfway the dial
        // reads 0 or 360, which the remainder makes equal. The wheel makes a full turn each
        // second: 1.25 s leaves it at 90 degrees, and 40 more frames add ten whole turns and leave
        // it there. Only the wheel is still running then.
        Tweens.Rotate(dial, new Vector3(0f, 0f, 10f), 1f);
        Tweens.RotateBy(wheel, Vector3.UnitZ, 360f, 1f).SetLoops(-1, LoopType.Restart);
        engine.Frames(2, Quarter);
        Assert.Equal(0f, AngleZ(dial) % 360f, 2);
        engine.Frames(3, Quarter);
        Assert.Equal(10f, AngleZ(dial), 2);
        Assert.Equal(90f, AngleZ(wheel), 2);
        engine.Frames(40, Quarter);
        Assert.Equal(90f, AngleZ(wheel), 2);
        Assert.Equal(1, engine.Tweens.RunningCount);
    }

    [Fact]
    public void KillAllFromACompletionStopsEveryOtherTween()
    {
        var (engine, box) = OneBox();
        var late = Tweens.MoveX(box, 9f, 5f);
        // KillAll is called from a completion, while the engine is stepping its tweens. The other
        // move needs 5 s, so after three frames only the kill can have ended it.
        Tweens.Value(0f, 1f, Quarter, _ => { }).OnComplete(Tweens.KillAll);
        engine.Frames(3, Quarter);
        Assert.False(late.IsPlaying);
        Assert.Equal(0, engine.Tweens.RunningCount);
    }

    private sealed class Stager : Behaviour
    {
        public List<string> Steps { get; } = [];

        public IEnumerator<Wait> PopThenSay()
        {
            Steps.Add("pop");
            // The routine rests here until the tween completes. The step after it records the
            // scale, so "say 2" shows that the end value was already written when the routine went
            // on.
            yield return Tweens.Scale(Owner, new Vector3(2f), 0.5f).WaitForCompletion();
            Steps.Add("say " + Owner.Transform.LocalScale.X);
        }
    }

    [Fact]
    public void ARoutineCanWaitForATween()
    {
        var (engine, box) = OneBox();
        var stager = box.AddComponent<Stager>();
        engine.Frames(1, Quarter);
        stager.StartRoutine(stager.PopThenSay());
        engine.Frames(2, Quarter);
        Assert.Equal(["pop"], stager.Steps);
        engine.Frames(2, Quarter);
        Assert.Equal(["pop", "say 2"], stager.Steps);
    }

    /// <summary>
    /// Brings a negative angle into the range from 0 to 360, so that -10 reads as 350 and the
    /// expected angles need only one form.
    /// </summary>
    private static float AngleZ(SceneObject o)
    {
        var z = o.Transform.LocalEulerAngles.Z;
        return z < 0f ? z + 360f : z;
    }

    [Fact]
    public void WithReducedMotionPunchesAndEndlessSpinsNeverStartButSlidesStillRun()
    {
        var (engine, box) = OneBox();
        Motion.Reduced = true;

        var punch = Tweens.Scale(box, new Vector3(2f), 1f).SetEase(Ease.Punch);
        var spin = Tweens.RotateBy(box, Vector3.UnitZ, 360f, 1f).SetLoops(-1);
        var pulse = Tweens.Scale(box, new Vector3(1.2f), 1f).SetLoops(-1, LoopType.PingPong);
        var slide = Tweens.Move(box, new Vector3(4f, 0f, 0f), 1f);
        // Half a second would be enough to show any punch, spin or pulse, so a scale of one and an
        // identity rotation mean that none of them wrote a value. The slide is halfway to 4, as
        // usual.
        engine.Frames(2, Quarter);

        Assert.False(punch.IsPlaying);
        Assert.False(spin.IsPlaying);
        Assert.False(pulse.IsPlaying);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, box.Transform.Rotation);
        Assert.True(slide.IsPlaying);
        Assert.Equal(2f, box.Transform.Position.X, 4);
    }

    /// <summary>The count of what a frame allocates, run alone (see <see cref="MeasuredCollection"/>).</summary>
    [Collection(MeasuredCollection.Name)]
    public sealed class MeasuredFrames
    {
        [Fact]
        public void TwentyRunningTweensAllocateNothingPerFrame()
        {
            var (engine, box) = OneBox();
            var sink = 0f;
            Action<float> setter = v => sink = v;
            for (var i = 0; i < 10; i++)
            {
                // Ten rounds of two tweens make twenty, all looping endlessly so that none ends
                // during the count. The value tweens share one delegate made beforehand.
                Tweens.Scale(box, new Vector3(2f), 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
                Tweens.Value(box, 0f, 1f, 1f, setter).SetLoops(-1);
            }
            // These frames come before the first reading, so that what is allocated on first use
            // is not counted. The loop then calls the tween update directly, which leaves the rest
            // of a frame out of the measurement.
            engine.Frames(3);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                engine.Tweens.Update();
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(20, engine.Tweens.RunningCount);
        }
    }
}
