using System.Globalization;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Editor;

/// <summary>
/// A number tile as the palette offers it: a row of the tile operations' table, and for a plain
/// number whether it adds or takes away. Everything else (its word, its picture, whether it takes
/// a number, whether 0 is allowed) is the table's.
/// </summary>
internal sealed record EditorTile(TileOperation Operation, bool Subtract)
{
    /// <summary>The level file's word for it: "add", "subtract", "multiply", ...</summary>
    public string Name => Subtract ? Operation.SubtractWord! : Operation.Word;

    public string Sprite => Subtract ? Operation.SubtractArt! : Operation.Art;

    public bool TakesNumber => Operation.TakesOperand;

    /// <summary>The smallest number it takes: 1 where the table forbids 0 (dividing).</summary>
    public int Smallest => Operation.ZeroOperandProblem is null ? 0 : 1;

    /// <summary>The tile this makes with <paramref name="number"/>, as a level file defines it.</summary>
    public TileDefinition Tile(int number)
    {
        if (!TakesNumber)
        {
            return new TileDefinition(Operation.Kind, Operation.TileText(""), 0, false);
        }
        var n = Math.Max(number, Smallest);
        return new TileDefinition(Operation.Kind, Operation.TileText(n.ToString(CultureInfo.InvariantCulture)), n, Subtract);
    }

    /// <summary>Every tile the palette offers: each kind of the table, a plain number twice (adding and taking away).</summary>
    public static IReadOnlyList<EditorTile> All { get; } =
        [.. TileOperation.All.SelectMany(row => row.Signed ? new[] { new EditorTile(row, false), new EditorTile(row, true) } : [new EditorTile(row, false)])];

    /// <summary>The palette's tile a read tile is.</summary>
    public static EditorTile Of(TileDefinition tile) => new(TileOperation.Of(tile.Kind), tile.Subtract && TileOperation.Of(tile.Kind).Signed);
}
