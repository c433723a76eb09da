using System.Globalization;
using System.Text;
using Toddo.Hero;
using Toddo.Menus;
using Toddo.Puzzle;

namespace Toddo.Scenes.Levels;

/// <summary>
/// Writes a level in the format <see cref="LevelReader"/> reads (content/levels/README.md), so that
/// reading the text back gives the same level. Tile letters are given in the order the tiles first
/// appear, row by row; tiles with the same kind and number share a letter.
/// </summary>
internal static class LevelWriter
{
    /// <summary>The tile letters in the order they are handed out (v is a treadmill).</summary>
    public const string TileLetters = "abcdefghijklmnopqrstuwxyz";

    /// <summary>The level as file text; throws when it has more different tiles than there are letters.</summary>
    public static string Write(LevelFile level)
    {
        var text = new StringBuilder();
        Line(text, "world", Whole(level.World));
        Line(text, "level", Whole(level.Level));
        Line(text, "night", level.Night ? "yes" : "no");
        if (level.Scene != SceneNames.Level(level.World, level.Level, level.Night))
        {
            Line(text, "scene", level.Scene);
        }
        if (level.Next.Length > 0)
        {
            Line(text, "next", level.Next);
        }
        if (level.Start != 0f)
        {
            Line(text, "start", level.Start.ToString(CultureInfo.InvariantCulture));
        }
        Line(text, "goal", Goal(level));
        Line(text, "stars", $"{Whole(level.FirstStar)} {Whole(level.SecondStar)} {Whole(level.ThirdStar)}");
        if (level.Title.Length > 0)
        {
            Line(text, "title", level.Title);
        }
        foreach (var (language, title) in level.TranslatedTitles.OrderBy(t => t.Key, StringComparer.Ordinal))
        {
            Line(text, "title." + language, title);
        }
        foreach (var tip in level.Tips)
        {
            Line(text, "tip", tip);
        }
        foreach (var (language, tips) in level.TranslatedTips.OrderBy(t => t.Key, StringComparer.Ordinal))
        {
            foreach (var tip in tips)
            {
                Line(text, "tip." + language, tip);
            }
        }
        if (level.Music.Length > 0)
        {
            Line(text, "music", level.Music);
        }
        if (level.Route.Length > 0)
        {
            Line(text, "route", level.Route);
        }
        if (level.Secret.Length > 0 && level.Secret != SceneNames.Secret)
        {
            Line(text, "secret", level.Secret);
        }
        var letters = Letters(level);
        if (letters.Count > 0)
        {
            text.Append("\nlegend:\n");
            foreach (var (tile, letter) in letters)
            {
                text.Append(letter).Append(": ").Append(Legend(tile)).Append('\n');
            }
        }
        text.Append("\ngrid:\n");
        for (var r = 0; r < level.Rows; r++)
        {
            var row = new StringBuilder();
            for (var c = 0; c < level.Columns; c++)
            {
                var p = new CellPos(c, r);
                row.Append(p == level.HeroStart ? 'H' : Char(level[p], letters));
            }
            // The reader fills a short row with nothing, so trailing spaces can go; a row of nothing
            // at all would read as the grid's end and cannot be written.
            var written = row.ToString().TrimEnd();
            if (written.Length == 0)
            {
                throw new InvalidOperationException($"row {r + 1} of the grid is empty; a level's rows each need a cell");
            }
            text.Append(written).Append('\n');
        }
        if (level.Positions().Any(p => level[p].Zone is not null))
        {
            text.Append("\nzones:\n");
            for (var r = 0; r < level.Rows; r++)
            {
                for (var c = 0; c < level.Columns; c++)
                {
                    text.Append(level.Cells[r, c].Zone switch
                    {
                        ZoneMode.Add => '+',
                        ZoneMode.Subtract => '-',
                        ZoneMode.FixedSubtract => 'F',
                        _ => '.',
                    });
                }
                text.Append('\n');
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// A text as one value line can hold it: no line breaks, and no " #", which would start a comment.
    /// Leading and trailing spaces are dropped, since the reader drops them too.
    /// </summary>
    public static string Clean(string value)
    {
        var flat = value.Replace('\r', ' ').Replace('\n', ' ').Replace('\t', ' ');
        while (flat.Contains(" #", StringComparison.Ordinal))
        {
            flat = flat.Replace(" #", " ", StringComparison.Ordinal);
        }
        return flat.TrimStart('#').Trim();
    }

    private static void Line(StringBuilder text, string key, string value) => text.Append(key).Append(": ").Append(Clean(value)).Append('\n');

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Goal(LevelFile level)
    {
        var relations = new List<string>();
        foreach (var (flag, symbol) in new[] { (GoalRelation.Equal, "="), (GoalRelation.Bigger, ">"), (GoalRelation.BiggerOrEqual, ">="), (GoalRelation.Smaller, "<"), (GoalRelation.SmallerOrEqual, "<=") })
        {
            if (level.Relations.HasFlag(flag))
            {
                relations.Add(symbol);
            }
        }
        return string.Join(' ', relations.Concat(level.Targets.Select(t => t.ToString(CultureInfo.InvariantCulture))));
    }

    private static Dictionary<TileDefinition, char> Letters(LevelFile level)
    {
        var letters = new Dictionary<TileDefinition, char>();
        foreach (var p in level.Positions())
        {
            if (level[p] is { Thing: CellThing.Tile, Tile: { } tile } && !letters.ContainsKey(tile))
            {
                if (letters.Count == TileLetters.Length)
                {
                    throw new InvalidOperationException($"a level can hold at most {TileLetters.Length} different tiles");
                }
                letters[tile] = TileLetters[letters.Count];
            }
        }
        return letters;
    }

    // The table's word for the kind ("subtract" for a plain tile that takes away), then the number as the tile shows it.
    private static string Legend(TileDefinition tile)
    {
        var operation = TileOperation.Of(tile.Kind);
        var word = tile.Subtract && operation.SubtractWord is { } minus ? minus : operation.Word;
        return operation.OperandText(tile.Text) is { } operand ? word + " " + operand : word;
    }

    private static char Char(LevelCell cell, IReadOnlyDictionary<TileDefinition, char> letters) => cell.Thing switch
    {
        CellThing.Floor => '.',
        CellThing.Void => ' ',
        CellThing.Wall => '#',
        CellThing.Tile => letters[cell.Tile!],
        CellThing.Portal => cell.PortalPair,
        CellThing.Treadmill => cell.Direction switch
        {
            Direction.Up => '^',
            Direction.Right => '>',
            Direction.Down => 'v',
            _ => '<',
        },
        CellThing.Drill => 'D',
        CellThing.BreakableWall => 'X',
        CellThing.ColorSwitch => 'C',
        CellThing.RedWall => 'R',
        CellThing.BlueWall => 'B',
        CellThing.ToggleWallSwitch => 'T',
        CellThing.SingleWallSwitch => 'O',
        CellThing.SawLeft => 'S',
        CellThing.SawRight => 'Z',
        CellThing.Secret => '?',
        _ => throw new ArgumentOutOfRangeException(nameof(cell), cell.Thing, "no such cell"),
    };
}
