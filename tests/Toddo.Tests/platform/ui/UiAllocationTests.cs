/*
 * Measures that routing the pointer and delivering pointer-over allocate no managed memory once
 * the scene has settled. The test builds overlapping panels and a collider tile, runs some frames
 * to warm up, then calls the two steps directly between two readings of the thread's allocation
 * counter.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Platform.Ui;

[Collection(MeasuredCollection.Name)]
public class UiAllocationTests
{
    private sealed class OverCounter : Behaviour
    {
        public int Count { get; private set; }

        protected internal override void OnPointerOver() => Count++;
    }

    [Fact]
    public void RoutingThePointerAndPointerOverAllocateNothingPerFrame()
    {
        OverCounter counter = null!;
        var ui = UiTestScene.Create((s, canvas) =>
        {
            // Panels 17 to 19 (centred at x 850, 900 and 950) lie under the pointer at x 960, so
            // routing has real overlaps to sort out.
            for (var i = 0; i < 20; i++)
            {
                var panel = UiTestScene.Element<Image>(s, canvas.Owner, $"Panel{i}", new Vector2(50f * i, 540f), new Vector2(300f, 300f));
                UiTestScene.Element<Button>(s, panel.Owner, $"Button{i}", new Vector2(150f, 150f), new Vector2(100f, 50f));
            }
            var tile = s.Create("Tile");
            tile.AddComponent<BoxCollider>();
            counter = tile.AddComponent<OverCounter>();
        });
        ui.Input.Position = new Vector2(960f, 540f);
        ui.Frames(3);
        var scene = ui.Engine.Scene;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            ui.Engine.Ui.RoutePointer(scene);
            ui.Engine.Ui.DeliverPointerOver(scene);
        }
        // Read before the asserts, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(ui.Engine.Ui.PointerOverUi);
        // Shows that the loop did reach the tile; the warm-up frames may have added to the count.
        Assert.True(counter.Count >= 100);
    }
}
