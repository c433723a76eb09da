/*
 * Checks the ring of skin cards: how cards fade with distance, wrap round at the ends, glide on a
 * button step and snap after a drag. Build makes a strip of four cards, starts the menu on it and
 * returns the parts as a Strip; the tests then press, drag or just step frames. Two positions
 * matter: the strip's own, which moves a card to the centre, and each card's place on the strip,
 * which changes only when the card wraps. A card at x is centred when the strip is at −x.
 */
using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Scenes.Ui;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Menus;

public sealed class SkinScrollSnapTests : IDisposable
{
    private const int Cards = 4;

    // Four cards 500 canvas units apart; at 0.025 world units per canvas unit they are 12.5 world
    // units apart and the ring spans 50, twice the wrap distance.
    private const float WorldPerCanvas = 0.025f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each starts with a preferences
    /// directory of its own.
    /// </summary>
    private readonly TemporaryDataDirectory data = new();

    public void Dispose()
    {
        data.Dispose();
    }

    private sealed record Strip(Engine Engine, SkinScrollSnap Snap, UiRect Panel, SceneObject[] Cards, SceneObject[] Containers, Image[] Pictures, TextBox[] Titles, Button Select);

    /// <summary>
    /// This is the place of a card on its strip, which shows wrapping; it does not change when the
    /// strip itself moves.
    /// </summary>
    private static float X(SceneObject o) => o.Transform.LocalPosition.X;

    // Cards 0 to 2 are free, card 3 stays locked.
    private static Strip Build(float? stripX = null)
    {
        SkinScrollSnap snap = null!;
        SceneObject[] cards = new SceneObject[Cards], containers = new SceneObject[Cards];
        var pictures = new Image[Cards];
        var titles = new TextBox[Cards];
        Button select = null!;
        var engine = TestScenes.Run(scene =>
        {
            var canvas = UiKit.Canvas(scene, "Canvas", 0);
            var centre = UiKit.Group(canvas.Owner, "Centre", UiKit.Centre, Vector2.Zero, new Vector2(8f, 8f));
            var strip = UiKit.Group(canvas.Owner, "Strip", UiKit.Centre, Vector2.Zero, new Vector2(500f, 500f));
            for (var i = 0; i < Cards; i++)
            {
                cards[i] = UiKit.Group(strip, "Card" + i, UiKit.Centre, new Vector2(i * 500f, 0f), new Vector2(400f, 500f));
                containers[i] = UiKit.Fill(cards[i], "Container" + i);
                pictures[i] = UiKit.Picture(containers[i], "Picture" + i, "none", UiKit.Centre, Vector2.Zero, new Vector2(300f, 300f), Color.FromHex("#FF8000"));
                titles[i] = UiKit.Label(containers[i], "Title" + i, "title", UiKit.Bottom, Vector2.Zero, new Vector2(300f, 80f));
                cards[i].AddComponent<SkinController>().unlocked = i < 3;
            }
            select = UiKit.TextButton(canvas.Owner, "Select", "select", UiKit.Bottom, Vector2.Zero, new Vector2(300f, 100f));
            snap = canvas.Owner.AddComponent<SkinScrollSnap>();
            snap.panel = strip.GetComponent<UiRect>();
            snap.center = centre.GetComponent<UiRect>();
            snap.contents = cards;
            snap.SkinContainers = containers;
            snap.SkinImages = pictures;
            snap.SkinText = titles;
            snap.SelectButton = select;
            snap.WorldUnitsPerCanvasUnit = WorldPerCanvas;
            // The start call comes after the fields are filled, as it works on the cards and the
            // panel assigned above.
            snap.SkinMenuStart();
            if (stripX is { } x)
            {
                // Placed after the start call, so that the first frame measures distances from
                // this position and not from the opening one.
                snap.panel!.AnchoredPosition = new Vector2(x, 0f);
            }
        });
        return new Strip(engine, snap, snap.panel!, cards, containers, pictures, titles, select);
    }

    /// <summary>
    /// The canvas distance times 0.025 gives the world distance. The results fit 1 divided by that
    /// distance, held between 0.1 and 1: 80 · 0.025 = 2 gives 0.5, while 800 · 0.025 = 20 would
    /// give 0.05 and is raised to 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]      // on the centre
    [InlineData(-80f, 0.5f)]  // 2 world units away
    [InlineData(-800f, 0.1f)] // 20 world units away: the lower limit
    public void ACardShrinksAndFadesWithItsDistanceFromTheCentre(float stripX, float expected)
    {
        var strip = Build(stripX);
        strip.Engine.Frames(1);

        Assert.Equal(new Vector3(expected, expected, 1f), strip.Containers[0].Transform.LocalScale);
        var colour = strip.Pictures[0].Color;
        Assert.Equal(expected, colour.A, 5);
        Assert.Equal((1f, 128f / 255f, 0f), (colour.R, colour.G, colour.B)); // the colour itself is kept
        Assert.Equal(expected, strip.Titles[0].Color.A, 5);
    }

