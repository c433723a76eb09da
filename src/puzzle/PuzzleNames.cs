namespace Toddo.Puzzle;

/// <summary>
/// The objects of a level's top bar that the tiles and the goal look up by name; the level
/// builder gives these names and nothing else may spell them.
/// </summary>
internal static class PuzzleNames
{
    /// <summary>The running value's text, which also carries the level's goal (<see cref="Toddo.Puzzle.Solution"/>).</summary>
    public const string Solution = "Solution";

    /// <summary>The term line: the expression the eaten tiles have written.</summary>
    public const string TermRight = "Term_Right";

    /// <summary>The "0" the term line starts with, hidden by the first tile.</summary>
    public const string ZeroLeft = "Zero_Left";

    /// <summary>The dot by the running value that pulses with it.</summary>
    public const string ZeroRight = "Zero_Right";
}
