/*
 * Checks how a UiRect works out its place from anchors, offsets, pivot, scale and rotation, and
 * how that maps to screen pixels. Nested supplies a panel and a stretched child for most tests, on
 * a canvas that matches a 1920 × 1080 screen. Rect and CanvasPosition count y upwards from the
 * bottom, while ScreenRect counts it downwards from the top.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Platform.Ui;

public class UiRectTests
{
    // A 400 × 200 panel centred 100 right of and 50 above the screen's centre, and a child that
    // stretches over it with a 10-unit margin.
    private static (UiTestScene Ui, UiRect Panel, UiRect Inner) Nested()
    {
        UiRect panel = null!;
        UiRect inner = null!;
        var ui = UiTestScene.Create((s, canvas) =>
        {
            panel = s.Create("Panel", canvas.Owner).AddComponent<UiRect>();
            panel.SizeDelta = new Vector2(400f, 200f);
            panel.AnchoredPosition = new Vector2(100f, 50f);
            inner = s.Create("Inner", panel.Owner).AddComponent<UiRect>();
            inner.AnchorMin = Vector2.Zero;
            inner.AnchorMax = Vector2.One;
            // With the anchors on the parent's corners, SizeDelta is added to the parent's size:
            // 400 − 20 by 200 − 20 gives 380 × 180.
            inner.SizeDelta = new Vector2(-20f, -20f);
        });
        return (ui, panel, inner);
    }

    [Fact]
    public void AnchorsPlaceAndStretchChildrenInsideTheirParent()
    {
        var (_, panel, inner) = Nested();
        // The panel's centre is (960 + 100, 540 + 50) = (1060, 590); half its size taken off gives
        // the corner (860, 490).
        Assert.Equal(new Rect(860f, 490f, 400f, 200f), panel.Rect);
        Assert.Equal(new Rect(870f, 500f, 380f, 180f), inner.Rect);
        Assert.Equal(new Vector2(1060f, 590f), inner.CanvasPosition);

        // Screen pixels run down from the top: the inner rect's top edge is 1080 − 680.
        Assert.Equal(new Rect(870f, 400f, 380f, 180f), inner.ScreenRect);
    }

    /// <summary>
    /// The inner rect spans x 870 to 1250 and y 500 to 680, so the points lie one unit to either
    /// side of its edges.
    /// </summary>
    [Theory]
    [InlineData(871f, 501f, true)]
    [InlineData(869f, 501f, false)]  // in the panel's margin, outside the inner rect
    [InlineData(1249f, 679f, true)]
    [InlineData(1251f, 679f, false)]
    [InlineData(1000f, 681f, false)]
    public void NestedHitTestsFollowTheAnchoredRect(float x, float y, bool inside)
    {
        var (_, _, inner) = Nested();
        Assert.Equal(inside, inner.ContainsScreenPoint(UiTestScene.Screen(x, y)));
    }

    [Fact]
    public void AParentsScaleAndAChildsTurnApplyAboutTheirPivots()
    {
        var (_, panel, inner) = Nested();
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // Doubled about (1060, 590), the child is 760 × 360, and its corner is (1060 − 380, 590 −
        // 180).
        Assert.Equal(new Rect(680f, 410f, 760f, 360f), inner.Rect);

        panel.Transform.LocalScale = Vector3.One;
        inner.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // Turned a quarter about the panel's centre (1060, 590): 380 wide becomes 380 high.
        var r = inner.Rect;
        Assert.Equal(180f, r.Width, 3);
        Assert.Equal(380f, r.Height, 3);
        // The turn swaps the results for these two points: before it, the first was outside the
        // rect and the second inside.
        Assert.True(inner.ContainsScreenPoint(UiTestScene.Screen(1060f, 770f)));
        Assert.False(inner.ContainsScreenPoint(UiTestScene.Screen(1240f, 590f)));
    }

    [Fact]
    public void ScreenRectFollowsTheCanvasScaleAndTheScreenSize()
    {
        var (ui, panel, _) = Nested();
        ui.Engine.ScreenWidth = 1280;
        ui.Engine.ScreenHeight = 720;
        // The canvas now shrinks by 1280 / 1920 = 2/3. The panel's left edge is 860 × 2/3 =
        // 573.333 and its top is (1080 − 690) × 2/3 = 260. Text is compared because the thirds
        // have no exact float value.
        var r = panel.ScreenRect;
        Assert.Equal(new Rect(573.333f, 260f, 266.667f, 133.333f).ToString(), r.ToString());
    }

    [Fact]
    public void AnchoredPositionIsTheTransformsLocalPositionSoMovingEitherMovesTheElement()
    {
        var (_, panel, _) = Nested();
        // The position counts from the anchor point, here the canvas centre, so zero centres the
        // panel: 960 − 200 and 540 − 100.
        panel.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
        Assert.Equal(new Rect(760f, 440f, 400f, 200f), panel.Rect);
    }

    [Fact]
    public void OffsetsSetTheCornersRelativeToTheAnchors()
    {
        var (_, _, inner) = Nested();
        // The anchors are the panel's corners (860, 490) and (1260, 690). The offsets move the
        // rect's corners to (880, 490) and (1260, 590), hence 380 × 100.
        inner.OffsetMin = new Vector2(20f, 0f);
        inner.OffsetMax = new Vector2(0f, -100f);
        Assert.Equal(new Rect(880f, 490f, 380f, 100f), inner.Rect);
    }

    [Fact]
    public void ARectWithoutAnyCanvasIsPlacedAgainstTheScreenInPixels()
    {
        UiTestScene.Create(); // the engine of a 1920 × 1080 screen
        var lone = new SceneObject("Lone").AddComponent<UiRect>();
        // An untouched rect is 100 × 100 and centred on its parent area, here the whole screen:
        // 960 − 50 and 540 − 50.
        Assert.Equal(new Rect(910f, 490f, 100f, 100f), lone.Rect);
        lone.AnchorMin = Vector2.Zero;
        lone.AnchorMax = Vector2.One;
        lone.SizeDelta = Vector2.Zero;
        Assert.Equal(new Rect(0f, 0f, 1920f, 1080f), lone.Rect);
        Assert.Equal(1f, lone.ScaleFactor);
    }
}
