namespace Toddo.Puzzle;

/// <summary>
/// Where a level stands between two steps, told by grid cells (column from the left, row from the
/// top): what a solver needs to look for the best way on from here. <see cref="WallsPressed"/> is
/// the coloured walls' arrangement (blue open, red closed), which the last wall switch stepped on set.
/// </summary>
internal sealed record LevelSituation(
    (int Column, int Row) Hero,
    float Value,
    int TilesEaten,
    IReadOnlyList<(int Column, int Row)> EatenTiles,
    IReadOnlyList<(int Column, int Row)> UsedSwitches,
    IReadOnlyList<(int Column, int Row)> TakenDrills,
    IReadOnlyList<(int Column, int Row)> BrokenWalls,
    bool WallsPressed,
    bool HoldsDrill)
{
    /// <summary>The toggle wall switches whose own state is pressed (the next step on one releases it).</summary>
    public IReadOnlyList<(int Column, int Row)> PressedSwitches { get; init; } = [];
}
