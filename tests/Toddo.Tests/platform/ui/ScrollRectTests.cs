/*
 * Checks a horizontal scroll view by dragging its content, by setting its scrollbar and by
 * clicking a card under a mask. Strip builds the shared scene, in which one screen pixel is one
 * canvas unit. The content starts with its left edge at 100 and can travel 1200 - 400 = 800 units,
 * so its left edge lies between 100 and -700. Positions, the normalised position and the bar's
 * value all follow from that range.
 */
using System.Numerics;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Platform.Ui;

public class ScrollRectTests
{
    // A 400 × 200 viewport at x 100..500 over a 1200-wide strip that starts at its left edge,
    // with a horizontal scrollbar.
    private static (UiTestScene Ui, ScrollRect View, UiRect Content, Scrollbar Bar) Strip(bool inertia = false)
    {
        ScrollRect view = null!;
        UiRect content = null!;
        Scrollbar bar = null!;
        var ui = UiTestScene.Create((s, canvas) =>
        {
            view = UiTestScene.Element<ScrollRect>(s, canvas.Owner, "Skins", new Vector2(300f, 300f), new Vector2(400f, 200f));
            content = s.Create("Content", view.Owner).AddComponent<UiRect>();
            // With anchors and pivot at zero the content hangs from the viewport's lower left
            // corner, and so starts at its left edge.
            content.AnchorMin = content.AnchorMax = content.Pivot = Vector2.Zero;
            content.SizeDelta = new Vector2(1200f, 200f);
            view.Content = content;
            view.Vertical = false;
            // Inertia is off unless a test asks for it, so that a release leaves the content where
            // the drag put it.
            view.Inertia = inertia;
            bar = UiTestScene.Element<Scrollbar>(s, canvas.Owner, "Bar", new Vector2(300f, 100f), new Vector2(400f, 20f));
            view.HorizontalScrollbar = bar;
        });
        return (ui, view, content, bar);
    }

    [Fact]
    public void DraggingMovesTheContentAndTheScrollbarFollows()
    {
        var (ui, view, content, bar) = Strip();
        var events = new List<string>();
        view.DragStarted.AddListener(() => events.Add("start"));
        view.DragEnded.AddListener(() => events.Add("end"));
        var at = UiTestScene.Screen(300f, 300f);
        ui.PressAt(at);
        ui.MoveTo(at + new Vector2(-20f, 0f)); // the drag begins here
        ui.MoveTo(at + new Vector2(-220f, 5f));
        ui.ReleaseAt(at + new Vector2(-220f, 5f));

        Assert.Equal(["start", "end"], events);
        // The first 20 px only start the drag, so the content moves by the other 200, from 100 to
        // -100. That is 200 / 800 = 0.25 of the travel, and the bar's size is the visible share of
        // the content.
        Assert.Equal(-100f, content.Rect.X, 3);
        Assert.Equal(0.25f, view.NormalizedPosition.X, 4);
        Assert.Equal(0.25f, bar.Value, 4);
        Assert.Equal(400f / 1200f, bar.Size, 4);
    }

    [Fact]
    public void ClampedContentNeverUncoversTheViewport()
    {
        var (ui, _, content, _) = Strip();
        var at = UiTestScene.Screen(300f, 300f);
        ui.PressAt(at);
        // Pulling to the right from the start would open a gap on the left, so the content stays
        // at 100. The pull of 2000 to the left stops at -700, where the right edges meet.
        ui.MoveTo(at + new Vector2(50f, 0f));
        ui.MoveTo(at + new Vector2(300f, 0f));
        Assert.Equal(100f, content.Rect.X, 3);
        ui.MoveTo(at + new Vector2(-2000f, 0f));
        Assert.Equal(-700f, content.Rect.X, 3);
    }

    [Fact]
    public void SettingTheScrollbarMovesTheContent()
    {
        var (ui, _, content, bar) = Strip();
        bar.Value = 1f;
        Assert.Equal(-700f, content.Rect.X, 3);
        bar.Value = 0.5f;
        // The frame gives the view a chance to write its position back to the bar. The value must
        // still be 0.5 afterwards, with the content at 100 - 400 = -300.
        ui.Frame();
        Assert.Equal(-300f, content.Rect.X, 3);
        Assert.Equal(0.5f, bar.Value, 4);
    }

    [Fact]
    public void WithInertiaTheContentGlidesOnAndSlowsDown()
    {
        var (ui, view, content, _) = Strip(inertia: true);
        var at = UiTestScene.Screen(300f, 300f);
        ui.PressAt(at);
        ui.MoveTo(at + new Vector2(-20f, 0f));
        // The drag goes on in even steps of 40 px, one frame each, so the content still has speed
        // when it is let go.
        ui.MoveTo(at + new Vector2(-60f, 0f));
        ui.MoveTo(at + new Vector2(-100f, 0f));
        ui.ReleaseAt(at + new Vector2(-100f, 0f));
        // Position and speed are read right after the release, before the ten frames that the
        // glide is measured over.
        var released = content.Rect.X;
        var speed = view.Velocity.Length();
        ui.Frames(10);
        Assert.True(content.Rect.X < released);
        Assert.True(view.Velocity.Length() < speed);
    }

    [Fact]
    public void AMaskKeepsChildrenOutsideItsRectangleFromTakingThePointer()
    {
        var (ui, view, content, _) = Strip();
        view.Owner.AddComponent<RectMask>();
        // The card is placed in the content's space, so its centre is at 100 + 700 = 800 on the
        // canvas, and its left edge at 700 is already past the viewport.
        var card = UiTestScene.Element<Button>(ui.Engine.Scene, content.Owner, "FarCard", new Vector2(700f, 100f), new Vector2(200f, 200f));
        var clicks = 0;
        card.OnClick.AddListener(() => clicks++);
        ui.Click(UiTestScene.Screen(800f, 300f)); // on the card, beyond the viewport's right edge at 500
        Assert.Equal(0, clicks);
        // The same click now reaches the card, which shows that it was the mask, and not the
        // card's position, that stopped the first one.
        view.Owner.GetComponent<RectMask>()!.Enabled = false;
        ui.Click(UiTestScene.Screen(800f, 300f));
        Assert.Equal(1, clicks);
    }
}