    [Fact]
    public void WithoutAStoredSkinTheMenuOpensCentredOnCard0()
    {
        // A selection left over in the static field must not decide where the menu opens; only the
        // stored number does.
        SkinManager.selectedSkin = 2;
        var strip = Build();
        strip.Engine.Frames(30);

        Assert.Equal(0f, strip.Panel.AnchoredPosition.X, 3);
        Assert.Equal(0, strip.Snap.minContentNum);
        Assert.Equal(0, SkinManager.selectedSkin);
        Assert.Equal(500, strip.Snap.contentDistance);
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(3, 0, false)] // a locked card selects skin 0 and cannot be worn
    public void TheCentredCardIsTheSelectionAndOnlyAnUnlockedOneCanBeWorn(int stored, int selection, bool wearable)
    {
        Preferences.SetInt("SkinNumber", stored);
        var strip = Build();
        strip.Engine.Frames(30);

        // The centred card and the selection are separate: with card 3 in the centre these two
        // report 3, while the selected skin falls back to 0.
        Assert.Equal(stored, strip.Snap.SelectedNumber);
        Assert.Equal(stored, strip.Snap.minContentNum);
        Assert.Equal(selection, SkinManager.selectedSkin);
        Assert.Equal(wearable, strip.Select.Interactable);
    }

    [Fact]
    public void ANextStepFromTheLastCardReachesTheFirstCardWrappedToTheEnd()
    {
        Preferences.SetInt("SkinNumber", 3);
        var strip = Build();
        strip.Engine.Frames(30);
        // With card 3 centred the strip is at −1500, so card 0 lies 1500 · 0.025 = 37.5 world
        // units off, beyond the wrap distance of 25, and moves on by the ring's length, 4 · 500 =
        // 2000.
        Assert.Equal(2000f, X(strip.Cards[0])); // wrapped behind the last card as it fell 37.5 world units behind

        strip.Snap.NextButton();
        strip.Engine.Frames(2);
        // During the glide nextX holds the target's place on the strip, here wrapped card 0 at
        // 2000; it returns to 0 once the step is done.
        Assert.Equal(2000f, strip.Snap.nextX);
        strip.Engine.Frames(240);

        Assert.False(strip.Snap.next);
        Assert.Equal(0f, strip.Snap.nextX);
        Assert.Equal(0, strip.Snap.minContentNum);
        Assert.Equal(0, SkinManager.selectedSkin);
        // The strip does not jump back to 0 after a full round: it keeps running and the cards
        // move ahead of it. Card 1 is then 1500 behind and wraps from 500 to 2500.
        Assert.Equal(-2000f, strip.Panel.AnchoredPosition.X, 1);
        Assert.Equal(2500f, X(strip.Cards[1])); // and the next card has wrapped on behind it
    }

    [Fact]
    public void ABackStepFromTheFirstCardReachesTheLastCardWrappedInFront()
    {
        var strip = Build();
        strip.Engine.Frames(2);

        strip.Snap.BackButton();
        strip.Engine.Frames(240);

        Assert.False(strip.Snap.back);
        Assert.Equal(3, strip.Snap.minContentNum);
        // Card 3 starts at 1500, which is 37.5 world units ahead of the centre, so it wraps by
        // −2000 to −500, and the strip moves to 500 to centre it.
        Assert.Equal(-500f, X(strip.Cards[3]));
        Assert.Equal(500f, strip.Panel.AnchoredPosition.X, 1);
    }

    [Fact]
    public void ABackStepGoesFirstWhenBothArePressed()
    {
        var strip = Build();
        strip.Engine.Frames(2);

        strip.Snap.NextButton();
        strip.Snap.BackButton();
        strip.Engine.Frames(3);

        // A positive strip position brings in the card at −500, so the back step is the one under
        // way although both targets are set.
        Assert.True(strip.Panel.AnchoredPosition.X > 0f);
        Assert.Equal((-500f, 500f), (strip.Snap.backX, strip.Snap.nextX));
    }

    [Fact]
    public void DraggingStopsTheGlideAndOnReleaseTheStripSnapsToTheNearestCard()
    {
        var strip = Build();
        strip.Engine.Frames(2);

        strip.Snap.StartDrag();
        // At −700 the centre is 200 from card 1 at 500 and 300 from card 2 at 1000, so card 1 is
        // the nearest.
        strip.Panel.AnchoredPosition = new Vector2(-700f, 0f);
        strip.Engine.Frames(20);
        // As long as the drag lasts the strip stays where the player holds it, while the selection
        // already follows the nearest card.
        Assert.Equal(-700f, strip.Panel.AnchoredPosition.X);
        Assert.Equal(1, SkinManager.selectedSkin);

        strip.Snap.EndDrag();
        strip.Engine.Frames(120);

        Assert.Equal(-500f, strip.Panel.AnchoredPosition.X, 1);
        Assert.Equal(1, strip.Snap.minContentNum);
    }
}
