namespace Toddo.Platform.Text;

/// <summary>
/// The result of laying out a text box: its characters (tags are not characters), its lines and
/// its two meshes. Positions are in the box's space: x to the right from the box's left edge, y up
/// from the box's top edge, so everything inside the box has y ≤ 0. One instance lives as long as
/// its <see cref="TextLayout"/> and is refilled by every layout.
/// </summary>
public sealed class TextInfo
{
    /// <summary>Index of the mesh that holds the font's glyphs.</summary>
    public const int FontMesh = 0;

    /// <summary>Index of the mesh that holds inline sprites.</summary>
    public const int SpriteMesh = 1;

    /// <summary>How many characters the text has; entries of <see cref="Characters"/> past it are stale.</summary>
    public int CharacterCount { get; internal set; }

    public CharInfo[] Characters { get; internal set; } = [];

    public int LineCount { get; internal set; }

    public LineInfo[] Lines { get; internal set; } = [];

    public TextMesh[] Meshes { get; } = [new TextMesh(), new TextMesh()];

    /// <summary>The width of the widest line, trailing white space left out.</summary>
    public float PreferredWidth { get; internal set; }

    /// <summary>The height of all lines together.</summary>
    public float PreferredHeight { get; internal set; }
}
