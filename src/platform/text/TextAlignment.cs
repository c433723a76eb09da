namespace Toddo.Platform.Text;

/// <summary>Where each line sits between the left and right edges of its box.</summary>
public enum HorizontalAlignment
{
    Left,
    Centre,
    Right,
}

/// <summary>Where the block of lines sits between the top and bottom edges of its box.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
