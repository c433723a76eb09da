/*
 * Builds the tips menu: a shaded card with four stacked pages, a marker for each, arrows to turn
 * them and a way back to the pause menu. The pager and marker components are added to the card
 * first, then the loop makes the pages and markers, and last the components are given these
 * objects. Turning pages is left to the pager.
 */
using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

/// <summary>The tips: four pages with markers, turned with the arrow buttons.</summary>
internal static class TipsMenuBuilder
{
    public static SceneObject Build(PanelContext panels)
    {
        var root = panels.Screen("TippMenu");
        var panel = UiKit.Panel(root, "TipsCard", UiKit.Centre, Vector2.Zero, new Vector2(1040f, 720f));
        UiKit.Label(panel, "TipsTitle", GameText.Get("tips.title"), UiKit.Top, new Vector2(0f, -40f), new Vector2(960f, 90f), 72f);
        var pager = panel.AddComponent<TipsPager>();
        var markers = panel.AddComponent<TippPageController>();
        var pages = new List<SceneObject>();
        // The count of four is fixed in several places: this array, the loop, the numbered text
        // keys and the marker fields set one by one below. Change them together.
        var dots = new Image[4];
        for (var i = 0; i < 4; i++)
        {
            // Every page takes the same place on the card, and nothing here hides any of them.
            var page = UiKit.Group(panel, "TipPage" + (i + 1), UiKit.Top, new Vector2(0f, -140f), new Vector2(940f, 330f));
            UiKit.Label(page, "PageTitle", GameText.Get($"tips.page.{i + 1}.title"), UiKit.Top, Vector2.Zero, new Vector2(940f, 80f), 56f, color: Palette.Leaf);
            var body = UiKit.Label(page, "PageText", GameText.Get($"tips.page.{i + 1}.text"), UiKit.Top, new Vector2(0f, -90f), new Vector2(920f, 240f), 44f);
            body.WordWrap = true;
            // Text starts right under the title and wraps downwards; 90 + 240 fills the page's 330
            // exactly.
            body.VerticalAlignment = VerticalAlignment.Top;
            pages.Add(page);
            // Centres the row: x runs -120, -40, 40, 120, so markers 48 wide stand 32 apart.
            dots[i] = UiKit.Picture(panel, "PageMarker" + (i + 1), "ui/checkbox_off", UiKit.Bottom, new Vector2(-120f + 80f * i, 172f), new Vector2(48f, 48f));
        }
        markers.PageNumberOne = dots[0];
        markers.PageNumberTwo = dots[1];
        markers.PageNumberThree = dots[2];
        markers.PageNumberFour = dots[3];
        var on = UiKit.Art("ui/checkbox_on");
        var off = UiKit.Art("ui/checkbox_off");
        (markers.PageOneSelected, markers.PageTwoSelected, markers.PageThreeSelected, markers.PageFourSelected) = (on, on, on, on);
        (markers.PageOneNotSelected, markers.PageTwoNotSelected, markers.PageThreeNotSelected, markers.PageFourNotSelected) = (off, off, off, off);
        // List order is page order, matching the markers' order.
        pager.Pages = [.. pages];
        pager.Markers = markers;
        pager.PreviousButton = UiKit.IconButton(panel, "PreviousPage", "ui/icon_back", UiKit.BottomLeft, new Vector2(50f, 40f), 110f, pager.PreviousPage).Owner;
        pager.NextButton = UiKit.IconButton(panel, "NextPage", "ui/icon_next", UiKit.BottomRight, new Vector2(-50f, 40f), 110f, pager.NextPage).Owner;
        UiKit.TextButton(panel, "TipsBack", GameText.Get("sound.back"), UiKit.Bottom, new Vector2(0f, 45f), new Vector2(360f, 100f), panels.Flow.Transitions.FromTippToPause).AsWayBack();
        return root;
    }
}
