/*
 * Pins down the order in which the engine runs its hooks over a frame, from creation through
 * physics, frame hooks, routines and tweens to destruction and scene change. Small behaviours
 * append words to lists, and the tests compare a whole list, so an extra or missing call fails as
 * well as a misplaced one. Other tests cover hooks that throw, lookup by name and tag, and delayed
 * destruction. Objects are built in a scene setup callback, after which the test moves the engine
 * on by ticks or frames.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Physics;
using Toddo.Platform.Tween;

namespace Toddo.Tests.Platform.Core;

public class EngineFrameTests
{
    /// <summary>
    /// Keeps a list of its own, so it shows the life of one object and not the order between
    /// objects.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected internal override void OnCreate() => Calls.Add("create");

        protected internal override void OnActivate() => Calls.Add("activate");

        protected internal override void OnFirstFrame() => Calls.Add("first");

        protected internal override void OnPhysicsStep() => Calls.Add("physics");

        protected internal override void OnFrame() => Calls.Add("frame");

        protected internal override void OnDeactivate() => Calls.Add("deactivate");

        protected internal override void OnDestroyed() => Calls.Add("destroyed");
    }

    [Fact]
    public void HooksRunInFrameOrderAcrossTwoFramesAndAPhysicsStep()
    {
        Recorder recorder = null!;
        var engine = TestScenes.Run(s => recorder = s.Create("r").AddComponent<Recorder>());
        // Creation and activation belong to loading the scene, so both are there before any tick.
        Assert.Equal(["create", "activate"], recorder.Calls);

        // 0.015 s: no physics step is due yet; 0.03 s total: one step runs before the frame hooks.
        engine.Tick(0.015f);
        engine.Tick(0.015f);
        // The first-frame hook runs once, before the first frame hook; the second tick has the
        // physics step in its place.
        Assert.Equal(["create", "activate", "first", "frame", "physics", "frame"], recorder.Calls);
    }

    // Writes its name into a shared list each frame; one kind asks to run first, one makes another on its first frame.
    private class Named : Behaviour
    {
        /// <summary>
        /// In here the name Log means this list, not the engine's Log class. Tests set it after
        /// AddComponent, in time for the first frame.
        /// </summary>
        public List<string> Log = [];

        protected internal override void OnFrame() => Log.Add(Owner.Name);
    }

    private sealed class RunsFirst : Named
    {
        public override int UpdateOrder => FrameOrder.First;
    }

    private sealed class MakesAnother : Named
    {
        /// <summary>
        /// On the right, Log is this object's own list, so the new object writes into the same one.
        /// </summary>
        protected internal override void OnFirstFrame() => Owner.Scene!.Create("late first").AddComponent<RunsFirst>().Log = Log;
    }

    [Fact]
    public void EachFrameHooksRunByTheirOrderKeyThenInTheOrderAddedWhenEverTheyWereMade()
    {
        var log = new List<string>();
        var engine = TestScenes.Run(s =>
        {
            s.Create("a").AddComponent<MakesAnother>().Log = log;
            s.Create("b").AddComponent<Named>().Log = log;
            s.Create("first").AddComponent<RunsFirst>().Log = log;
            s.Create("c").AddComponent<Named>().Log = log;
        });

        engine.Frames(1);
        // "late first" already exists by now but is missing: an object made during a frame waits
        // for the next, even with an earlier order key.
        Assert.Equal(["first", "a", "b", "c"], log);

        // Made during the first frame, it takes its place from its own first frame on.
        log.Clear();
        engine.Frames(1);
        // With equal keys the order of adding decides, so it comes after "first" but still ahead
        // of the objects with the default key.
        Assert.Equal(["first", "late first", "a", "b", "c"], log);
    }

    /// <summary>Writes every hook of its object, and what its routine and tween do, into one shared list.</summary>
    private sealed class FrameWitness : Behaviour
    {
        /// <summary>
        /// Set after AddComponent, yet "create" still lands in it, because the engine runs the
        /// creation hooks after the scene's setup has returned.
        /// </summary>
        public List<string> Calls = [];
        public SceneObject? DestroyOnSecondFrame;
        public string? LoadOnSecondFrame;
        /// <summary>
        /// Counts this object's own frames, so that the destroy and load below happen once, on the
        /// second.
        /// </summary>
        private int frames;

        private void Write(string what) => Calls.Add($"{Owner.Name}:{what}");

        protected internal override void OnCreate() => Write("create");

        protected internal override void OnActivate() => Write("activate");

        protected internal override void OnFirstFrame()
        {
            Write("first");
            // Its first step runs at once.
            StartRoutine(Steps());
            // Lasts 10 s, far longer than the test, so it is still running and writes whenever
            // tweens are moved.
            Tweens.Value(Owner, 0f, 1f, 10f, _ => Write("tween"));
        }

        protected internal override void OnPhysicsStep() => Write("physics");

        protected internal override void OnTriggerEntry(Collider other) => Write("entry " + other.Owner.Name);

        protected internal override void OnPointerOver() => Write("pointer-over");

        protected internal override void OnFrame()
        {
            Write("frame");
            if (++frames == 2)
            {
                if (DestroyOnSecondFrame is { } doomed)
                {
                    // Takes effect at the end of the frame: the doomed object's frame hook,
                    // routine and tween still run after this call.
                    SceneObject.Destroy(doomed);
                }
                if (LoadOnSecondFrame is { } next)
                {
                    // Asks for the scene; the old one stays alive until the end of the frame.
                    SceneManager.Load(next);
                }
            }
        }

        protected internal override void OnDeactivate() => Write("deactivate");

        protected internal override void OnDestroyed() => Write("destroyed");

        /// <summary>
        /// Runs up to the first yield inside StartRoutine, which puts "routine start" right after
        /// "first". From then on it resumes once a frame until its owner is gone.
        /// </summary>
        private IEnumerator<Wait> Steps()
        {
            Write("routine start");
            while (true)
            {
                yield return Wait.NextFrame;
                Write("routine resume");
            }
        }
    }

    [Fact]
    public void EveryHookOfTwoFramesRunsInTheEnginesOrder()
    {
        var calls = new List<string>();
        var catalog = new SceneCatalog();
        catalog.Add("One", s =>
        {
            // The witness sits under the pointer; a trigger overlaps it; a child is destroyed on the second frame.
            var witness = s.Create("w");
            witness.AddComponent<BoxCollider>().IsTrigger = true;
            var w = witness.AddComponent<FrameWitness>();
            w.Calls = calls;
            w.LoadOnSecondFrame = "Two";
            // Has no collider, so it gets neither contacts nor the pointer and shows just the
            // hooks that need none.
            var doomed = s.Create("doomed");
            doomed.AddComponent<FrameWitness>().Calls = calls;
            w.DestroyOnSecondFrame = doomed;
            // Carries no witness; it is there to touch the trigger and writes nothing itself.
            s.Create("block").AddComponent<BoxCollider>();
        });
        catalog.Add("Two", s =>
        {
            calls.Add("load Two");
            s.Create("next").AddComponent<FrameWitness>().Calls = calls;
        });
        var input = new ScriptedInput();
        var engine = new Engine(catalog, input);
        // The middle of the screen, where the witness lies because it was never moved from its
        // starting position.
        input.Position = new System.Numerics.Vector2(engine.ScreenWidth / 2f, engine.ScreenHeight / 2f);
        engine.LoadNow("One");
        // Drops the creation and activation lines written while the scene was loading.
        calls.Clear();

        // 0.015 s: no physics step is due yet; 0.03 s in all: one step runs early in the second frame.
        engine.Tick(0.015f);
        // Each object's first-frame hook finishes, with its routine's first step, before the next
        // object's begins. The frame hooks follow once all of these are done.
        Assert.Equal(
        [
            "w:first", "w:routine start", "doomed:first", "doomed:routine start",
            "w:pointer-over",
            "w:frame", "doomed:frame",
        ], calls);

        // What the first frame started (the routines' waits, the tweens) moves from the second on.
        calls.Clear();
        engine.Tick(0.015f);
        // Each stage runs for all objects before the next stage starts. The destroyed object goes
        // first, then the rest of the old scene, and the new scene is set up after both are gone.
        Assert.Equal(
        [
            "w:physics", "doomed:physics",
            "w:entry block",
            "w:pointer-over",
            "w:frame", "doomed:frame",
            "w:routine resume", "doomed:routine resume",
            "w:tween", "doomed:tween",
            "doomed:deactivate", "doomed:destroyed",
            "w:deactivate", "w:destroyed",
            "load Two", "next:create", "next:activate",
        ], calls);
    }

    [Fact]
    public void DeactivationAndDestructionRunTheirHooksOnce()
    {
        SceneObject o = null!;
        Recorder recorder = null!;
        var engine = TestScenes.Run(s =>
        {
            o = s.Create("r");
            recorder = o.AddComponent<Recorder>();
        });
        engine.Frames(1);
        o.SetActive(false);
        // The object is already inactive, so this must add no second "deactivate".
        o.SetActive(false);
        // Destroying an inactive object adds "destroyed" alone. The frame that follows gives the
        // engine the chance to carry it out.
        SceneObject.Destroy(o);
        engine.Frames(1);
        Assert.Equal(["create", "activate", "first", "frame", "deactivate", "destroyed"], recorder.Calls);
        Assert.True(o.IsDestroyed);
        Assert.Null(engine.Scene.Find("r"));
    }

    [Fact]
    public void InactiveObjectIsCreatedOnlyWhenActivated()
    {
        SceneObject o = null!;
        Recorder recorder = null!;
        var engine = TestScenes.Run(s =>
        {
            o = s.Create("r");
            // Must come before AddComponent, so that the behaviour is added to an object that is
            // already inactive.
            o.SetActive(false);
            recorder = o.AddComponent<Recorder>();
        });
        engine.Frames(2);
        Assert.Empty(recorder.Calls);
        o.SetActive(true);
        // Both hooks run inside SetActive, without waiting for a frame; the first-frame hook does
        // wait for one.
        Assert.Equal(["create", "activate"], recorder.Calls);
        engine.Frames(1);
        Assert.Equal(["create", "activate", "first", "frame"], recorder.Calls);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void AThrowingHookIsLoggedWithTheObjectNameAndTheFrameGoesOn()
    {
        using var capture = Log.Capture();
        Recorder after = null!;
        var engine = TestScenes.Run(s =>
        {
            s.Create("Bad").AddComponent<Thrower>();
            // Made after the throwing object, so its frame hook comes later in the same frame and
            // would be lost if the exception got through.
            after = s.Create("Good").AddComponent<Recorder>();
        });
        engine.Frames(2);
        Assert.Contains(capture.Errors, e => e.StartsWith("Bad: Thrower failed", StringComparison.Ordinal) && e.Contains("boom"));
        // The count of two also shows that the second frame ran after the first had failed.
        Assert.Equal(2, after.Calls.Count(c => c == "frame"));
    }

    [Fact]
    public void FindByNameAndTagSeeOnlyActiveObjectsInHierarchyOrder()
    {
        var engine = TestScenes.Run(s =>
        {
            var a = s.Create("A");
            a.Tag = "Numbers";
            var b = s.Create("B", a);
            b.Tag = "Numbers";
            var hidden = s.Create("Hidden");
            hidden.Tag = "Numbers";
            hidden.SetActive(false);
            s.Create("C").Tag = "Numbers";
        });
        // B is a child of A and comes right after it; the inactive object is left out although it
        // has the tag.
        Assert.Equal(["A", "B", "C"], SceneObject.FindObjectsWithTag("Numbers").Select(o => o.Name));
        Assert.Null(SceneObject.Find("Hidden"));
        Assert.NotNull(SceneObject.Find("B"));
    }

    [Fact]
    public void DelayedDestroyWaitsForGameTime()
    {
        SceneObject o = null!;
        var engine = TestScenes.Run(s => o = s.Create("later"));
        SceneObject.Destroy(o, 0.5f);
        // 20 frames must fall short of the half second and 35 must pass it: at 60 frames a second
        // that is about 0.33 s and 0.58 s.
        engine.Frames(20);
        Assert.False(o.IsDestroyed);
        engine.Frames(15);
        Assert.True(o.IsDestroyed);
    }

    private sealed class Loader : Behaviour
    {
        /// <summary>
        /// Static, so it outlives the object that raised it and can be read after the scene is
        /// gone.
        /// </summary>
        public static int Loads;

        protected internal override void OnFirstFrame()
        {
            Loads++;
            SceneManager.Load("Two");
        }
    }

    [Fact]
    public void LoadingASceneReplacesItAtTheEndOfTheFrameAndStaticsLiveOn()
    {
        // The count is kept for the whole process, so it starts from zero here.
        Loader.Loads = 0;
        var catalog = new SceneCatalog();
        catalog.Add("One", s => s.Create("loader").AddComponent<Loader>());
        catalog.Add("Two", s => s.Create("two"));
        var engine = new Engine(catalog);
        engine.LoadNow("One");
        // A single tick is enough: the load is asked for in the first-frame hook and carried out
        // before Tick returns.
        engine.Tick(1f / 60);
        Assert.Equal("Two", SceneManager.ActiveName);
        Assert.NotNull(SceneObject.Find("two"));
        Assert.Null(SceneObject.Find("loader"));
        Assert.Equal(1, Loader.Loads);
    }

    [Fact]
    public void TriggerHookSignatureTakesTheOtherCollider()
    {
        // The hook exists with the other collider as its argument; contacts themselves are tested with physics.
        var method = typeof(Behaviour).GetMethod("OnTriggerEntry", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance);
        // The method is looked up by name in a string, so renaming the hook fails here at run
        // time, not when compiling. Single also demands that it takes exactly one argument.
        Assert.Equal(typeof(Collider), method!.GetParameters().Single().ParameterType);
    }
}
