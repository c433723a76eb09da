/*
 * Checks the page markers of TippPageController and the TipsPager that drives them. The first
 * tests call the marker methods directly through Turn; the later ones build a whole panel with
 * Pager and turn its pages. Both compare short strings: "2+" is marker two selected, "2-" not
 * selected, and "." a marker without a picture. State puts the pages ("x" when active) and the
 * previous and next buttons ("<", ">") in front.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Menus;

public class TippPageControllerTests
{
    private static Sprite Picture(string name) => new() { Name = name, PixelWidth = 8, PixelHeight = 8, PixelsPerUnit = 8 };

    /// <summary>
    /// The images start without a sprite, so Shown can tell a marker that was never touched from
    /// one that was reset. Without the fourth marker its two pictures are still set, and only the
    /// image is null.
    /// </summary>
    private static TippPageController Markers(Scene s, bool withFourth = true)
    {
        var c = s.Create("Markers").AddComponent<TippPageController>();
        c.PageNumberOne = s.Create("One").AddComponent<Image>();
        c.PageNumberTwo = s.Create("Two").AddComponent<Image>();
        c.PageNumberThree = s.Create("Three").AddComponent<Image>();
        c.PageNumberFour = withFourth ? s.Create("Four").AddComponent<Image>() : null;
        (c.PageOneSelected, c.PageOneNotSelected) = (Picture("1+"), Picture("1-"));
        (c.PageTwoSelected, c.PageTwoNotSelected) = (Picture("2+"), Picture("2-"));
        (c.PageThreeSelected, c.PageThreeNotSelected) = (Picture("3+"), Picture("3-"));
        (c.PageFourSelected, c.PageFourNotSelected) = (Picture("4+"), Picture("4-"));
        return c;
    }

    private static string Shown(TippPageController c) =>
        string.Join(" ", new[] { c.PageNumberOne, c.PageNumberTwo, c.PageNumberThree, c.PageNumberFour }.Select(i => i?.Sprite?.Name ?? "."));

    private static void Turn(TippPageController c, int page)
    {
        switch (page)
        {
            case 1: c.PageOne(); break;
            case 2: c.PageTwo(); break;
            case 3: c.PageThree(); break;
            default: c.PageFour(); break;
        }
    }

    /// <summary>
    /// Each page method sets its own marker and those next to it. For pages 1, 2 the first call
    /// gives "1+ 2-", the second "1- 2+ 3-", and marker four stays untouched.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, "1+ 2- . .")]
    [InlineData(new[] { 1, 2 }, "1- 2+ 3- .")]
    [InlineData(new[] { 1, 2, 3 }, "1- 2- 3+ 4-")]
    [InlineData(new[] { 1, 2, 3, 4 }, "1- 2- 3- 4+")]
    [InlineData(new[] { 1, 2, 3, 4, 3, 2, 1 }, "1+ 2- 3- 4-")]
    // Only the neighbours are reset: a jump leaves the old page marked.
    [InlineData(new[] { 1, 3 }, "1+ 2- 3+ 4-")]
    [InlineData(new[] { 4, 1 }, "1+ 2- 3- 4+")]
    public void EachPageMarksItselfAndUnmarksItsNeighbours(int[] pages, string expected)
    {
        TippPageController c = null!;
        TestScenes.Run(s => c = Markers(s));

        foreach (var page in pages)
        {
            Turn(c, page);
        }

        Assert.Equal(expected, Shown(c));
    }

    /// <summary>
    /// Marker four is a neighbour of page three, so PageThree has to cope with a null image there.
    /// </summary>
    [Fact]
    public void PageThreeWithoutAFourthMarkerLeavesItOut()
    {
        TippPageController c = null!;
        TestScenes.Run(s => c = Markers(s, withFourth: false));

        c.PageTwo();
        c.PageThree();

        Assert.Equal("1- 2- 3+ .", Shown(c));
    }

    private sealed record PagerParts(Engine Engine, TipsPager Pager, TippPageController Markers, SceneObject Panel, SceneObject[] Pages, SceneObject Previous, SceneObject Next)
    {
        public string State() => $"{string.Concat(Pages.Select(p => p.ActiveSelf ? "x" : "."))} {(Previous.ActiveSelf ? "<" : "-")}{(Next.ActiveSelf ? ">" : "-")} {Shown(Markers)}";
    }

    private static PagerParts Pager(int pageCount)
    {
        TippPageController markers = null!;
        TipsPager pager = null!;
        SceneObject panel = null!, previous = null!, next = null!;
        var pages = new SceneObject[pageCount];
        var engine = TestScenes.Run(s =>
        {
            panel = s.Create("TippMenu");
            markers = Markers(s, withFourth: pageCount == 4);
            for (var i = 0; i < pages.Length; i++)
            {
                // Pages and buttons are children of the panel, while the markers sit outside it.
                // State reads ActiveSelf, each object's own flag, so hiding the panel does not by
                // itself change the string.
                pages[i] = s.Create("Page" + i, panel);
            }
            previous = s.Create("Previous", panel);
            next = s.Create("Next", panel);
            pager = panel.AddComponent<TipsPager>();
            pager.Pages = pages;
            pager.Markers = markers;
            pager.PreviousButton = previous;
            pager.NextButton = next;
        });
        // One frame lets the pager start, so tests find page one already open.
        engine.Frames(1);
        return new PagerParts(engine, pager, markers, panel, pages, previous, next);
    }

    /// <summary>
    /// Turning past the last page has to change nothing. After reopening, marker three reads "3-"
    /// because page two reset it earlier.
    /// </summary>
    [Fact]
    public void ThePagerShowsOnePageAtATimeAndTellsTheMarkers()
    {
        var tips = Pager(3);
        var pager = tips.Pager;

        Assert.Equal("x.. -> 1+ 2- . .", tips.State());
        pager.NextPage();
        pager.NextPage();
        Assert.Equal("..x <- 1- 2- 3+ .", tips.State());
        pager.NextPage();
        Assert.Equal("..x <- 1- 2- 3+ .", tips.State());
        pager.PreviousPage();
        Assert.Equal(".x. <> 1- 2+ 3- .", tips.State());

        // Opened again, the panel starts on its first page.
        tips.Panel.SetActive(false);
        tips.Panel.SetActive(true);
        Assert.Equal("x.. -> 1+ 2- 3- .", tips.State());
    }

    /// <summary>
    /// PageOne alone resets only marker two and would leave "4+" behind, as the jump from 4 to 1
    /// shows in the marker test. The pager therefore has to clear the last page's marker as well.
    /// </summary>
    [Fact]
    public void OpenedAgainAfterTheLastPageOnlyTheFirstMarkerIsTicked()
    {
        var tips = Pager(4);
        for (var i = 0; i < 3; i++)
        {
            tips.Pager.NextPage();
        }
        Assert.Equal("...x <- 1- 2- 3- 4+", tips.State());

        tips.Panel.SetActive(false);
        // No frame runs after this, so the return to page one has to happen during activation
        // itself.
        tips.Panel.SetActive(true);

        Assert.Equal("x... -> 1+ 2- 3- 4-", tips.State());
    }
}
