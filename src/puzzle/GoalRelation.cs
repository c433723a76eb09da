namespace Toddo.Puzzle;

/// <summary>The goal relations a level may test; any number may be set.</summary>
[Flags]
internal enum GoalRelation
{
    None = 0,
    Equal = 1,
    Bigger = 2,
    BiggerOrEqual = 4,
    Smaller = 8,
    SmallerOrEqual = 16,
}
