namespace Toddo.Scenes.Levels;

/// <summary>One of the four grid directions.</summary>
public enum GridDirection
{
    Up,
    Right,
    Down,
    Left,
}
