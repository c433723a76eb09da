using Toddo.Hero;

namespace Toddo.Scenes.Levels;

/// <summary>A grid position: column from the left, row from the top.</summary>
internal readonly record struct CellPos(int Column, int Row)
{
    public CellPos Step(Direction d) => d switch
    {
        Direction.Up => new(Column, Row - 1),
        Direction.Right => new(Column + 1, Row),
        Direction.Down => new(Column, Row + 1),
        _ => new(Column - 1, Row),
    };

    public override string ToString() => $"({Column}, {Row})";
}
