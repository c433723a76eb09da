using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Platform.Particles;

/// <summary>
/// Emits sprite particles from its object's position into world space: a burst when it starts
/// playing (and at the start of every cycle when looping), then a steady rate for its duration.
/// Particles move by their speed and gravity, grow from start to end size and shade from start to
/// end colour over their life, and die at the end of it. The animator system steps live emitters
/// once per frame after the animators; the host draws <see cref="Particles"/>. Random values come
/// from <see cref="Rand"/>, so a seeded run is exact. Nothing is allocated after the first play.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float pendingEmission;
    private bool awoken;

    public Sprite? Sprite { get; set; }

    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles per second during a cycle.</summary>
    public float RatePerSecond { get; set; } = 10f;

    /// <summary>Seconds one emission cycle lasts.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle when one ends, until stopped.</summary>
    public bool Looping { get; set; }

    public float LifetimeMin { get; set; } = 1f;

    public float LifetimeMax { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 1f;

    /// <summary>The middle of the emission directions, degrees counter-clockwise from +x (90 = up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the cone of directions in degrees (360: every way).</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Particles start at random points within this distance of the object (0: all at its position).</summary>
    public float EmitRadius { get; set; }

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Degrees per second, drawn between the two for each particle.</summary>
    public float RotationSpeedMin { get; set; }

    public float RotationSpeedMax { get; set; }

    /// <summary>Each particle starts at a random turn instead of upright.</summary>
    public bool RandomStartRotation { get; set; }

    /// <summary>Starts playing in the first frame the emitter is live.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The most particles alive at once; more are not emitted.</summary>
    public int Capacity { get; set; } = 128;

    /// <summary>Draw order among renderers, as for sprite renderers.</summary>
    public int SortingOrder { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>Emitting new particles now.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive => IsEmitting || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts a cycle: the burst is emitted at once, from where the object is now.</summary>
    public void Play()
    {
        if (particles.Length != Math.Max(0, Capacity))
        {
            Array.Resize(ref particles, Math.Max(0, Capacity));
            count = Math.Min(count, particles.Length);
        }
        IsEmitting = true;
        cycleTime = 0f;
        pendingEmission = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles play out their lives.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every live particle at once (emission goes on if playing).</summary>
    public void Clear() => count = 0;

    /// <summary>One frame: ages and moves particles, drops the dead, emits the due ones.</summary>
    internal void Simulate(float gameDelta, float realDelta)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        if (!awoken)
        {
            awoken = true;
            if (PlayOnAwake && !IsEmitting)
            {
                Play();
            }
        }
        var dt = UseUnscaledTime ? realDelta : gameDelta;
        if (dt <= 0f)
        {
            return;
        }
        AgeParticles(dt);
        if (IsEmitting)
        {
            EmitDue(dt);
        }
    }

    private void AgeParticles(float dt)
    {
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            var life = p.Age / p.Lifetime;
            p.Size = StartSize + ((EndSize - StartSize) * life);
            p.Color = Color.Lerp(StartColor, EndColor, life);
            i++;
        }
    }

    private void EmitDue(float dt)
    {
        var left = dt;
        while (IsEmitting && left > 0f)
        {
            var step = Math.Min(left, Math.Max(0f, Duration - cycleTime));
            cycleTime += step;
            left -= step;
            pendingEmission += RatePerSecond * step;
            var due = (int)pendingEmission;
            pendingEmission -= due;
            Emit(due);
            if (cycleTime < Duration)
            {
                break;
            }
            if (!Looping || Duration <= 0f)
            {
                IsEmitting = false;
                break;
            }
            cycleTime = 0f;
            Emit(BurstCount);
        }
    }

    private void Emit(int howMany)
    {
        var origin = Transform.Position;
        for (var n = 0; n < howMany && count < particles.Length; n++)
        {
            var angle = (Direction + Rand.Range(-SpreadAngle / 2f, SpreadAngle / 2f)) * MathF.PI / 180f;
            var speed = Rand.Range(SpeedMin, SpeedMax);
            var start = new Vector2(origin.X, origin.Y);
            if (EmitRadius > 0f)
            {
                // Uniform over the disc: the square root keeps the centre from crowding.
                var at = Rand.Range(0f, 2f * MathF.PI);
                start += new Vector2(MathF.Cos(at), MathF.Sin(at)) * (EmitRadius * MathF.Sqrt(Rand.Value));
            }
            particles[count++] = new Particle
            {
                Position = start,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Size = StartSize,
                Color = StartColor,
                Rotation = RandomStartRotation ? Rand.Range(0f, 360f) : 0f,
                RotationSpeed = Rand.Range(RotationSpeedMin, RotationSpeedMax),
                Age = 0f,
                Lifetime = Math.Max(0.001f, Rand.Range(LifetimeMin, LifetimeMax)),
            };
        }
    }
}
