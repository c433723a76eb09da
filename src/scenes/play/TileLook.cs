using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

/// <summary>
/// Shows a plain tile's sign as it changes (zones and switches flip it): the green adding tile or
/// the red subtracting one, each with its own symbol, and the number in matching ink.
/// </summary>
public class TileLook : Behaviour
{
    public SpriteRenderer? Background;
    public Sprite? AddPicture;
    public Sprite? SubtractPicture;

    private aXelNumber? tile;
    private TextBox? text;
    private bool? shown;

    protected override void OnCreate()
    {
        tile = Owner.GetComponent<aXelNumber>();
        text = Owner.GetComponent<TextBox>();
    }

    protected override void OnFrame()
    {
        if (tile is null || shown == tile.Subtract)
        {
            return;
        }
        shown = tile.Subtract;
        if (Background is not null)
        {
            Background.Sprite = tile.Subtract ? SubtractPicture : AddPicture;
        }
        if (text is not null)
        {
            text.Color = tile.Subtract ? Palette.Berry : Palette.Leaf;
        }
    }
}
