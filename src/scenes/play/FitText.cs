using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Play;

/// <summary>Shrinks a text box's font, down to a floor, while its text is wider than its rectangle (the term line grows).</summary>
public class FitText : Behaviour
{
    public float MaxSize = 64f;
    public float MinSize = 22f;

    /// <summary>Share of the rectangle the text may fill: drawn glyphs reach a little past their advances.</summary>
    public float Fill = 0.92f;

    private TextBox? box;
    private string fitted = "\0";

    protected override void OnCreate() => box = Owner.GetComponent<TextBox>();

    protected override void OnFrame()
    {
        if (box is null || box.Text == fitted)
        {
            return;
        }
        fitted = box.Text;
        var width = box.Rect.Size.X * Fill;
        var size = MaxSize;
        box.FontSize = size;
        while (size > MinSize && box.ForceLayout().PreferredWidth > width)
        {
            size = MathF.Max(MinSize, size * 0.9f);
            box.FontSize = size;
        }
    }
}
