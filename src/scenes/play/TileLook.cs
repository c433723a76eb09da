using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

/// <summary>
/// Shows a plain tile's sign as it changes (zones and switches flip it): the green adding tile or
/// the red subtracting one, each with its own symbol, and the number in matching ink. With the
/// colour-safe cues on, the two tiles also differ in outline and pattern, and the number is shown
/// with its sign ("+3", "−3") by a sign of its own beside it, so the tile's text stays the piece
/// the term line takes.
/// </summary>
public class TileLook : Behaviour
{
    /// <summary>The minus sign shown; the term line writes its own hyphen.</summary>
    public const string MinusSign = "\u2212";

    public SpriteRenderer? Background;
    public Sprite? AddPicture;
    public Sprite? SubtractPicture;
    public Sprite? AddSafePicture;
    public Sprite? SubtractSafePicture;

    /// <summary>The sign beside the number, shown while the colour-safe cues are on.</summary>
    public TextBox? Sign;

    private aXelNumber? tile;
    private TextBox? text;
    private bool? shown;
    private bool shownSafe;
    private float fontSize;

    /// <summary>The number and its sign share the face: both a little smaller than a number alone.</summary>
    private const float SignedScale = 0.85f;

    protected override void OnCreate()
    {
        tile = Owner.GetComponent<aXelNumber>();
        text = Owner.GetComponent<TextBox>();
        fontSize = text?.FontSize ?? 0f;
    }

    protected override void OnFrame()
    {
        var safe = GameSettings.ColourSafe;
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
        var ink = tile.Subtract ? Palette.Berry : Palette.Leaf;
        if (text is not null)
        {
            text.Color = ink;
        }
        ShowSign(safe, ink);
    }

    // The sign stands just left of the number, the pair centred on the tile together.
    private void ShowSign(bool safe, Color ink)
    {
        if (Sign is null || tile is null || text is null)
        {
            return;
        }
        Sign.Owner.SetActive(safe);
        var rect = text.Rect;
        if (!safe)
        {
            rect.Pivot = new Vector2(0.5f, rect.Pivot.Y);
            text.FontSize = fontSize;
            return;
        }
        text.FontSize = fontSize * SignedScale;
        Sign.Text = "<b>" + (tile.Subtract ? MinusSign : "+") + "</b>";
        Sign.Color = ink;
        Sign.FontSize = text.FontSize;
        var signWidth = Sign.ForceLayout().PreferredWidth;
        var width = text.ForceLayout().PreferredWidth;
        if (rect.SizeDelta.X > 0f)
        {
            rect.Pivot = new Vector2(0.5f - (signWidth * 0.5f / rect.SizeDelta.X), rect.Pivot.Y);
        }
        Sign.Rect.AnchoredPosition = new Vector2(-(width * 0.5f) + 2f, 0f);
    }
}
