using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Puzzle;

namespace Toddo.Scenes.Play;

/// <summary>
/// What a tile shows: its own text (the piece the term line takes, in the game's written form)
/// written as the game's language writes numbers, on a face of its own, so the tile's text stays
/// as it is. A plain tile with the colour-safe cues on leads with its sign ("+12", "−4") in the same
/// line, a little smaller, so the sign takes its own place and can never cover a digit. The font
/// shrinks until the line fits the tile's inner panel with a margin; it is worked out again only
/// when the text, the sign or the language changes.
/// </summary>
internal class TileFace : Behaviour
{
    /// <summary>The text box the face is written in, a child of the tile.</summary>
    public TextBox? Face;

    /// <summary>The font size of a short face; a long one shrinks from it.</summary>
    public float MaxSize = 56f;

    /// <summary>No face shrinks below this: the widest value a level can give a tile fits above it.</summary>
    public float MinSize = 22f;

    /// <summary>The width the line may fill, in layout units: the tile's inner panel is 75 of a cell's 100.</summary>
    public float RoomWidth = 70f;

    /// <summary>Where the face stands: the inner panel's centre, a little above the cell's.</summary>
    public Vector2 Place = new(0f, 5f);

    /// <summary>The sign's size beside the number's.</summary>
    public const string SignSize = "80%";

    private aXelNumber? tile;
    private TextBox? text;
    private string? seenTag;
    private bool signed;
    private string? writtenFor;
    private bool writtenSubtract;
    private bool writtenSafe;
    private NumberRule? writtenRule;

    protected override void OnCreate()
    {
        tile = Owner.GetComponent<aXelNumber>();
        text = Owner.GetComponent<TextBox>();
    }

    protected override void OnFrame()
    {
        if (text is null || Face is null)
        {
            return;
        }
        if (!ReferenceEquals(Owner.Tag, seenTag))
        {
            seenTag = Owner.Tag;
            signed = TileTags.KindOf(seenTag) is { } kind && TileOperation.Of(kind).Signed;
        }
        var safe = signed && this.Game().Settings.ColourSafe;
        var subtract = tile?.Subtract ?? false;
        var rule = NumberRules.For(this.Game().Settings.Language);
        if (ReferenceEquals(text.Text, writtenFor) && subtract == writtenSubtract && safe == writtenSafe && ReferenceEquals(rule, writtenRule))
        {
            return;
        }
        writtenFor = text.Text;
        writtenSubtract = subtract;
        writtenSafe = safe;
        writtenRule = rule;
        Face.Text = Write(text.Text, safe ? subtract : null, rule);
        Face.Rect.AnchoredPosition = Place;
        Fit();
    }

    /// <summary>
    /// The face of a tile whose text is <paramref name="stored"/>: in <paramref name="rule"/>'s
    /// language, led by its sign when <paramref name="subtract"/> says which.
    /// </summary>
    public static string Write(string stored, bool? subtract, NumberRule rule)
    {
        var face = rule.Write(stored);
        return subtract is { } s ? "<size=" + SignSize + "><b>" + (s ? rule.Minus : "+") + "</b></size>" + face : face;
    }

    // The largest size at which the line fits the room: from the largest size down, in small steps.
    private void Fit()
    {
        var size = MaxSize;
        Face!.FontSize = size;
        while (size > MinSize && Face.ForceLayout().PreferredWidth > RoomWidth)
        {
            size = MathF.Max(MinSize, size - 2f);
            Face.FontSize = size;
        }
    }
}
