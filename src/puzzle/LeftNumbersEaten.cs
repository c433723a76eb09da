namespace Toddo.Puzzle;

/// <summary>The marker for the left group of tiles.</summary>
internal class LeftNumbersEaten : NumbersEatenMarker
{
    protected override string GroupTag => TileTags.NumberLeft;
}
