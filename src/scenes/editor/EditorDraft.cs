using Toddo.Menus;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Editor;

/// <summary>
/// The level being made: a grid of 13 × 7 cells (the size of the shipped levels) whose outer ring
/// is wall, the hero's start, the goal (one relation and a whole number) and a title. The brush
/// (<see cref="Paint"/>) keeps it a level the reader takes, as far as one cell can tell.
/// </summary>
internal sealed partial class EditorDraft
{
    public const int Columns = 13;
    public const int Rows = 7;

    /// <summary>The most characters a title may have.</summary>
    public const int TitleLength = 28;

    /// <summary>The biggest number the picker and the goal offer.</summary>
    public const int LargestNumber = 99;

    public const int SmallestGoal = -99;

    private readonly LevelCell[,] cells = new LevelCell[Rows, Columns];

    public CellPos Hero { get; private set; } = new(1, 1);

    public GoalRelation Relation { get; set; } = GoalRelation.Equal;

    public int Target { get; set; } = 10;

    public string Title { get; set; } = "";

    /// <summary>The world whose look the level has (1 to 3).</summary>
    public int World { get; set; } = 1;

    /// <summary>Counts every change, so a check knows whether it is still about this draft.</summary>
    public int Version { get; private set; }

    /// <summary>A new level: wall round the edge, floor inside, aXel in the top left corner.</summary>
    public EditorDraft()
    {
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                cells[r, c] = new LevelCell(IsEdge(new CellPos(c, r)) ? CellThing.Wall : CellThing.Floor);
            }
        }
    }

    public LevelCell this[CellPos p] => cells[p.Row, p.Column];

    public static bool Inside(CellPos p) => p.Column >= 0 && p.Row >= 0 && p.Column < Columns && p.Row < Rows;

    /// <summary>The outer ring, which stays wall so that aXel can never walk out.</summary>
    public static bool IsEdge(CellPos p) => p.Column == 0 || p.Row == 0 || p.Column == Columns - 1 || p.Row == Rows - 1;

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

    /// <summary>A copy to keep for undo, or to change without touching this one.</summary>
    public EditorDraft Copy()
    {
        var copy = new EditorDraft { Hero = Hero, Relation = Relation, Target = Target, Title = Title, World = World, Version = Version };
        Array.Copy(cells, copy.cells, cells.Length);
        return copy;
    }

    /// <summary>Takes over everything of <paramref name="other"/> (undo and redo put a kept copy back so).</summary>
    public void TakeOver(EditorDraft other)
    {
        Array.Copy(other.cells, cells, cells.Length);
        (Hero, Relation, Target, Title, World) = (other.Hero, other.Relation, other.Target, other.Title, other.World);
        Version++;
    }

    /// <summary>Marks a change of the goal, title or world.</summary>
    public void Touch() => Version++;

    /// <summary>How many cells hold <paramref name="thing"/>.</summary>
    public int Count(CellThing thing) => Positions().Count(p => this[p].Thing == thing);

    /// <summary>The level file of this draft, with the stars and route a check found (or none yet).</summary>
    public LevelFile ToLevel(string path, string scene, (int First, int Second, int Third) stars, string route = "") => new()
    {
        Path = path,
        World = World,
        // Not a world's first level, so the check's careless-walk warning applies.
        Level = 2,
        Night = false,
        Scene = scene,
        Relations = Relation,
        Targets = [Target],
        FirstStar = stars.First,
        SecondStar = stars.Second,
        ThirdStar = stars.Third,
        Title = Title,
        Music = World switch { 2 => "sea", 3 => "desert", _ => "day" },
        Secret = SceneNames.Secret,
        Cells = (LevelCell[,])cells.Clone(),
        HeroStart = Hero,
        Route = route,
    };

    /// <summary>
    /// The draft of a level that was read, or null when it is bigger than the editor's grid. A smaller
    /// level sits in the top left corner, walled in; the secret entry becomes wall (the editor does
    /// not offer it), and what the file says beyond the grid, the goal and the title is left behind.
    /// </summary>
    public static EditorDraft? From(LevelFile level)
    {
        if (level.Columns > Columns || level.Rows > Rows)
        {
            return null;
        }
        var draft = new EditorDraft();
        foreach (var p in draft.Positions())
        {
            var read = level.Inside(p) ? level[p] : new LevelCell(CellThing.Void);
            draft.cells[p.Row, p.Column] = read.Thing switch
            {
                CellThing.Secret => new LevelCell(CellThing.Wall),
                CellThing.Void => new LevelCell(IsEdge(p) || !level.Inside(p) ? CellThing.Wall : CellThing.Void),
                _ when IsEdge(p) && read.Thing != CellThing.Wall => new LevelCell(CellThing.Wall),
                _ => read,
            };
        }
        draft.Hero = level.HeroStart;
        draft.cells[level.HeroStart.Row, level.HeroStart.Column] = draft[level.HeroStart] with { Thing = CellThing.Floor };
        draft.Relation = FirstRelation(level.Relations);
        draft.Target = (int)Math.Clamp(MathF.Round(level.Targets[0]), SmallestGoal, LargestNumber);
        draft.Title = LevelWriter.Clean(level.Title);
        draft.Title = draft.Title[..Math.Min(draft.Title.Length, TitleLength)];
        draft.World = level.World;
        return draft;
    }

    private static GoalRelation FirstRelation(GoalRelation relations)
    {
        foreach (var r in new[] { GoalRelation.Equal, GoalRelation.Bigger, GoalRelation.BiggerOrEqual, GoalRelation.Smaller, GoalRelation.SmallerOrEqual })
        {
            if (relations.HasFlag(r))
            {
                return r;
            }
        }
        return GoalRelation.Equal;
    }
}
