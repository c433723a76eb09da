/*
 * Checks the scrollbar version of card swiping, where the bar runs from 0 to 1 and each card has a
 * snap point on it. Build makes a row of cards with a bar and a SwipeController and steps one
 * frame, after which the snap points are ready. The tests then release the bar between two points
 * or step with Next and Back.
 */
using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Scenes.Ui;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Menus;

public sealed class SkinSwipeControllerTests
{
    private static (Engine Engine, SwipeController Swipe, Scrollbar Bar) Build(int cards)
    {
        SwipeController swipe = null!;
        Scrollbar bar = null!;
        var engine = TestScenes.Run(scene =>
        {
            var canvas = UiKit.Canvas(scene, "Canvas", 0);
            var content = UiKit.Group(canvas.Owner, "Content", UiKit.Centre, Vector2.Zero, new Vector2(500f, 500f));
            for (var i = 0; i < cards; i++)
            {
                UiKit.Group(content, "Card" + i, UiKit.Centre, new Vector2(i * 500f, 0f), new Vector2(400f, 400f));
            }
            bar = UiKit.Group(canvas.Owner, "Bar", UiKit.Bottom, Vector2.Zero, new Vector2(600f, 40f)).AddComponent<Scrollbar>();
            swipe = canvas.Owner.AddComponent<SwipeController>();
            swipe.Content = content;
            swipe.HorizontalBar = bar;
        });
        engine.Frames(1);
        return (engine, swipe, bar);
    }

    [Fact]
    public void ReleasedBetweenCardsTheBarGlidesToTheNearestSnapPointAndSelectsItsCard()
    {
        var (engine, swipe, bar) = Build(5);
        // Five cards leave four gaps, so the points are 1 / 4 = 0.25 apart.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], swipe.pos);

        bar.Value = 0.4f;
        swipe.scroll_pos = 0.4f; // where the player let go
        engine.Frames(1);
        // Each frame covers 33 % of the remaining way: 0.4 lies nearest to 0.5, so the first frame
        // reaches 0.4 + 0.033 = 0.433.
        Assert.Equal(0.4f + (0.1f * 0.33f), bar.Value, 5);
        engine.Frames(30);

        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Equal(2, swipe.position);
        Assert.Equal(2, SkinManager.selectedSkin);
        Assert.Equal(5, swipe.children.Length);
    }

    [Fact]
    public void NextAndBackStopAtTheEnds()
    {
        var (engine, swipe, _) = Build(3);

        swipe.Back();
        Assert.Equal(0, swipe.position);
        swipe.Next();
        swipe.Next();
        // The third step has no card to go to, as three cards end at position 2, so the position
        // stays there instead of wrapping.
        swipe.Next();
        Assert.Equal(2, swipe.position);
        Assert.Equal(1f, swipe.scroll_pos);
        engine.Frames(60);
        Assert.Equal(2, SkinManager.selectedSkin);
    }
}
