namespace Toddo.Hero;

/// <summary>The four grid directions of the pad.</summary>
public enum Direction
{
    Up,
    Right,
    Down,
    Left,
}
