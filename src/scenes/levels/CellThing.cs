namespace Toddo.Scenes.Levels;

/// <summary>What stands on a grid cell besides the floor.</summary>
internal enum CellThing
{
    Floor,
    /// <summary>Nothing at all: outside the level, not drawn.</summary>
    Void,
    Wall,
    Tile,
    Portal,
    Treadmill,
    Drill,
    BreakableWall,
    ColorSwitch,
    RedWall,
    BlueWall,
    ToggleWallSwitch,
    SingleWallSwitch,
    SawLeft,
    SawRight,
    Secret,
}
