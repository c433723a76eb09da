namespace Toddo.Puzzle;

/// <summary>
/// What eating a tile does to the running value, in 32-bit floats as the game computes it. The
/// tiles, the level check's solver, undo and hints all change the value through this one rule,
/// which each kind's row of <see cref="TileOperation"/> holds.
/// </summary>
internal static class TileRule
{
    /// <summary>
    /// The running value after eating a tile of <paramref name="kind"/> with <paramref name="operand"/>;
    /// <paramref name="subtract"/> matters only for a plain number tile.
    /// </summary>
    public static float Apply(TileKind kind, float operand, bool subtract, float value) =>
        TileOperation.Of(kind).Apply(operand, subtract, value);
}
