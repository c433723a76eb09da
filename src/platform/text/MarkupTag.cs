namespace Toddo.Platform.Text;

/// <summary>The tags the layout understands.</summary>
public enum MarkupTagKind
{
    ColorOpen,
    ColorClose,
    SizeOpen,
    SizeClose,
    SuperscriptOpen,
    SuperscriptClose,
    BoldOpen,
    BoldClose,
    Sprite,
}

/// <summary>How the value of a size tag is meant.</summary>
public enum SizeUnit
{
    /// <summary>"&lt;size=40&gt;": the size itself.</summary>
    Absolute,
    /// <summary>"&lt;size=150%&gt;": a share of the box's font size.</summary>
    Percent,
    /// <summary>"&lt;size=+8&gt;" or "&lt;size=-8&gt;": added to the box's font size.</summary>
    Relative,
    /// <summary>"&lt;size=1.5em&gt;": a multiple of the box's font size.</summary>
    Em,
}

/// <summary>
/// One recognised tag: its kind, how many characters of the source it covers (from "&lt;" to "&gt;"
/// inclusive) and its value, where the kind carries one.
/// </summary>
public readonly record struct MarkupTag(
    MarkupTagKind Kind,
    int Length,
    Color32 Color = default,
    float SizeValue = 0f,
    SizeUnit SizeUnit = SizeUnit.Absolute,
    int SpriteIndex = -1)
{
    /// <summary>The font size this size tag asks for, given the box's font size.</summary>
    public float ResolveSize(float baseSize) => SizeUnit switch
    {
        SizeUnit.Percent => baseSize * SizeValue / 100f,
        SizeUnit.Relative => baseSize + SizeValue,
        SizeUnit.Em => baseSize * SizeValue,
        _ => SizeValue,
    };
}
