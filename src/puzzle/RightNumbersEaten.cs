namespace Toddo.Puzzle;

/// <summary>The marker for the right group of tiles.</summary>
internal class RightNumbersEaten : NumbersEatenMarker
{
    protected override string GroupTag => TileTags.NumberRight;
}
