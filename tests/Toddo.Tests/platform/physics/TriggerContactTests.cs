/*
 * Checks how trigger contacts begin, last and end, and which objects hear of it. HeroOnTile builds
 * an overlapping pair whose Listener components write each hook call down as text, and Steps moves
 * the engine on by fixed steps. The tests then compare the order of the heard lines and the
 * engine's ContactCount: a new contact gives an entry in its first step, a stay in each later one,
 * and an exit in the step that finds it gone. Changes made to the scene between steps are
 * therefore only heard of once Steps is called again.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Platform.Physics;

public class TriggerContactTests
{
    /// <summary>
    /// The ways in which ContactEndsWithOneExitAtTheNextStep breaks up a running contact.
    /// </summary>
    public enum Ending
    {
        Leave,
        Deactivate,
        DisableCollider,
        Destroy,
    }

    /// <summary>
    /// Keeps the hook calls in the order they came, so one list comparison checks kind, partner,
    /// order and count together.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];

        public Action<Collider>? OnEntry { get; set; }

        protected internal override void OnTriggerEntry(Collider other)
        {
            // Written down before OnEntry runs, so the entry is on record even when the action
            // throws.
            Heard.Add("entry " + other.Name);
            OnEntry?.Invoke(other);
        }

        protected internal override void OnTriggerStay(Collider other) => Heard.Add("stay " + other.Name);

        protected internal override void OnTriggerExit(Collider other) => Heard.Add("exit " + other.Name);
    }

    /// <summary>
    /// Counts in an int because adding text to a list, as Listener does, would itself allocate and
    /// spoil the measurement in MeasuredFrames.
    /// </summary>
    private sealed class StayCounter : Behaviour
    {
        public int Stays { get; private set; }

        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }

    /// <summary>
    /// The hero's unit box ends at x = 0.5 and the tile's circle begins at 0.6 - 0.3 = 0.3, so they
    /// overlap by 0.2 from the first step on. With tileIsTrigger false the same overlap is between
    /// two solid colliders.
    /// </summary>
    private static (Engine Engine, SceneObject Hero, SceneObject Tile) HeroOnTile(bool tileIsTrigger = true)
    {
        SceneObject hero = null!, tile = null!;
        var engine = TestScenes.Run(s =>
        {
            hero = s.Create("aXel");
            hero.AddComponent<BoxCollider>();
            hero.AddComponent<Listener>();
            tile = s.Create("tile");
            tile.Transform.Position = new Vector3(0.6f, 0f, 0f);
            tile.AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = tileIsTrigger });
            tile.AddComponent<Listener>();
        });
        return (engine, hero, tile);
    }

    private static void Steps(Engine engine, int count) => engine.Frames(count, Clock.FixedStep);

    [Fact]
    public void EntryOnceThenStayEveryStepOnBothObjects()
    {
        var (engine, hero, tile) = HeroOnTile();
        Steps(engine, 3);
        // Three steps give one entry and two stays: the step that brings the entry brings no stay.
        Assert.Equal(["entry tile", "stay tile", "stay tile"], hero.GetComponent<Listener>()!.Heard);
        Assert.Equal(["entry aXel", "stay aXel", "stay aXel"], tile.GetComponent<Listener>()!.Heard);
        // The pair is one contact, although both of its objects hear of it.
        Assert.Equal(1, engine.Physics.ContactCount);
    }

    [Fact]
    public void SettledContactsAreNeitherEnteredNorExited()
    {
        var (engine, hero, tile) = HeroOnTile();
        var other = engine.Scene.Create("other");
        other.Transform.Position = new Vector3(5f, 0f, 0f);
        other.AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        other.AddComponent<Listener>();
        Steps(engine, 1);
        var heard = hero.GetComponent<Listener>()!.Heard;
        // Drops the entry heard in the first step, so that the list shows only what follows the
        // settling.
        heard.Clear();

        // The hero is put back onto the other trigger as if it had always stood there.
        hero.Transform.Position = other.Transform.Position;
        // Takes the present overlaps as the known contacts without calling hooks. The pair with
        // the tile is forgotten with no exit, and the pair with the other trigger counts as old,
        // so its next step is a stay.
        Physics2D.SettleContacts();
        Steps(engine, 2);

        Assert.Equal(["stay other", "stay other"], heard);
        Assert.Equal(["entry aXel"], tile.GetComponent<Listener>()!.Heard);
        Assert.Equal(1, engine.Physics.ContactCount);
    }

    [Theory]
    [InlineData(Ending.Leave, false, "exit aXel")]
    [InlineData(Ending.Deactivate, false, null)]
    [InlineData(Ending.DisableCollider, false, "exit aXel")]
    [InlineData(Ending.Destroy, true, "stay aXel")] // destruction waits for the end of the next frame
    public void ContactEndsWithOneExitAtTheNextStep(Ending ending, bool oneMoreStay, string? tileHearsLast)
    {
        var (engine, hero, tile) = HeroOnTile();
        Steps(engine, 1);
        switch (ending)
        {
            case Ending.Leave:
                tile.Transform.Position = new Vector3(5f, 0f, 0f);
                break;
            case Ending.Deactivate:
                tile.SetActive(false);
                break;
            case Ending.DisableCollider:
                tile.GetComponent<CircleCollider>()!.Enabled = false;
                break;
            case Ending.Destroy:
                SceneObject.Destroy(tile);
                break;
        }
        // More steps than the ending needs, so a second exit or a late stay would show. For
        // Destroy, the first of them still gives a stay, the second the exit, and the third
        // nothing.
        Steps(engine, 3);

        string[] expected = oneMoreStay ? ["entry tile", "stay tile", "exit tile"] : ["entry tile", "exit tile"];
        Assert.Equal(expected, hero.GetComponent<Listener>()!.Heard);
        // An inactive or destroyed object's behaviours hear nothing more.
        var tileHeard = tile.Components.OfType<Listener>().Single().Heard;
        // A null expectation means that the tile heard nothing after its first entry, as when it
        // was deactivated before the step that found the contact gone.
        Assert.Equal(tileHearsLast ?? "entry aXel", tileHeard[^1]);
        // Together with the check of the last line, this allows the tile one exit at most, and
        // only at the very end.
        Assert.DoesNotContain("exit aXel", tileHeard[..^1]);
        Assert.Equal(0, engine.Physics.ContactCount);
    }

    [Fact]
    public void TouchingAgainAfterAnExitIsANewEntry()
    {
        var (engine, hero, tile) = HeroOnTile();
        Steps(engine, 1);
        tile.SetActive(false);
        // This step, run while the tile is inactive, ends the contact and delivers the exit, so
        // the next overlap starts anew.
        Steps(engine, 1);
        tile.SetActive(true);
        Steps(engine, 1);
        Assert.Equal(["entry tile", "exit tile", "entry tile"], hero.GetComponent<Listener>()!.Heard);
    }

    [Theory]
    [InlineData(1f, 0f, false)] // side by side on the grid: only the edges meet
    [InlineData(1f, 1f, false)]
    [InlineData(0.99f, 0f, true)]
    [InlineData(0f, 0f, true)]
    public void CellFillingCollidersTouchOnlyWhenTheyOverlap(float dx, float dy, bool touch)
    {
        SceneObject hero = null!;
        var engine = TestScenes.Run(s =>
        {
            hero = s.Create("aXel");
            hero.AddComponent<BoxCollider>();
            hero.AddComponent<Listener>();
            var tile = s.Create("tile");
            tile.Transform.Position = new Vector3(dx, dy, 0f);
            tile.AddComponent<BoxCollider>().IsTrigger = true;
            var round = s.Create("round");
            // Mirrored, so the box and the circle are tried at the same distance on opposite
            // sides. At 1 the hero's edge at 0.5 meets the tile's edge at 0.5 with no depth; at
            // 0.99 they overlap by 0.01. A shared edge is no contact here, although OverlapPoint
            // does count an edge as a hit.
            round.Transform.Position = new Vector3(-dx, -dy, 0f);
            round.AddComponent(new CircleCollider { Radius = 0.5f, IsTrigger = true });
        });
        Steps(engine, 1);
        string[] expected = touch ? ["entry tile", "entry round"] : [];
        Assert.Equal(expected, hero.GetComponent<Listener>()!.Heard);
    }

    [Fact]
    public void CollidersOfOneBodyDoNotTouchEachOtherButABodyOutOfTheSimulationTouchesNothing()
    {
        SceneObject hero = null!, tile = null!;
        var engine = TestScenes.Run(s =>
        {
            hero = s.Create("aXel");
            var body = hero.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            hero.AddComponent<BoxCollider>();
            hero.AddComponent<Listener>();
            // As a child of the hero, the sensor has its collider on the hero's body. The two
            // overlap completely, so only the shared body keeps an "entry sensor" out of the
            // hero's list.
            var sensor = s.Create("sensor", hero);
            sensor.AddComponent<CircleCollider>().IsTrigger = true;
            sensor.AddComponent<Listener>();
            tile = s.Create("tile");
            tile.AddComponent<BoxCollider>().IsTrigger = true;
        });
        Steps(engine, 1);
        // One entry, although the hero's box and its sensor both touch the tile: a contact is
        // heard on the object that carries the collider, not passed up to the one with the body.
        Assert.Equal(["entry tile"], hero.GetComponent<Listener>()!.Heard);
        // This takes every collider of the body out, the child's as well, so hero and sensor each
        // hear an exit.
        hero.GetComponent<Rigidbody2D>()!.Simulated = false;
        Steps(engine, 1);
        Assert.Equal(["entry tile", "exit tile"], hero.GetComponent<Listener>()!.Heard);
        Assert.Equal(["entry tile", "exit tile"], engine.Scene.FindAny("sensor")!.GetComponent<Listener>()!.Heard);
    }

    [Fact]
    public void TwoSolidCollidersMakeNoContact()
    {
        var (engine, hero, tile) = HeroOnTile(tileIsTrigger: false);
        Steps(engine, 3);
        // The overlap is the same as in the other tests; without a trigger on either side it makes
        // no contact.
        Assert.Empty(hero.GetComponent<Listener>()!.Heard);
        Assert.Empty(tile.GetComponent<Listener>()!.Heard);
    }

    [Fact]
    public void HooksThatDeactivateAndMoveThingsDoNotChangeTheStepsContacts()
    {
        SceneObject hero = null!, first = null!, second = null!;
        var engine = TestScenes.Run(s =>
        {
            hero = s.Create("aXel");
            hero.AddComponent<CircleCollider>();
            hero.AddComponent<Listener>();
            first = s.Create("first");
            first.AddComponent<BoxCollider>().IsTrigger = true;
            // Runs in the middle of the first step's hook calls. The variable second is still null
            // when this lambda is made, but it is set by the time a step runs.
            first.AddComponent<Listener>().OnEntry = _ =>
            {
                second.SetActive(false);
                hero.Transform.Position = new Vector3(50f, 0f, 0f);
            };
            second = s.Create("second");
            second.AddComponent<BoxCollider>().IsTrigger = true;
        });
        Steps(engine, 2);
        // The first step's contacts were settled before its hooks ran, so the hero still hears the
        // entry of the object just deactivated. The changes take effect in the second step, which
        // ends both contacts.
        Assert.Equal(["entry first", "entry second", "exit first", "exit second"], hero.GetComponent<Listener>()!.Heard);
    }

    [Fact]
    public void AHookThatThrowsIsLoggedAndTheOthersStillHear()
    {
        using var log = Log.Capture();
        var (engine, hero, tile) = HeroOnTile();
        hero.GetComponent<Listener>()!.OnEntry = _ => throw new InvalidOperationException("boom");
        // The exception must not come out of this call: it is caught for each hook and logged
        // under the object's and the behaviour's name.
        Steps(engine, 1);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("aXel: Listener failed", StringComparison.Ordinal));
        Assert.Equal(["entry aXel"], tile.GetComponent<Listener>()!.Heard);
    }

    [Fact]
    public void SceneLoadForgetsContactsWithoutExits()
    {
        var (engine, hero, _) = HeroOnTile();
        // Fetched before the load, so that the list can still be read once the scene has been
        // replaced.
        var listener = hero.GetComponent<Listener>()!;
        Steps(engine, 1);
        engine.LoadNow("Test");
        Assert.Equal(0, engine.Physics.ContactCount);
        Assert.Equal(["entry tile"], listener.Heard);
    }

    /// <summary>The count of what a frame allocates, run alone (see <see cref="MeasuredCollection"/>).</summary>
    [Collection(MeasuredCollection.Name)]
    public sealed class MeasuredFrames
    {
        [Fact]
        public void StepsWithLastingContactsAllocateNothing()
        {
            var engine = TestScenes.Run(s =>
            {
                for (var i = 0; i < 20; i++)
                {
                    var o = s.Create("o" + i);
                    // Boxes 0.6 apart overlap their direct neighbours by 0.4 and miss the next but
                    // one at 1.2. As triggers and solids alternate, each neighbouring pair has one
                    // trigger, which makes 19 contacts for 20 boxes.
                    o.Transform.Position = new Vector3(i * 0.6f, 0f, 0f);
                    o.AddComponent(new BoxCollider { IsTrigger = i % 2 == 0 });
                    // Each box gets a body of its own, since colliders that share a body would not
                    // touch.
                    o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                    o.AddComponent<StayCounter>();
                }
            });
            // Warms up before counting: the entries are over and done with, and first-time costs
            // such as growing buffers do not fall into the measured part.
            Steps(engine, 3);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++)
            {
                // Calls the physics step directly, so that the rest of a frame's work is not
                // counted.
                engine.Physics.Step(engine.Scene);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(19, engine.Physics.ContactCount);
            // Two stays from the three warm-up steps, whose first was the entry, plus 200 measured
            // ones. The first box has a single neighbour, so it hears one stay a step.
            Assert.Equal(202, engine.Scene.FindAny("o0")!.GetComponent<StayCounter>()!.Stays);
        }
    }
}
