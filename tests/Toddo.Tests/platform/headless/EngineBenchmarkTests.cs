/*
 * Measures that running frames allocates no managed memory once an engine has warmed up, first
 * with many behaviours that use the frame, physics and trigger hooks, then with the benchmark
 * scene. Each test warms up, counts over a fixed number of frames, and then proves that the scene
 * was really busy.
 */
using Toddo.Bench;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Platform.Headless;

[Collection(MeasuredCollection.Name)]
public class EngineBenchmarkTests
{
    private sealed class Busy : Behaviour
    {
        public int Frames { get; private set; }

        public int Steps { get; private set; }

        public int Stays { get; private set; }

        protected internal override void OnPhysicsStep() => Steps++;

        protected internal override void OnFrame() => Frames++;

        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }

    private static long AllocatedOver(Engine engine, int frames)
    {
        // The counter covers the calling thread only, the one that ticks the engine, so
        // allocations on other threads do not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void HooksOfManyBehavioursAllocateNothingInASteadyFrame()
    {
        // Each-frame and physics-step hooks used to be called through a delegate made per call.
        var busy = new List<Busy>();
        var engine = TestScenes.Run(s =>
        {
            for (var i = 0; i < 20; i++)
            {
                var o = s.Create("Busy" + i);
                // No object is moved, so all 20 triggers lie on top of each other and
                // OnTriggerStay keeps being called.
                o.AddComponent<CircleCollider>().IsTrigger = true;
                busy.Add(o.AddComponent<Busy>());
            }
        });
        // First-time costs fall into these frames, outside the count.
        engine.Frames(30);

        Assert.Equal(0, AllocatedOver(engine, 120));
        // 30 warm-up frames and 120 measured ones make 150, so no behaviour missed a frame.
        Assert.All(busy, b => Assert.Equal(150, b.Frames));
        Assert.All(busy, b => Assert.True(b.Steps >= 120 && b.Stays > 0));
    }

    [Fact]
    public void TheBenchmarkSceneAllocatesNothingOnceWarm()
    {
        var engine = EngineBenchmark.Build(out var listeners);
        EngineBenchmark.Step(engine, EngineBenchmark.WarmUpFrames);

        Assert.Equal(0, AllocatedOver(engine, 600));
        // Guards against an empty success: a scene without contacts, trigger events or music could
        // also allocate nothing.
        Assert.True(engine.Physics.ContactCount > 0);
        Assert.Contains(listeners, l => l.Entries > 0 && l.Exits > 0);
        Assert.True(engine.Scene.FindAny("Music")!.GetComponent<AudioSource>()!.IsPlaying);
    }
}
