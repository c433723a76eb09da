using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Editor;

/// <summary>The six things a number tile can do, as the editor offers them.</summary>
/// <param name="Sprite">The tile's picture.</param>
/// <param name="TakesNumber">Add, subtract, multiply and divide take the picker's number; amount and square none.</param>
/// <param name="Smallest">The smallest number it takes (dividing by 0 is not offered).</param>
public sealed record TileOperation(string Name, TileKind Kind, bool Subtract, string Sprite, bool TakesNumber, int Smallest)
{
    public static readonly TileOperation Add = new("add", TileKind.Number, false, "tiles/add", true, 0);
    public static readonly TileOperation Take = new("subtract", TileKind.Number, true, "tiles/subtract", true, 0);
    public static readonly TileOperation Times = new("multiply", TileKind.Multiply, false, "tiles/multiply", true, 0);
    public static readonly TileOperation Divide = new("divide", TileKind.Divide, false, "tiles/divide", true, 1);
    public static readonly TileOperation Amount = new("amount", TileKind.Amount, false, "tiles/amount", false, 0);
    public static readonly TileOperation Square = new("square", TileKind.Square, false, "tiles/square", false, 0);

    /// <summary>The tile this operation makes with <paramref name="number"/>, as a level file defines it.</summary>
    public TileDefinition Tile(int number)
    {
        var n = Math.Max(number, Smallest);
        var text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Kind switch
        {
            TileKind.Number => new TileDefinition(Kind, text, n, Subtract),
            TileKind.Multiply => new TileDefinition(Kind, "×" + text, n, false),
            TileKind.Divide => new TileDefinition(Kind, ":" + text, n, false),
            TileKind.Amount => new TileDefinition(Kind, "|x|", 0, false),
            _ => new TileDefinition(Kind, "x²", 0, false),
        };
    }

    /// <summary>The operation a read tile has.</summary>
    public static TileOperation Of(TileDefinition tile) => tile.Kind switch
    {
        TileKind.Number => tile.Subtract ? Take : Add,
        TileKind.Multiply => Times,
        TileKind.Divide => Divide,
        TileKind.Amount => Amount,
        TileKind.Square => Square,
        _ => throw new ArgumentOutOfRangeException(nameof(tile), tile.Kind, "no such tile kind"),
    };
}
