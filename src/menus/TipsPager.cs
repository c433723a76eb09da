using Toddo.Platform.Core;

namespace Toddo.Menus;

/// <summary>Turns the pages of the tips panel with its arrow buttons and tells the page markers.</summary>
internal class TipsPager : Behaviour
{
    /// <summary>The page objects, first to last; one is shown at a time.</summary>
    public SceneObject[] Pages = [];

    public TippPageController? Markers;

    public SceneObject? PreviousButton;
    public SceneObject? NextButton;

    public int Current;

    protected override void OnActivate() => Show(0);

    public void NextPage() => Show(Math.Min(Current + 1, Pages.Length - 1));

    public void PreviousPage() => Show(Math.Max(Current - 1, 0));

    private void Show(int page)
    {
        if (Pages.Length == 0)
        {
            return;
        }
        // The markers unmark only their neighbours: a jump (back to the first page when the panel
        // opens again) goes through the pages between, so no old page stays ticked.
        var from = Math.Clamp(Current, 0, Pages.Length - 1);
        var step = page >= from ? 1 : -1;
        for (var p = from; p != page; p += step)
        {
            Mark(p);
        }
        Current = page;
        for (var i = 0; i < Pages.Length; i++)
        {
            Pages[i].SetActive(i == page);
        }
        PreviousButton?.SetActive(page > 0);
        NextButton?.SetActive(page < Pages.Length - 1);
        Mark(page);
    }

    private void Mark(int page)
    {
        switch (page)
        {
            case 0: Markers?.PageOne(); break;
            case 1: Markers?.PageTwo(); break;
            case 2: Markers?.PageThree(); break;
            case 3: Markers?.PageFour(); break;
        }
    }
}
