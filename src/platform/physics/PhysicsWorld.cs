using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Physics;

/// <summary>
/// Moves rigid bodies and computes trigger contacts of the current scene, once per physics step,
/// after the step hooks. A pair of colliders is in contact while both are active and enabled, at
/// least one is a trigger, and their shapes overlap. Its behaviours hear entry in the first step,
/// stay in every later step, and exit in the first step after the shapes part or either collider
/// stops taking part (deactivated, disabled, destroyed): exits are found by the next step, not at
/// the moment of removal. Every step's contacts are computed into a snapshot before any hook runs.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Engine engine;
    private readonly List<Collider> live = [];
    private readonly List<ColliderShape> shapes = [];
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

    /// <summary>Forgets every contact without telling anyone (the scene is being replaced).</summary>
    internal void Clear()
    {
        contacts.Clear();
        live.Clear();
        shapes.Clear();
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
        var colliders = scene.Tracked<Collider>();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = (Collider)colliders[i];
            if (TakesPart(c))
            {
                live.Add(c);
                shapes.Add(ColliderShape.Of(c));
            }
        }
    }

    private void FindContacts()
    {
        events.Clear();
        for (var i = 0; i < live.Count; i++)
        {
            var a = live[i];
            var shapeA = shapes[i];
            for (var j = i + 1; j < live.Count; j++)
            {
                var b = live[j];
                if ((!a.IsTrigger && !b.IsTrigger) || a.Owner == b.Owner || !shapeA.Overlaps(shapes[j]))
                {
                    continue;
                }
                var key = Key(a, b);
                var kind = contacts.ContainsKey(key) ? ContactKind.Stay : ContactKind.Entry;
                contacts[key] = new TriggerContact(a, b, step);
                events.Add(new ContactEvent(a, b, kind));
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
            if (components[i] is Behaviour b)
            {
                listeners.Add(b);
            }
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

    private static long Key(Collider a, Collider b)
    {
        var (low, high) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)low << 32) | (uint)high;
    }
}
