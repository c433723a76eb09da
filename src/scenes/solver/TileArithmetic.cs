using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

/// <summary>What eating a tile does to the running value, in 32-bit floats as the game computes it.</summary>
public static class TileArithmetic
{
    public static float Apply(TileDefinition tile, bool subtract, float value) => tile.Kind switch
    {
        TileKind.Number => subtract ? value - tile.Value : value + tile.Value,
        TileKind.Multiply => value * tile.Value,
        TileKind.Divide => value / tile.Value,
        TileKind.Amount => MathF.Abs(value),
        _ => value * value,
    };
}
