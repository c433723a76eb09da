using Toddo.Platform.Input;

namespace Toddo.Hero;

/// <summary>The keys that press each pad button: the arrow and its letter of W, A, S, D.</summary>
internal static class PadKeys
{
    /// <summary>The arrow key of a direction.</summary>
    public static Key Arrow(Direction direction) => direction switch
    {
        Direction.Up => Key.Up,
        Direction.Right => Key.Right,
        Direction.Down => Key.Down,
        _ => Key.Left,
    };

    /// <summary>Both keys of a direction, in a new array (a pad button keeps its own).</summary>
    public static Key[] For(Direction direction) => direction switch
    {
        Direction.Up => [Key.Up, Key.W],
        Direction.Right => [Key.Right, Key.D],
        Direction.Down => [Key.Down, Key.S],
        _ => [Key.Left, Key.A],
    };
}
