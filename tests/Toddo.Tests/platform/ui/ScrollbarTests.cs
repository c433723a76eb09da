/*
 * Checks how a Scrollbar ties its value to the handle's place on the track and to the pointer. Bar
 * builds a fresh scene for the test that calls it; its handle is 200 long, which leaves 800 units
 * of travel on the track.
 */
using System.Numerics;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Platform.Ui;

public class ScrollbarTests
{
    // A 1000-unit track from x 0 to 1000 with a handle a fifth of its length.
    private static (UiTestScene Ui, Scrollbar Bar, UiRect Handle) Bar()
    {
        Scrollbar bar = null!;
        UiRect handle = null!;
        var ui = UiTestScene.Create((s, canvas) =>
        {
            bar = UiTestScene.Element<Scrollbar>(s, canvas.Owner, "Bar", new Vector2(500f, 50f), new Vector2(1000f, 40f));
            handle = s.Create("Handle", bar.Owner).AddComponent<UiRect>();
            handle.AnchorMin = Vector2.Zero;
            handle.AnchorMax = Vector2.One;
            handle.SizeDelta = Vector2.Zero;
            bar.HandleRect = handle;
            bar.Size = 0.2f;
        });
        return (ui, bar, handle);
    }

    [Fact]
    public void TheHandleCoversItsShareOfTheTrackAtTheValue()
    {
        var (_, bar, handle) = Bar();
        // The handle's left edge is value × 800, so 0.5 puts it at 400. A value above 1 is held at
        // 1.
        bar.Value = 0.5f;
        Assert.Equal(new Rect(400f, 30f, 200f, 40f), handle.Rect);
        bar.Value = 3f;
        Assert.Equal(1f, bar.Value);
    }

    [Fact]
    public void PressingTheTrackCentresTheHandleAndDraggingKeepsTheGrip()
    {
        var (ui, bar, _) = Bar();
        // Centred on 500, the handle starts at 400, and 400 / 800 = 0.5. Moving 80 further adds 80
        // / 800 = 0.1.
        ui.PressAt(UiTestScene.Screen(500f, 50f));
        Assert.Equal(0.5f, bar.Value, 4);
        ui.MoveTo(UiTestScene.Screen(580f, 50f));
        Assert.Equal(0.6f, bar.Value, 4);
        ui.ReleaseAt(UiTestScene.Screen(580f, 50f));

        // Grabbed near the handle's left end (which is at 480): it keeps that spot under the pointer.
        ui.PressAt(UiTestScene.Screen(490f, 50f));
        // A press on the handle must not centre it again, which would give 390 / 800, about 0.49.
        Assert.Equal(0.6f, bar.Value, 4);
        ui.MoveTo(UiTestScene.Screen(10f, 50f));
        Assert.Equal(0f, bar.Value, 4);
    }

    [Fact]
    public void StepsSnapTheValue()
    {
        var (_, bar, _) = Bar();
        // Five steps include both ends: 0, 0.25, 0.5, 0.75 and 1.
        bar.NumberOfSteps = 5;
        bar.Value = 0.3f;
        Assert.Equal(0.25f, bar.Value);
    }
}
