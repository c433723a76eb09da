using System.Numerics;
using System.Runtime.InteropServices;
using Toddo.Platform.Core;

namespace Toddo.Platform.Physics;

/// <summary>
/// Moves rigid bodies and computes trigger contacts of the current scene, once per physics step,
/// after the step hooks. A pair of colliders is in contact while both are active and enabled, at
/// least one is a trigger, and their shapes overlap by more than their edges (colliders filling
/// neighbouring grid cells do not touch; the overlap queries, by contrast, count edges). The
/// behaviours of both objects hear entry in the first step, stay in every later step, and exit in
/// the first step after the shapes part or either collider stops taking part (deactivated,
/// disabled, destroyed): exits are found by the next step, not at the moment of removal, and only
/// behaviours still active hear them. Each step's contacts are fixed before any hook runs.
/// </summary>
public sealed partial class PhysicsWorld
{
    // World units by which two bounding boxes must be apart before the pair is skipped unchecked.
    private const float BoundsMargin = 1e-3f;

    private readonly Engine engine;
    private readonly List<Collider> live = [];
    private readonly List<ColliderShape> shapes = [];
    private readonly List<Bounds> bounds = [];
    private readonly List<Rigidbody2D?> bodies = [];
    private readonly Dictionary<long, TriggerContact> contacts = [];
    private readonly List<long> ended = [];
    private readonly List<ContactEvent> events = [];
    private readonly List<Behaviour> listeners = [];
    private long step;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    /// <summary>Gravity for dynamic bodies, world units per second squared. None by default: the game is seen from above.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Trigger contacts that last at the end of the last step.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>Moves bodies, then computes contacts and delivers entry, stay and exit.</summary>
    internal void Step(Scene scene)
    {
        step++;
        MoveBodies(scene);
        TakeSnapshot(scene);
        FindContacts();
        Deliver();
    }

    /// <summary>
    /// Takes the overlaps of this moment as the contacts that already exist, and tells no one:
    /// pairs that overlap now go on with stays from the next step, pairs that no longer do end
    /// without an exit. For a scene put back to an earlier moment as a whole, whose behaviours
    /// already hold the state those entries and exits would have set.
    /// </summary>
    internal void Settle(Scene scene)
    {
        step++;
        TakeSnapshot(scene);
        FindContacts();
        events.Clear();
    }

    /// <summary>Forgets every contact without telling anyone (the scene is being replaced).</summary>
    internal void Clear()
    {
        contacts.Clear();
        live.Clear();
        shapes.Clear();
        bounds.Clear();
        bodies.Clear();
        events.Clear();
    }

    private void MoveBodies(Scene scene)
    {
        var bodies = scene.Tracked<Rigidbody2D>();
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i] is Rigidbody2D { IsActiveAndEnabled: true, IsRemoved: false } body)
            {
                body.Integrate(Clock.FixedStep, Gravity);
            }
        }
    }

    private void TakeSnapshot(Scene scene)
    {
        live.Clear();
        shapes.Clear();
        bounds.Clear();
        bodies.Clear();
        var colliders = scene.Tracked<Collider>();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = (Collider)colliders[i];
            if (c.IsRemoved || !c.IsActiveAndEnabled)
            {
                continue;
            }
            var body = Rigidbody2D.AttachedTo(c);
            if (body is { Simulated: false })
            {
                continue;
            }
            var shape = ColliderShape.Of(c);
            live.Add(c);
            shapes.Add(shape);
            bounds.Add(new Bounds(shape.Min, shape.Max, c.IsTrigger));
            bodies.Add(body);
        }
    }

    private void FindContacts()
    {
        events.Clear();
        var shapeSpan = CollectionsMarshal.AsSpan(shapes);
        var boundSpan = CollectionsMarshal.AsSpan(bounds);
        for (var i = 0; i < boundSpan.Length; i++)
        {
            ref readonly var boundsA = ref boundSpan[i];
            for (var j = i + 1; j < boundSpan.Length; j++)
            {
                // Bounding boxes first: most pairs of a level are far apart. Boxes that touch, or
                // nearly, go on to the exact test, which alone decides the edge cases.
                ref readonly var boundsB = ref boundSpan[j];
                if ((!boundsA.IsTrigger && !boundsB.IsTrigger)
                    || boundsA.Max.X + BoundsMargin < boundsB.Min.X || boundsB.Max.X + BoundsMargin < boundsA.Min.X
                    || boundsA.Max.Y + BoundsMargin < boundsB.Min.Y || boundsB.Max.Y + BoundsMargin < boundsA.Min.Y)
                {
                    continue;
                }
                var a = live[i];
                var b = live[j];
                var bodyA = bodies[i];
                // Colliders of one object, or of one body, are parts of the same thing.
                if (a.Owner == b.Owner || (bodyA is not null && bodyA == bodies[j]) || !shapeSpan[i].Overlaps(shapeSpan[j]))
                {
                    continue;
                }
                ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, Key(a, b), out var known);
                contact = new TriggerContact(a, b, step);
                events.Add(new ContactEvent(a, b, known ? ContactKind.Stay : ContactKind.Entry));
            }
        }
        ended.Clear();
        foreach (var (key, contact) in contacts)
        {
            if (contact.Step != step)
            {
                ended.Add(key);
                events.Add(new ContactEvent(contact.A, contact.B, ContactKind.Exit));
            }
        }
        foreach (var key in ended)
        {
            contacts.Remove(key);
        }
    }

    private void Deliver()
    {
        // Hooks may move, deactivate or destroy anything: the events were fixed above, and each
        // behaviour is checked again just before it is called.
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            DeliverTo(e.A, e.B, e.Kind);
            DeliverTo(e.B, e.A, e.Kind);
        }
        events.Clear();
    }

    private void DeliverTo(Collider self, Collider other, ContactKind kind)
    {
        var owner = self.Owner;
        if (owner.IsDestroyed)
        {
            return;
        }
        listeners.Clear();
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { HearsTriggers: true } b)
            {
                listeners.Add(b);
            }
        }
        if (listeners.Count == 0)
        {
            return;
        }
        for (var i = 0; i < listeners.Count; i++)
        {
            var b = listeners[i];
            if (b.IsRemoved || !b.IsActiveAndEnabled || b.Stage is not (LifecycleStage.Created or LifecycleStage.Running))
            {
                continue;
            }
            // Not through Engine.Guard: a closure per call would allocate in every step of a stay.
            try
            {
                switch (kind)
                {
                    case ContactKind.Entry:
                        b.OnTriggerEntry(other);
                        break;
                    case ContactKind.Stay:
                        b.OnTriggerStay(other);
                        break;
                    default:
                        b.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"{owner.Name}: {b.GetType().Name} failed: {ex}");
            }
        }
        listeners.Clear();
    }

    private static bool TakesPart(Collider c) => !c.IsRemoved && c.IsActiveAndEnabled && Rigidbody2D.IsSimulated(c);

    // A collider's bounding box in the step's snapshot, beside its trigger flag, for the pair test.
    private readonly record struct Bounds(Vector2 Min, Vector2 Max, bool IsTrigger);

    private static long Key(Collider a, Collider b)
    {
        var (low, high) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)low << 32) | (uint)high;
    }
}
