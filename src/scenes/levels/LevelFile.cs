using Toddo.Puzzle;

namespace Toddo.Scenes.Levels;

/// <summary>A level as read from its file: the goal, the stars, the texts and the grid.</summary>
internal sealed record LevelFile
{
    /// <summary>The most tiles, colour switches, wall switches, drills and breakable walls one level may hold.</summary>
    public const int MaxTiles = 64;
    public const int MaxColourSwitches = 16;
    public const int MaxWallSwitches = 16;
    public const int MaxDrills = 16;
    public const int MaxBreakableWalls = 32;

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

    /// <summary>The title in other languages, by two-letter language code ("de").</summary>
    public IReadOnlyDictionary<string, string> TranslatedTitles { get; init; } = new Dictionary<string, string>();

    /// <summary>The tips in other languages, by two-letter language code.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> TranslatedTips { get; init; } = new Dictionary<string, IReadOnlyList<string>>();

    /// <summary>The title in <paramref name="language"/>, or the English one where the file has none.</summary>
    public string TitleIn(string language) => TranslatedTitles.TryGetValue(language, out var title) ? title : Title;

    /// <summary>The tips in <paramref name="language"/>, or the English ones where the file has none.</summary>
    public IReadOnlyList<string> TipsIn(string language) => TranslatedTips.TryGetValue(language, out var list) ? list : Tips;

    /// <summary>The music score played in the level.</summary>
    public string Music { get; init; } = "";

    /// <summary>The scene the secret entry <c>?</c> leads to.</summary>
    public string Secret { get; init; } = "";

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
