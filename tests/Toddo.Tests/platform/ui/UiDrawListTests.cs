/*
 * Checks what UiDrawList.Build collects from a scene: which elements, in what order, and with what
 * alpha, clip and transform. Each test builds a scene, fills a new list from it and looks at the
 * items.
 */
using System.Numerics;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Platform.Ui;

public class UiDrawListTests
{
    [Fact]
    public void ElementsComeInDrawOrderWithTheirGroupsAlphaAndTheirMasksClip()
    {
        var ui = UiTestScene.Create((s, canvas) =>
        {
            canvas.SortingOrder = 1;
            var panel = UiTestScene.Element<Image>(s, canvas.Owner, "Panel", new Vector2(400f, 300f), new Vector2(400f, 200f));
            panel.Owner.AddComponent<CanvasGroup>().Alpha = 0.5f;
            panel.Owner.AddComponent<RectMask>();
            s.Create("Title", panel.Owner).AddComponent<TextBox>();
            UiTestScene.Element<Image>(s, panel.Owner, "Icon", new Vector2(0f, 0f), new Vector2(40f, 40f));
            var hidden = UiTestScene.Element<Image>(s, canvas.Owner, "Hidden", new Vector2(0f, 0f), new Vector2(40f, 40f));
            hidden.Owner.SetActive(false);
            // Created last, yet drawn first: this canvas keeps the default sorting order while the
            // other is raised to 1. Hierarchy order decides within a canvas, and the inactive
            // element is left out.
            var back = s.Create("Backdrop").AddComponent<Canvas>();
            UiTestScene.Element<Image>(s, back.Owner, "Sky", new Vector2(960f, 540f), new Vector2(1920f, 1080f));
        });
        var list = new UiDrawList();
        list.Build(ui.Engine.Scene);

        Assert.Equal(["Sky", "Panel", "Title", "Icon"], list.Items.Select(i => i.Element.Name));
        var panel = list.Items[1];
        Assert.Equal(0.5f, panel.Alpha);
        // A mask clips the children of its element, not the element itself.
        Assert.Null(panel.Clip);
        // The panel covers y 200 to 400 counted from the bottom, so its top edge on the 1080-high
        // screen is 1080 − 400 = 680.
        Assert.Equal(new Rect(200f, 680f, 400f, 200f), list.Items[3].Clip);

        // The panel's bottom-left corner (200, 200 in canvas units) is at 200, 880 on the screen.
        var corner = Vector2.Transform(panel.LocalRect.Min, panel.LocalToScreen);
        Assert.Equal(new Vector2(200f, 880f), corner);
    }

    /// <summary>
    /// At alpha 0 the element is dropped from the list, not kept as an invisible item.
    /// </summary>
    [Fact]
    public void AFullyTransparentGroupDrawsNothing()
    {
        var ui = UiTestScene.Create((s, canvas) =>
            UiTestScene.Element<Image>(s, canvas.Owner, "Faded", new Vector2(0f, 0f), new Vector2(40f, 40f))
                .Owner.AddComponent<CanvasGroup>().Alpha = 0f);
        var list = new UiDrawList();
        list.Build(ui.Engine.Scene);
        Assert.Empty(list.Items);
    }
}
