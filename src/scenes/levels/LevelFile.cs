namespace Toddo.Scenes.Levels;

/// <summary>The goal relations a level may test; any number may be set.</summary>
[Flags]
public enum GoalRelation
{
    None = 0,
    Equal = 1,
    Bigger = 2,
    BiggerOrEqual = 4,
    Smaller = 8,
    SmallerOrEqual = 16,
}

/// <summary>The five kinds of number tile, told apart in the scene by their tags.</summary>
public enum TileKind
{
    /// <summary>A plain number that adds or subtracts ("Numbers").</summary>
    Number,
    Multiply,
    Divide,
    /// <summary>Absolute value ("Amount").</summary>
    Amount,
    Square,
}

/// <summary>How an operation zone sets the sign of the plain tiles lying in it.</summary>
public enum ZoneMode
{
    /// <summary>Add mode; colour switches flip it.</summary>
    Add,
    /// <summary>Subtract mode; colour switches flip it.</summary>
    Subtract,
    /// <summary>A fixed subtract area that no switch changes.</summary>
    FixedSubtract,
}

/// <summary>What stands on a grid cell besides the floor.</summary>
public enum CellThing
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

/// <summary>One of the four grid directions.</summary>
public enum GridDirection
{
    Up,
    Right,
    Down,
    Left,
}

/// <summary>A number tile as the level file defines it.</summary>
/// <param name="Text">What the tile shows, exactly (parsed in the "de-DE" number style by the game).</param>
/// <param name="Value">The operand (also the editor value when the text does not parse).</param>
/// <param name="Subtract">A plain tile that starts subtracting.</param>
public sealed record TileSpec(TileKind Kind, string Text, float Value, bool Subtract);

/// <summary>One grid cell: what stands on it, the tile or direction or portal pair where that applies, and its zone.</summary>
public sealed record LevelCell(CellThing Thing, TileSpec? Tile = null, GridDirection Direction = GridDirection.Right, char PortalPair = '\0', ZoneMode? Zone = null);

/// <summary>A grid position: column from the left, row from the top.</summary>
public readonly record struct CellPos(int Column, int Row)
{
    public CellPos Step(GridDirection d) => d switch
    {
        GridDirection.Up => new(Column, Row - 1),
        GridDirection.Right => new(Column + 1, Row),
        GridDirection.Down => new(Column, Row + 1),
        _ => new(Column - 1, Row),
    };

    public override string ToString() => $"({Column}, {Row})";
}

/// <summary>A level as read from its file: the goal, the stars, the texts and the grid.</summary>
public sealed record LevelFile
{
    /// <summary>The file the level was read from (for messages).</summary>
    public required string Path { get; init; }

    public required int World { get; init; }

    public required int Level { get; init; }

    public required bool Night { get; init; }

    /// <summary>The scene's name, used by level buttons and <see cref="Next"/>.</summary>
    public required string Scene { get; init; }

    /// <summary>The scene the win panel's "next" leads to, or empty for the main menu.</summary>
    public string Next { get; init; } = "";

    public float Start { get; init; }

    public required GoalRelation Relations { get; init; }

    public required IReadOnlyList<float> Targets { get; init; }

    /// <summary>Largest tile counts that still earn one, two and three stars.</summary>
    public required int FirstStar { get; init; }

    public required int SecondStar { get; init; }

    public required int ThirdStar { get; init; }

    /// <summary>The level's name on its start panel.</summary>
    public string Title { get; init; } = "";

    /// <summary>Short tips shown on the start panel, one per line.</summary>
    public IReadOnlyList<string> Tips { get; init; } = [];

    /// <summary>The music score played in the level.</summary>
    public string Music { get; init; } = "";

    /// <summary>Rows from the top, each of <see cref="Columns"/> cells.</summary>
    public required LevelCell[,] Cells { get; init; }

    public required CellPos HeroStart { get; init; }

    /// <summary>Grid moves (U, R, D, L) that the level's author offers as the three-star route, or empty.</summary>
    public string Route { get; init; } = "";

    public int Columns => Cells.GetLength(1);

    public int Rows => Cells.GetLength(0);

    public LevelCell this[CellPos p] => Cells[p.Row, p.Column];

    public bool Inside(CellPos p) => p.Column >= 0 && p.Row >= 0 && p.Column < Columns && p.Row < Rows;

    /// <summary>Every cell position, row by row from the top.</summary>
    public IEnumerable<CellPos> Positions()
    {
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                yield return new CellPos(c, r);
            }
        }
    }
}
