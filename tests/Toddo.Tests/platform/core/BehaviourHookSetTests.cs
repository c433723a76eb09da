/*
 * Checks that the engine finds a trigger hook that a behaviour inherits, and that a behaviour
 * without the hook is marked as not listening. Two overlapping objects count their contacts, and
 * the flags on the behaviours are then read directly.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Physics;

namespace Toddo.Tests.Platform.Core;

// Contacts and pointer-over reach only behaviours whose type overrides the hook; an override
// inherited from a base behaviour counts as well.
public class BehaviourHookSetTests
{
    private class EntryCounter : Behaviour
    {
        public int Entries { get; private set; }

        protected internal override void OnTriggerEntry(Collider other) => Entries++;
    }

    /// <summary>
    /// Overrides nothing itself, so a search of its own methods alone would miss the hook.
    /// </summary>
    private sealed class DerivedCounter : EntryCounter
    {
    }

    private sealed class Silent : Behaviour
    {
    }

    [Fact]
    public void AnInheritedTriggerHookStillHearsContacts()
    {
        DerivedCounter derived = null!;
        EntryCounter plain = null!;
        var engine = TestScenes.Run(s =>
        {
            var a = s.Create("A");
            a.AddComponent<Silent>();
            derived = a.AddComponent<DerivedCounter>();
            // One collider is a trigger and the other is not; both owners must still be told of
            // the contact.
            a.AddComponent<CircleCollider>().IsTrigger = true;
            var b = s.Create("B");
            plain = b.AddComponent<EntryCounter>();
            b.AddComponent<CircleCollider>();
        });
        engine.Frames(3);

        // Entry is reported when the overlap begins, so staying in contact for further frames must
        // not raise the count.
        Assert.Equal(1, derived.Entries);
        Assert.Equal(1, plain.Entries);
        Assert.True(derived.HearsTriggers);
        // Needs no scene or owner: the answer depends on the type.
        Assert.False(new Silent().HearsTriggers);
        Assert.False(derived.HearsPointerOver);
    }
}
