namespace Toddo.Puzzle;

/// <summary>The marker for the right group of tiles.</summary>
public class RightNumbersEaten : NumbersEatenMarker
{
    protected override string GroupTag => TileTags.NumberRight;
}
