using Toddo.Platform.Physics;

namespace Toddo.Hero;

/// <summary>The physics layers of a level grid: walls, breakable walls and the hero.</summary>
public static class GridLayers
{
    public const int Walls = 8;
    public const int BreakingWall = 9;
    public const int Hero = 10;

    public const string WallsName = "Walls";
    public const string BreakingWallName = "BreakingWall";
    public const string HeroName = "Hero";

    /// <summary>Names the three layers (again); call before building a level.</summary>
    public static void Define()
    {
        Layers.Define(Walls, WallsName);
        Layers.Define(BreakingWall, BreakingWallName);
        Layers.Define(Hero, HeroName);
    }

    public static int Mask(int layer) => 1 << layer;
}
