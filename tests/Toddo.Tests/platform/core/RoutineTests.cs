/*
 * Pins down when a routine resumes after each kind of wait and what ends it early. Setup builds an
 * engine with one host object, Steps supplies a routine that records its own progress, and each
 * test ticks the engine by hand and compares the record. Frame length and count are chosen per
 * test, so the frame in which a wait must end can be worked out exactly.
 */
using Toddo.Platform.Core;

namespace Toddo.Tests.Platform.Core;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// The builder has run by the time TestScenes.Run returns, so both locals are filled before
    /// they are handed out.
    /// </summary>
    private static (Engine Engine, Host Host, SceneObject Object) Setup()
    {
        Host host = null!;
        SceneObject obj = null!;
        var engine = TestScenes.Run(s =>
        {
            obj = s.Create("host");
            host = obj.AddComponent<Host>();
        });
        return (engine, host, obj);
    }

    /// <summary>
    /// Writes step0 before the first wait, then after each wait its number and the frame it resumed
    /// in: step1@5 means the first wait ended in frame 5. As an iterator it logs nothing until
    /// StartRoutine advances it.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<string> log, params Wait[] waits)
    {
        log.Add("step0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add($"step{i + 1}@{Time.FrameCount}");
        }
    }

    [Fact]
    public void FirstStepRunsAtOnceAndAFrameWaitResumesNextFrame()
    {
        var (engine, host, _) = Setup();
        var log = new List<string>();
        host.StartRoutine(Steps(log, Wait.NextFrame, Wait.NextFrame));
        Assert.Equal(["step0"], log);
        engine.Frames(3);
        Assert.Equal(["step0", "step1@1", "step2@2"], log);
    }

    [Fact]
    public void SecondsWaitResumesInTheFirstFrameAtOrPastTheTime()
    {
        var (engine, host, _) = Setup();
        var log = new List<string>();
        host.StartRoutine(Steps(log, Wait.Seconds(0.1f)));
        engine.Frames(5, 0.02f);
        // Five frames of 0.02 s add up to the 0.1 s asked for, so the wait ends in frame 5 and not
        // one later.
        Assert.Equal(["step0", "step1@5"], log);
    }

    [Fact]
    public void RealSecondsIgnoreTheTimeScale()
    {
        var (engine, host, _) = Setup();
        var log = new List<string>();
        engine.Clock.TimeScale = 0f;
        host.StartRoutine(Steps(log, Wait.RealSeconds(0.05f), Wait.Seconds(0.01f)));
        engine.Frames(10, 0.02f);
        // Real time reaches 0.04 s in frame 2 and 0.06 s in frame 3, which is the first past 0.05
        // s. The scaled wait that follows stays open, because game time stands still at scale 0.
        Assert.Equal(["step0", "step1@3"], log);
    }

    [Fact]
    public void PhysicsWaitResumesInTheNextStep()
    {
        var (engine, host, _) = Setup();
        var log = new List<string>();
        host.StartRoutine(Steps(log, Wait.PhysicsStep));
        engine.Tick(0.01f);
        Assert.Single(log);
        // The first 0.01 s resumed nothing; this tick brings the total to 0.02 s, enough for a
        // physics step.
        engine.Tick(0.01f);
        Assert.Equal(["step0", "step1@2"], log);
    }

    [Fact]
    public void StopByHandleAndDeactivationEndRoutines()
    {
        var (engine, host, obj) = Setup();
        var a = new List<string>();
        var b = new List<string>();
        var ra = host.StartRoutine(Steps(a, Wait.NextFrame, Wait.NextFrame));
        var rb = host.StartRoutine(Steps(b, Wait.NextFrame, Wait.NextFrame));
        host.StopRoutine(ra);
        engine.Frames(1);
        // Routine b has resumed once by now. Switching its object off ends it for good: switching
        // back on does not revive it, so step2 stays missing.
        obj.SetActive(false);
        obj.SetActive(true);
        engine.Frames(3);
        Assert.Equal(["step0"], a);
        Assert.Equal(["step0", "step1@1"], b);
        Assert.True(ra.IsDone && rb.IsDone);
    }

    [Fact]
    public void UntilAndForAnotherRoutine()
    {
        var (engine, host, _) = Setup();
        var flag = false;
        var log = new List<string>();
        var inner = host.StartRoutine(Steps([], Wait.Until(() => flag)));
        host.StartRoutine(Steps(log, Wait.For(inner)));
        engine.Frames(3);
        Assert.Single(log);
        flag = true;
        engine.Frames(3);
        // The flag turns true after frame 3. In frame 4 the inner routine ends and the one waiting
        // for it resumes in that same frame.
        Assert.Equal(["step0", "step1@4"], log);
    }

    private static IEnumerator<Wait> Throws()
    {
        yield return Wait.NextFrame;
        throw new InvalidOperationException("routine broke");
    }

    [Fact]
    public void AThrowingRoutineIsLoggedAndEnds()
    {
        using var capture = Log.Capture();
        var (engine, host, _) = Setup();
        // The start only reaches the first wait. The exception comes at the resume, inside Frames,
        // which must log it rather than let it out.
        var r = host.StartRoutine(Throws());
        engine.Frames(2);
        Assert.True(r.IsDone);
        Assert.Contains(capture.Errors, e => e.StartsWith("host: routine of Host failed", StringComparison.Ordinal));
    }
}
