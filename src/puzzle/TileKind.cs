namespace Toddo.Puzzle;

/// <summary>The five kinds of number tile, told apart in the scene by their tags.</summary>
// Public: the tests' case tables take it as a parameter.
public enum TileKind
{
    /// <summary>A plain number that adds or subtracts ("Numbers").</summary>
    Number,
    Multiply,
    Divide,
    /// <summary>Absolute value ("Amount").</summary>
    Amount,
    Square,
}
