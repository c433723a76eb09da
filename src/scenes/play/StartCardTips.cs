using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Play;

/// <summary>
/// Pages through a level's tips on its start card: one tip at a time, the arrows beside it and
/// "2 / 3" under it; with one tip neither arrows nor count show. Each card opens on the first tip.
/// </summary>
internal class StartCardTips : Behaviour
{
    public IReadOnlyList<string> Tips = [];

    public TextBox? Text;
    public TextBox? Count;
    public SceneObject? PreviousButton;
    public SceneObject? NextButton;

    /// <summary>The tip on show, from 0.</summary>
    public int Current { get; private set; }

    protected override void OnActivate() => Show(0);

    public void NextTip() => Show(Math.Min(Current + 1, Tips.Count - 1));

    public void PreviousTip() => Show(Math.Max(Current - 1, 0));

    private void Show(int tip)
    {
        Current = Math.Max(0, tip);
        if (Text is not null)
        {
            Text.Text = Tips.Count > 0 ? Tips[Current] : "";
        }
        var paged = Tips.Count > 1;
        if (Count is not null)
        {
            Count.Owner.SetActive(paged);
            Count.Text = this.Game().Text.Format("start.tip_count", Current + 1, Tips.Count);
        }
        PreviousButton?.SetActive(paged && Current > 0);
        NextButton?.SetActive(paged && Current < Tips.Count - 1);
    }
}
