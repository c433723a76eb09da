using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

/// <summary>
/// Sizes a text box's font to its rectangle: from <see cref="MaxSize"/> it shrinks while the text
/// is wider than the rectangle (the term line grows) or, wrapped, taller than it (a longer
/// translation), but not below what a child reads on this window (<see cref="ReadableText"/>),
/// and a text set smaller than that is drawn that large; only a box too small for readable text
/// lets it shrink further, down to <see cref="MinSize"/>, so nothing spills out of it (the layout
/// check finds such boxes). Worked out again when the text or the window's scale changes.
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
        var own = MathF.Min(MinSize, MaxSize);
        var readable = MathF.Max(own, floor);
        var size = MathF.Max(MaxSize, readable);
        box.FontSize = size;
        // Down to the readable size; a box too small even for that keeps its text inside, down to the label's own floor.
        var floorFirst = MathF.Max(readable, own);
        while (size > floorFirst && !Fits(box.ForceLayout(), room, Fill))
        {
            size = MathF.Max(floorFirst, size * 0.94f);
            box.FontSize = size;
        }
        while (size > own && !Fits(box.ForceLayout(), room, 1f))
        {
            size = MathF.Max(own, size * 0.94f);
            box.FontSize = size;
        }
    }

    // A wrapped text may fill its box's width: its lines are never wider unless a word is.
    private bool Fits(Platform.Text.TextInfo info, System.Numerics.Vector2 room, float fill) =>
        info.PreferredHeight <= room.Y && info.PreferredWidth <= (box!.WordWrap ? room.X : room.X * fill);
}
