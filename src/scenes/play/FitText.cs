using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

/// <summary>
/// Sizes a text box's font to its rectangle: from <see cref="MaxSize"/> it shrinks while the text
/// is wider than the rectangle (the term line grows) or, wrapped, taller than it (a longer
/// translation), but never below what a child reads on this window (<see cref="ReadableText"/>),
/// and a text set smaller than that is drawn that large. Worked out again when the text or the
/// window's scale changes.
/// </summary>
internal class FitText : Behaviour
{
    public float MaxSize = 64f;

    /// <summary>The smallest size the label itself allows, in canvas units; the readable floor may ask for more.</summary>
    public float MinSize = 22f;

    /// <summary>Share of the rectangle an unwrapped text may fill: drawn glyphs reach a little past their advances.</summary>
    public float Fill = 0.92f;

    private TextBox? box;
    private string fitted = "\0";
    private float fittedFloor = -1f;
    private float fittedWidth = -1f;

    protected override void OnCreate() => box = Owner.GetComponent<TextBox>();

    protected override void OnFrame()
    {
        if (box is null)
        {
            return;
        }
        var scale = box.Rect.ScaleFactor;
        var floor = scale > 0f ? ReadableText.FloorPixels(Screen.Width, Screen.Height) / scale : 0f;
        var room = box.Rect.Size;
        if (box.Text == fitted && floor == fittedFloor && room.X == fittedWidth)
        {
            return;
        }
        fitted = box.Text;
        fittedFloor = floor;
        fittedWidth = room.X;
        var smallest = MathF.Max(MathF.Min(MinSize, MaxSize), floor);
        var size = MathF.Max(MaxSize, smallest);
        box.FontSize = size;
        while (size > smallest && !Fits(box.ForceLayout(), room))
        {
            size = MathF.Max(smallest, size * 0.94f);
            box.FontSize = size;
        }
    }

    // A wrapped text may fill its box's width: its lines are never wider unless a word is.
    private bool Fits(Platform.Text.TextInfo info, System.Numerics.Vector2 room) =>
        info.PreferredHeight <= room.Y && info.PreferredWidth <= (box!.WordWrap ? room.X : room.X * Fill);
}
