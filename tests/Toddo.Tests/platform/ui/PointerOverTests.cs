/*
 * Checks which behaviours get the pointer-over hook as the pointer moves. OverCounter counts the
 * calls it receives, and each test puts it on an object with a collider, in the world or on a
 * canvas element. MoveTo runs a frame itself, so every move adds one call to a counter under the
 * pointer, just as a plain frame does.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Platform.Ui;

public class PointerOverTests
{
    private sealed class OverCounter : Behaviour
    {
        public int Count { get; private set; }

        /// <summary>
        /// Counts without any check of its own, so the totals show exactly how often the hook was
        /// called.
        /// </summary>
        protected internal override void OnPointerOver() => Count++;
    }

    [Fact]
    public void EveryObjectWithAColliderUnderThePointerGetsTheHookEachFrame()
    {
        OverCounter first = null!;
        OverCounter second = null!;
        OverCounter elsewhere = null!;
        var ui = UiTestScene.Create((s, canvas) =>
        {
            // The camera shows 10 world units of height around 0,0: 108 pixels per unit on 1920 × 1080.
            var a = s.Create("A");
            a.AddComponent<BoxCollider>();
            a.AddComponent<CircleCollider>(); // two colliders, one call
            first = a.AddComponent<OverCounter>();
            var b = s.Create("B");
            b.AddComponent<CircleCollider>().Radius = 1f;
            second = b.AddComponent<OverCounter>();
            var c = s.Create("C");
            c.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
            c.AddComponent<BoxCollider>();
            elsewhere = c.AddComponent<OverCounter>();

            // A full-screen panel over everything does not hide the colliders.
            UiTestScene.Element<Image>(s, canvas.Owner, "Panel", new Vector2(960f, 540f), new Vector2(1920f, 1080f));
        });
        ui.MoveTo(new Vector2(960f, 540f));
        ui.Frames(2);
        // One call comes from the move and two from the frames. A has two colliders but still
        // counts 3, and B gets its own calls at the same spot.
        Assert.Equal(3, first.Count);
        Assert.Equal(3, second.Count);
        Assert.Equal(0, elsewhere.Count);

        // 540 px at 108 px per unit are 5 world units, which puts the pointer on C and off the
        // other two.
        ui.MoveTo(new Vector2(960f + 540f, 540f));
        Assert.Equal(3, first.Count);
        Assert.Equal(1, elsewhere.Count);
    }

    [Fact]
    public void AColliderOnACanvasElementIsTestedInTheElementsOwnSpace()
    {
        OverCounter pad = null!;
        var ui = UiTestScene.Create((s, canvas) =>
        {
            var image = UiTestScene.Element<Image>(s, canvas.Owner, "Up", new Vector2(200f, 200f), new Vector2(100f, 100f));
            image.Owner.AddComponent<BoxCollider>().Size = new Vector2(100f, 100f);
            pad = image.Owner.AddComponent<OverCounter>();
        });
        // The element covers 150 to 250 on both axes. The first point (240, 160) is inside and the
        // second, at x 260, is just outside, so two moves give one call.
        ui.MoveTo(UiTestScene.Screen(240f, 160f));
        ui.MoveTo(UiTestScene.Screen(260f, 200f));
        Assert.Equal(1, pad.Count);

        ui.Engine.ScreenWidth = 960;
        ui.Engine.ScreenHeight = 540;
        ui.MoveTo(new Vector2(120f, 540f - 120f)); // (240, 240) in canvas units at half scale
        Assert.Equal(2, pad.Count);
    }

    [Fact]
    public void InactiveObjectsAndDisabledBehavioursGetNoHook()
    {
        OverCounter counter = null!;
        SceneObject o = null!;
        var ui = UiTestScene.Create((s, _) =>
        {
            o = s.Create("A");
            o.AddComponent<BoxCollider>();
            counter = o.AddComponent<OverCounter>();
        });
        ui.MoveTo(new Vector2(960f, 540f));
        // The disabled behaviour and the inactive object are tried one at a time, with the
        // behaviour enabled again before the object goes off. Either one alone must keep the count
        // at the 1 from the move.
        counter.Enabled = false;
        ui.Frame();
        counter.Enabled = true;
        o.SetActive(false);
        ui.Frame();
        Assert.Equal(1, counter.Count);
    }
}
