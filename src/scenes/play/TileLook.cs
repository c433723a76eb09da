using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

/// <summary>
/// Shows a plain tile's sign as it changes (zones and switches flip it): the green adding tile or
/// the red subtracting one, each with its own symbol, and the face in matching ink. With the
/// colour-safe cues on, the two tiles also differ in outline and pattern (the face then carries
/// the sign too, see <see cref="TileFace"/>).
/// </summary>
internal class TileLook : Behaviour
{
    public SpriteRenderer? Background;
    public Sprite? AddPicture;
    public Sprite? SubtractPicture;
    public Sprite? AddSafePicture;
    public Sprite? SubtractSafePicture;

    /// <summary>The tile's face, inked in the sign's colour.</summary>
    public TextBox? Face;

    private aXelNumber? tile;
    private bool? shown;
    private bool shownSafe;

    protected override void OnCreate() => tile = Owner.GetComponent<aXelNumber>();

    protected override void OnFrame()
    {
        var safe = this.Game().Settings.ColourSafe;
        if (tile is null || (shown == tile.Subtract && shownSafe == safe))
        {
            return;
        }
        shown = tile.Subtract;
        shownSafe = safe;
        if (Background is not null)
        {
            Background.Sprite = (tile.Subtract, safe) switch
            {
                (true, true) => SubtractSafePicture ?? SubtractPicture,
                (false, true) => AddSafePicture ?? AddPicture,
                (true, false) => SubtractPicture,
                (false, false) => AddPicture,
            };
        }
        if (Face is not null)
        {
            Face.Color = tile.Subtract ? Palette.Berry : Palette.Leaf;
        }
    }
}
