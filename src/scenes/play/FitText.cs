using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Play;

/// <summary>
/// Shrinks a text box's font, down to a floor, while its text is wider than its rectangle (the term
/// line grows) or, wrapped, taller than it (a longer translation).
/// </summary>
internal class FitText : Behaviour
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
        var room = box.Rect.Size;
        var width = room.X * Fill;
        var size = MaxSize;
        box.FontSize = size;
        while (size > MinSize && box.ForceLayout() is var info && (info.PreferredWidth > width || info.PreferredHeight > room.Y))
        {
            size = MathF.Max(MinSize, size * 0.9f);
            box.FontSize = size;
        }
    }
}
