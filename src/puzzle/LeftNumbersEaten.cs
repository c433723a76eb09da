namespace Toddo.Puzzle;

/// <summary>The marker for the left group of tiles.</summary>
public class LeftNumbersEaten : NumbersEatenMarker
{
    protected override string GroupTag => TileTags.NumberLeft;
}
