/*
 * Checks a particle emitter from burst to last particle: counts, lifetimes, colour and size over a
 * life, looping, the spread at launch, repeatability and allocations per frame. The Emitter helper
 * builds a scene with one emitter at (2, 3) and lets each test set it up. Tests then start it by
 * Play or PlayOnAwake and tick the engine, mostly by tenths of a second, so that expected values
 * can be worked out by hand.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Particles;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Platform.Particles;

public class ParticleEmitterTests
{
    private const float Tenth = 0.1f;

    /// <summary>
    /// Seeds the shared random numbers anew on each call, so every test draws the same sequence
    /// whatever ran before it. The setup runs while the scene is being built, before any frame,
    /// which is early enough for PlayOnAwake.
    /// </summary>
    private static (Engine Engine, ParticleEmitter Emitter) Emitter(Action<ParticleEmitter> setup)
    {
        Rand.Seed(7);
        ParticleEmitter emitter = null!;
        var engine = TestScenes.Run(s =>
        {
            var o = s.Create("sparkles");
            o.Transform.Position = new Vector3(2f, 3f, 0f);
            emitter = o.AddComponent<ParticleEmitter>();
            setup(emitter);
        });
        return (engine, emitter);
    }

    [Fact]
    public void ABurstEmitsItsCountAtOnceFromTheObject()
    {
        var (_, emitter) = Emitter(e =>
        {
            e.BurstCount = 30;
            e.RatePerSecond = 0f;
        });
        emitter.Play();
        Assert.Equal(30, emitter.ParticleCount);
        Assert.True(emitter.IsAlive);
        foreach (var p in emitter.Particles)
        {
            // No frame has run and no emit radius was set, so each particle is still exactly at
            // the object.
            Assert.Equal(new Vector2(2f, 3f), p.Position);
        }
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifeAndTheEmitterWithThem()
    {
        var (engine, emitter) = Emitter(e =>
        {
            e.BurstCount = 10;
            e.RatePerSecond = 0f;
            e.Duration = 0.2f;
            e.LifetimeMin = 0.3f;
            e.LifetimeMax = 0.5f;
            e.PlayOnAwake = true;
        });
        // At 0.3 s the 0.2 s of emission are over, but no life is shorter than 0.3 s, so all ten
        // particles are still there.
        engine.Frames(3, Tenth);
        Assert.Equal(10, emitter.ParticleCount);
        Assert.False(emitter.IsEmitting);
        // Now 0.6 s have passed, more than the longest life of 0.5 s.
        engine.Frames(3, Tenth);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void ColourAndSizeFollowTheLifeAndGravityPulls()
    {
        var (engine, emitter) = Emitter(e =>
        {
            e.BurstCount = 1;
            e.RatePerSecond = 0f;
            e.LifetimeMin = e.LifetimeMax = 1f;
            e.SpeedMin = e.SpeedMax = 0f;
            e.StartColor = Color.White;
            e.EndColor = Color.Black.WithAlpha(0f);
            e.StartSize = 1f;
            e.EndSize = 0f;
            e.Gravity = new Vector2(0f, -10f);
        });
        emitter.Play();
        engine.Frames(5, Tenth);
        var p = emitter.Particles[0];
        // Five tenths are half of the one-second life. White at alpha 1 on its way to black at
        // alpha 0 is 0.5 in all four channels, and the size is halfway from 1 to 0.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), p.Color);
        Assert.Equal(0.5f, p.Size, 4);
        // The launch speed is 0, so only gravity can have moved it below its start at 3.
        Assert.True(p.Position.Y < 3f);
    }

    [Fact]
    public void ARateEmitsOverTheDurationAndLoopingStartsNewCycles()
    {
        var (engine, emitter) = Emitter(e =>
        {
            e.RatePerSecond = 20f;
            e.Duration = 0.5f;
            e.Looping = true;
            e.LifetimeMin = e.LifetimeMax = 10f;
            e.Capacity = 25;
        });
        emitter.Play();
        // One full cycle: 20 per second over 0.5 s gives 10, and with lives of 10 s none has died.
        engine.Frames(5, Tenth);
        Assert.Equal(10, emitter.ParticleCount);
        // At 1.5 s three cycles would have emitted 30, which the capacity cuts to 25.
        engine.Frames(10, Tenth);
        Assert.Equal(25, emitter.ParticleCount); // held at the capacity
        // Both calls are needed: without Stop the loop would go on emitting, and without Clear the
        // long-lived particles would keep the emitter alive.
        emitter.Stop();
        emitter.Clear();
        engine.Frames(2, Tenth);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void ParticlesLeaveWithinTheirConeAndDisc()
    {
        var (engine, emitter) = Emitter(e =>
        {
            e.BurstCount = 40;
            e.RatePerSecond = 0f;
            e.Direction = 90f;
            // The spread is the whole width of the cone, so directions run from 90 - 30 to 90 + 30
            // degrees. The range checked below adds a tenth of a degree for rounding.
            e.SpreadAngle = 60f;
            e.SpeedMin = 1f;
            e.SpeedMax = 2f;
            e.EmitRadius = 0.5f;
        });
        emitter.Play();
        // Read before any frame, while positions and velocities are still those of the launch.
        foreach (var p in emitter.Particles)
        {
            Assert.True(Vector2.Distance(p.Position, new Vector2(2f, 3f)) <= 0.5f);
            var angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
            Assert.InRange(angle, 59.9f, 120.1f);
            Assert.InRange(p.Velocity.Length(), 0.999f, 2.001f);
        }
        engine.Frames(1);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        // Each call builds a new engine through Emitter, which seeds again. Without that, the
        // second run would go on in the random sequence and give other positions.
        Vector2[] Run()
        {
            var (engine, emitter) = Emitter(e =>
            {
                e.BurstCount = 5;
                e.SpeedMin = 1f;
                e.SpeedMax = 3f;
            });
            emitter.Play();
            engine.Frames(3, Tenth);
            return emitter.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(), Run());
    }

    /// <summary>The count of what a frame allocates, run alone (see <see cref="MeasuredCollection"/>).</summary>
    [Collection(MeasuredCollection.Name)]
    public sealed class MeasuredFrames
    {
        [Fact]
        public void AStreamingEmitterAllocatesNothingPerFrame()
        {
            var (engine, emitter) = Emitter(e =>
            {
                e.RatePerSecond = 120f;
                e.Looping = true;
                e.LifetimeMin = 0.2f;
                e.LifetimeMax = 0.6f;
                e.PlayOnAwake = true;
            });
            // One second is longer than the longest life of 0.6 s, so particles are already dying
            // as well as being born when the count begins.
            engine.Frames(60);
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Frames(100);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // Even if each particle lived only 0.2 s, 120 per second would keep about 24 alive, so
            // more than 20 shows that the emitter was streaming while it was measured.
            Assert.True(emitter.ParticleCount > 20);
        }
    }
}
