namespace Toddo.Hero;

/// <summary>The four grid directions of the pad.</summary>
// Public: the tests' case tables take it as a parameter.
public enum Direction
{
    Up,
    Right,
    Down,
    Left,
}
