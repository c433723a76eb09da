namespace Toddo.Puzzle;

/// <summary>
/// What eating a tile does to the running value, in 32-bit floats as the game computes it. The
/// tiles, the level check's solver, undo and hints all change the value through this one rule.
/// </summary>
public static class TileRule
{
    /// <summary>
    /// The running value after eating a tile of <paramref name="kind"/> with <paramref name="operand"/>;
    /// <paramref name="subtract"/> matters only for a plain number tile.
    /// </summary>
    public static float Apply(TileKind kind, float operand, bool subtract, float value) => kind switch
    {
        TileKind.Number => subtract ? value - operand : value + operand,
        TileKind.Multiply => value * operand,
        TileKind.Divide => value / operand,
        TileKind.Amount => MathF.Abs(value),
        _ => value * value,
    };
}
