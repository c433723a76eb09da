using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Toddo.Platform.Animation;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Particles;
using Toddo.Platform.Physics;
using Toddo.Platform.Tween;

namespace Toddo.Bench;

/// <summary>
/// Frame rate and allocations of a busy headless scene, larger than any level: 200 objects, 100
/// colliders (half of them triggers; some overlap, and 20 walkers keep entering and leaving the
/// rest), 20 looping tweens, a few animators cycling their states, a looping particle emitter,
/// looping music, and behaviours with each-frame hooks and timed routines. After a warm-up it
/// steps <see cref="MeasuredFrames"/> frames at 1/60 s and prints frames per second, bytes
/// allocated per frame on this thread, and what each phase of the frame costs.
/// </summary>
public static class EngineBenchmark
{
    public const int ObjectCount = 200;
    public const int ColliderCount = 100;
    public const int TweenCount = 20;
    public const int AnimatorCount = 5;
    public const int WarmUpFrames = 6000;
    public const int MeasuredFrames = 50000;
    public const float FrameTime = 1f / 60f;
    private const string SceneName = "EngineBenchmark";

    public static void Run(TextWriter output)
    {
        var engine = Build(out var listeners);
        Step(engine, WarmUpFrames);

        var meter = FrameMeter.Measure(MeasuredFrames, () => engine.Tick(FrameTime));

        var contacts = 0L;
        foreach (var l in listeners)
        {
            contacts += l.Entries + l.Exits;
        }
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"Engine: {ObjectCount} objects, {ColliderCount} colliders, {TweenCount} looping tweens, {AnimatorCount} animators, 1 particle emitter, looping music; {MeasuredFrames} frames at 1/60 s after {WarmUpFrames} to warm up, headless."));
        output.WriteLine($"  {meter}");
        output.WriteLine(string.Create(c, $"  {engine.Physics.ContactCount} trigger contacts at the end, {contacts} entries and exits heard while measured"));
        Phases(engine, output);
        output.WriteLine(meter.FramesPerSecond >= 20000 && meter.Bytes == 0
            ? "  within budget (20,000 frames per second or more, 0 bytes per frame)"
            : "  OVER BUDGET (goal: 20,000 frames per second or more and 0 bytes per frame)");
    }

    /// <summary>Builds and loads the benchmark scene; tests use it to check a steady frame allocates nothing.</summary>
    public static Engine Build(out IReadOnlyList<ContactCounter> listeners)
    {
        var counters = new List<ContactCounter>();
        var catalog = new SceneCatalog();
        catalog.Add(SceneName, scene => Populate(scene, counters));
        var engine = new Engine(catalog);
        // A fixed seed: the particles' random draws are the same in every run.
        Rand.Seed(1234);
        engine.LoadNow(SceneName);
        listeners = counters;
        return engine;
    }

    public static void Step(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Tick(FrameTime);
        }
    }

    // Each phase of the frame alone, repeated on the scene as the measured frames left it: where
    // the time goes. Physics runs as a step, which a frame at 1/60 s runs five times in six.
    private static void Phases(Engine engine, TextWriter output)
    {
        const int repeats = 10000;
        var scene = engine.Scene;
        var c = CultureInfo.InvariantCulture;
        void Time(string name, Action phase)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < repeats; i++)
            {
                phase();
            }
            output.WriteLine(string.Create(c, $"    {name,-22} {watch.Elapsed.TotalMilliseconds * 1000.0 / repeats,6:0.0} µs"));
        }
        output.WriteLine("  by phase, each run alone:");
        Time("physics step", () => engine.Physics.Step(scene));
        Time("physics-step hooks", () => engine.Lifecycle.RunPhysicsStep(scene.Behaviours));
        Time("pointer and UI", () =>
        {
            engine.Ui.RoutePointer(scene);
            engine.Ui.DeliverPointerOver(scene);
        });
        Time("each-frame hooks", () => engine.Lifecycle.RunFrame(scene.Behaviours));
        Time("routines", engine.Routines.ResumeFrameWaiters);
        Time("animators, particles", () => engine.Animators.Update(scene));
        Time("tweens", engine.Tweens.Update);
    }

    private static void Populate(Scene scene, List<ContactCounter> counters)
    {
        var sprite = new Sprite { Name = "bench/cell", PixelWidth = 64, PixelHeight = 64, PixelsPerUnit = 64 };
        var made = 0;

        // 80 tiles on a 10 × 8 grid, one unit apart, every second one a trigger. Most fill their
        // cell exactly (neighbours touch, which is no contact, as in a level); every fifth is
        // larger, so it overlaps its neighbours and their contacts stay.
        var field = scene.Create("Field");
        made++;
        for (var i = 0; i < ColliderCount - 20; i++)
        {
            var tile = scene.Create("Tile" + i, field);
            made++;
            tile.Transform.LocalPosition = new Vector3(i % 10, i / 10, 0f);
            tile.AddComponent<SpriteRenderer>().Sprite = sprite;
            var box = tile.AddComponent<BoxCollider>();
            box.Size = i % 5 == 0 ? new Vector2(1.5f, 1.5f) : Vector2.One;
            box.IsTrigger = i % 2 == 0;
            if (i % 4 == 0)
            {
                counters.Add(tile.AddComponent<ContactCounter>());
            }
        }

        // 20 walkers with trigger circles that cross the grid back and forth: contacts begin and end.
        for (var i = 0; i < 20; i++)
        {
            var walker = scene.Create("Walker" + i);
            made++;
            walker.Transform.LocalPosition = new Vector3(i % 10, i % 8, 0f);
            walker.AddComponent<SpriteRenderer>().Sprite = sprite;
            var circle = walker.AddComponent<CircleCollider>();
            circle.Radius = 0.4f;
            circle.IsTrigger = true;
            var body = walker.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            var walk = walker.AddComponent<Walker>();
            walk.Speed = 1f + (i % 5) * 0.5f;
            walk.Horizontal = i % 2 == 0;
            counters.Add(walker.AddComponent<ContactCounter>());
        }

        // 20 decorations moved by looping tweens, each with a behaviour that runs a timed routine.
        for (var i = 0; i < TweenCount; i++)
        {
            var deco = scene.Create("Deco" + i);
            made++;
            deco.Transform.LocalPosition = new Vector3(-2f, i * 0.5f, 0f);
            deco.AddComponent<SpriteRenderer>().Sprite = sprite;
            deco.AddComponent<Blinker>();
            var tween = (i % 4) switch
            {
                0 => Tweens.MoveX(deco, 12f, 1.5f),
                1 => Tweens.Scale(deco, new Vector3(1.5f, 1.5f, 1f), 0.8f),
                2 => Tweens.RotateBy(deco, Vector3.UnitZ, 360f, 2f),
                _ => Tweens.MoveLocalY(deco, i * 0.5f + 1f, 1f),
            };
            tween.SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        }

        // A few animators that cycle through their states by triggers and exit times.
        var controller = Controller(sprite);
        for (var i = 0; i < AnimatorCount; i++)
        {
            var hero = scene.Create("Animated" + i);
            made++;
            hero.AddComponent<SpriteRenderer>();
            hero.AddComponent<Animator>().Controller = controller;
            hero.AddComponent<Poker>();
        }

        var sparks = scene.Create("Sparks");
        made++;
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.Sprite = sprite;
        emitter.Looping = true;
        emitter.PlayOnAwake = true;
        emitter.BurstCount = 10;
        emitter.RatePerSecond = 60f;
        emitter.LifetimeMin = 0.5f;
        emitter.LifetimeMax = 1.5f;
        emitter.Gravity = new Vector2(0f, -2f);
        emitter.EndSize = 0f;
        emitter.EndColor = Color.White.WithAlpha(0f);

        // Music looping on the (silent) output, as in every level.
        var music = scene.Create("Music");
        made++;
        var source = music.AddComponent<AudioSource>();
        source.Clip = new AudioClip("bench", new float[22050], 22050);
        source.Loop = true;
        source.PlayOnAwake = true;

        // The rest are plain objects in a small hierarchy, as panels and texts would be.
        var panel = scene.Create("Panel");
        made++;
        while (made < ObjectCount)
        {
            scene.Create("Item" + made, panel).Transform.LocalPosition = new Vector3(made % 7, 0f, 0f);
            made++;
        }
    }

    private static AnimatorController Controller(Sprite sprite)
    {
        AnimationClip Clip(string name, bool loop) => new(name, [sprite, sprite, sprite, sprite], 12f, loop);
        var c = new AnimatorController("bench");
        c.AddState("idle", Clip("idle", true));
        c.AddState("eat", Clip("eat", false));
        c.AddState("walk", Clip("walk", true));
        c.AddTrigger("eat");
        c.AddBool("walking");
        c.AddTransition("idle", "eat").WhenTrigger("eat");
        c.AddTransition("eat", "walk").WithExitTime();
        c.AddTransition("walk", "idle").WhenBool("walking", false);
        c.AddTransition("idle", "walk").WhenBool("walking", true);
        return c;
    }

    /// <summary>Counts the trigger entries and exits its object hears.</summary>
    public sealed class ContactCounter : Behaviour
    {
        public long Entries { get; private set; }

        public long Exits { get; private set; }

        protected internal override void OnTriggerEntry(Collider other) => Entries++;

        protected internal override void OnTriggerExit(Collider other) => Exits++;
    }

    /// <summary>Walks its body back and forth across the grid in physics steps.</summary>
    private sealed class Walker : Behaviour
    {
        private float direction = 1f;

        public float Speed { get; set; }

        public bool Horizontal { get; set; }

        protected internal override void OnPhysicsStep()
        {
            var body = GetComponent<Rigidbody2D>()!;
            var p = body.Position;
            var along = Horizontal ? p.X : p.Y;
            if (along > 10f || along < -1f)
            {
                direction = -direction;
            }
            var step = Speed * direction * Clock.FixedStep;
            body.MovePosition(Horizontal ? p + new Vector2(step, 0f) : p + new Vector2(0f, step));
        }
    }

    /// <summary>Turns its renderer's colour on and off from a timed routine, and counts frames.</summary>
    private sealed class Blinker : Behaviour
    {
        private int frames;

        protected internal override void OnFirstFrame() => StartRoutine(Blink());

        protected internal override void OnFrame() => frames++;

        private IEnumerator<Wait> Blink()
        {
            var renderer = GetComponent<SpriteRenderer>()!;
            while (true)
            {
                renderer.Color = Color.White.WithAlpha(0.5f);
                yield return Wait.Seconds(0.25f);
                renderer.Color = Color.White;
                yield return Wait.NextFrame;
                yield return Wait.Seconds(0.25f);
            }
        }
    }

    /// <summary>Drives its animator through its states.</summary>
    private sealed class Poker : Behaviour
    {
        private Animator? animator;
        private int frame;

        protected internal override void OnFirstFrame() => animator = GetComponent<Animator>();

        protected internal override void OnFrame()
        {
            frame++;
            if (animator is null)
            {
                return;
            }
            if (frame % 90 == 0)
            {
                animator.SetTrigger("eat");
            }
            animator.SetBool("walking", frame % 200 < 100);
        }
    }
}
