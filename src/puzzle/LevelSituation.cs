namespace Toddo.Puzzle;

/// <summary>
/// Where a level stands between two steps, told by grid cells (column from the left, row from the
/// top): what a solver needs to look for the best way on from here.
/// </summary>
public sealed record LevelSituation(
    (int Column, int Row) Hero,
    float Value,
    int TilesEaten,
    IReadOnlyList<(int Column, int Row)> EatenTiles,
    IReadOnlyList<(int Column, int Row)> UsedSwitches,
    IReadOnlyList<(int Column, int Row)> TakenDrills,
    IReadOnlyList<(int Column, int Row)> BrokenWalls,
    bool WallsPressed,
    bool HoldsDrill);
