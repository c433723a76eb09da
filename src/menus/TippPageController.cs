/*
 * Each page method swaps sprites through Show: the opened page's marker gets its selected picture,
 * the markers beside it their unselected one. Nothing here remembers which page was open, so a
 * caller that jumps must call the methods of the pages between, as TipsPager does; going straight
 * from page one to page four would leave marker one selected.
 */
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;

namespace Toddo.Menus;

/// <summary>Shows which page of the tips panel is open; only the neighbouring markers are reset.</summary>
internal class TippPageController : Platform.Core.Behaviour
{
    public Image? PageNumberOne;
    public Image? PageNumberTwo;
    public Image? PageNumberThree;
    public Image? PageNumberFour;
    public Sprite? PageOneSelected;
    public Sprite? PageTwoSelected;
    public Sprite? PageThreeSelected;
    public Sprite? PageFourSelected;
    public Sprite? PageOneNotSelected;
    public Sprite? PageTwoNotSelected;
    public Sprite? PageThreeNotSelected;
    public Sprite? PageFourNotSelected;

    public void PageOne()
    {
        Show(PageNumberOne, PageOneSelected);
        Show(PageNumberTwo, PageTwoNotSelected);
    }

    public void PageTwo()
    {
        Show(PageNumberOne, PageOneNotSelected);
        Show(PageNumberTwo, PageTwoSelected);
        Show(PageNumberThree, PageThreeNotSelected);
    }

    public void PageThree()
    {
        Show(PageNumberThree, PageThreeSelected);
        Show(PageNumberTwo, PageTwoNotSelected);
        if (PageNumberFour is not null)
        {
            Show(PageNumberFour, PageFourNotSelected);
        }
    }

    public void PageFour()
    {
        Show(PageNumberThree, PageThreeNotSelected);
        Show(PageNumberFour, PageFourSelected);
    }

    /// <summary>
    /// An unassigned marker is skipped, but a null picture is still assigned and replaces the
    /// sprite the marker had.
    /// </summary>
    private static void Show(Image? marker, Sprite? picture)
    {
        if (marker is not null)
        {
            marker.Sprite = picture;
        }
    }
}
