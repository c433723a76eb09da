using Toddo.Platform.Physics;

namespace Toddo.Scenes.Play;

/// <summary>The physics layers of a level: what blocks the hero, what a drill breaks, and the rest.</summary>
internal static class LevelLayers
{
    public const int Wall = 8;
    public const int BreakingWall = 9;
    public const int Hero = 10;
    public const int Tiles = 11;
    public const int Objects = 12;
    public const int Pad = 13;

    /// <summary>Names the layers once; the level builder calls it before making anything.</summary>
    public static void Define()
    {
        Layers.Define(Wall, "Wall");
        Layers.Define(BreakingWall, "BreakingWall");
        Layers.Define(Hero, "Hero");
        Layers.Define(Tiles, "Tiles");
        Layers.Define(Objects, "Objects");
        Layers.Define(Pad, "Pad");
    }
}
