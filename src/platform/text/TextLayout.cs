namespace Toddo.Platform.Text;

/// <summary>
/// Lays out one text box: reads its tags, breaks it into lines within the box, aligns the lines
/// and writes a quad per character into <see cref="Info"/>. Nothing happens until
/// <see cref="Build"/> is called; a text box calls it whenever its text or settings changed, and
/// again when it is asked for an immediate layout. Every build reuses the arrays of the last one,
/// growing them only when a longer text needs more room.
/// </summary>
public sealed partial class TextLayout(IFontMetrics metrics)
{
    /// <summary>How much smaller superscript is than the text around it.</summary>
    public const float SuperscriptScale = 0.6f;

    /// <summary>How far superscript is raised, as a share of the surrounding text's ascent.</summary>
    public const float SuperscriptRaise = 0.5f;

    public IFontMetrics Metrics { get; set; } = metrics;

    /// <summary>The tagged text; see <see cref="TextMarkup"/> for the tags.</summary>
    public string Text { get; set; } = "";

    /// <summary>The font size of text outside size and superscript tags.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>The box's width; lines wrap within it.</summary>
    public float Width { get; set; }

    /// <summary>The box's height; vertical alignment places the lines within it.</summary>
    public float Height { get; set; }

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Left;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Top;

    /// <summary>Whether lines break at spaces (or inside a word wider than the box) to stay within
    /// <see cref="Width"/>. Off, or with a width of 0 or less, only line breaks in the text end a line.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Whether tags are read; off, every character of <see cref="Text"/> is a glyph.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>The colour of text outside colour tags.</summary>
    public Color32 Color { get; set; } = Color32.White;

    /// <summary>The last layout's result; the same instance after every build.</summary>
    public TextInfo Info { get; } = new();

    /// <summary>Lays the text out now, with the current settings, and returns <see cref="Info"/>.</summary>
    public TextInfo Build()
    {
        var count = ReadCharacters();
        BreakLines(count);
        PlaceQuads(count);
        return Info;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
        {
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
        }
    }
}
