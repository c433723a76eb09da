/*
 * Turns the text of a level into a LevelFile in two passes. Read goes through the lines once,
 * sorting them into header values, legend tiles, tips, grid rows and zone rows, each kept with its
 * line where a later message may need it. Build then parses the header values, makes the cells,
 * lays the zones over them and runs the checks of the whole level. As cells are made after the
 * last line is read, the legend may stand below the grid. The first mistake ends the reading with
 * an exception, so no half-read level is returned.
 */
using System.Globalization;
using Toddo.Hero;
using Toddo.Menus;
using Toddo.Progress;
using Toddo.Puzzle;

namespace Toddo.Scenes.Levels;

/// <summary>
/// Reads a level file (the format is described in content/levels/README.md). Every mistake is
/// refused with a <see cref="LevelFormatException"/> that names file, line and column.
/// </summary>
internal static partial class LevelReader
{
    /// <summary>
    /// Legend numbers are written with a decimal comma, while header numbers use a point: '2,5' is
    /// right for a tile and '2.5' for a target.
    /// </summary>
    private static readonly CultureInfo TileCulture = CultureInfo.GetCultureInfo("de-DE");

    public static LevelFile Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>Reads every "*.level" file of a folder, in name order.</summary>
    public static IReadOnlyList<LevelFile> LoadFolder(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.level").Order(StringComparer.Ordinal).Select(Load).ToList()
            : [];

    /// <summary>
    /// A parser gathers state while it reads, so each text gets a new one. Line ends are unified
    /// first, so that index plus one is the line number.
    /// </summary>
    public static LevelFile Parse(string text, string file)
    {
        var parser = new Parser(file);
        return parser.Read(text.Replace("\r\n", "\n").Split('\n'));
    }

    private sealed partial class Parser(string file)
    {
        /// <summary>
        /// Header values by key, with the place where each value starts. The block names grid,
        /// zones and legend are entered too, with an empty value, so that a second block of the
        /// same name is noticed.
        /// </summary>
        private readonly Dictionary<string, (string Value, int Line, int Column)> keys = new(StringComparer.Ordinal);
        /// <summary>
        /// The line is kept for the message about a tile that is never placed.
        /// </summary>
        private readonly Dictionary<char, (TileDefinition Tile, int Line)> legend = [];
        private readonly List<string> tips = [];
        private readonly Dictionary<string, string> translatedTitles = new(StringComparer.Ordinal);
        private readonly Dictionary<string, List<string>> translatedTips = new(StringComparer.Ordinal);
        /// <summary>
        /// The index is the row in the level. The line must be stored beside it, because comment
        /// lines between rows are skipped and the two would drift apart.
        /// </summary>
        private readonly List<(string Row, int Line)> grid = [];
        private readonly List<(string Row, int Line)> zones = [];

        /// <summary>
        /// Returns the exception rather than throwing it, so callers can write 'throw Fail(...)'
        /// inside expressions and the compiler knows the path ends there.
        /// </summary>
        private LevelFormatException Fail(int line, int column, string problem) => new(file, line, column, problem);

        public LevelFile Read(string[] lines)
        {
            // The block the current line belongs to: grid, zones, legend, or empty for plain
            // header lines.
            string section = "";
            for (var i = 0; i < lines.Length; i++)
            {
                var lineNo = i + 1;
                // Trailing spaces go, so rows may come out shorter than they were typed; Build
                // fills them up again.
                var raw = lines[i].TrimEnd();
                if (section is "grid" or "zones")
                {
                    // Within rows a comment starts with '//', because '#' is a wall. A comment
                    // leaves the block open, while a blank line closes it.
                    if (raw.Length == 0 || raw.TrimStart().StartsWith("//", StringComparison.Ordinal))
                    {
                        section = raw.Length == 0 ? "" : section;
                        continue;
                    }
                    // A line with a colon is taken as the next key, so 'zones:' may follow the
                    // last grid row directly. One that starts like a row, with a wall, a space or
                    // a dot, stays a row even with a colon in it, and Build then refuses that
                    // character at its exact column.
                    if (!raw.Contains(':', StringComparison.Ordinal) || raw.StartsWith('#') || raw.StartsWith(' ') || raw.StartsWith('.'))
                    {
                        (section == "grid" ? grid : zones).Add((raw, lineNo));
                        continue;
                    }
                    // No continue here: this same line is now read as a header line.
                    section = "";
                }
                var content = StripComment(raw);
                if (content.Trim().Length == 0)
                {
                    continue;
                }
                var colon = content.IndexOf(':', StringComparison.Ordinal);
                if (colon < 0)
                {
                    throw Fail(lineNo, 1, $"expected 'key: value', found '{content.Trim()}'");
                }
                var key = content[..colon].Trim();
                var rest = content[(colon + 1)..];
                var value = rest.Trim();
                // Colon is counted from 0, so adding 2 gives the column just after it, counted
                // from 1; the leading spaces come on top. In 'goal: = 12' the colon is at 4 with
                // one space after it, which gives column 7.
                var valueColumn = colon + 2 + (rest.Length - rest.TrimStart().Length);
                // In the legend a one-character key is a tile. Blank and comment lines do not end
                // this block; the next longer key does.
                if (section == "legend" && key.Length == 1)
                {
                    ReadLegend(key[0], value, lineNo, valueColumn);
                    continue;
                }
                section = "";
                switch (key)
                {
                    case "grid" or "zones" or "legend":
                        if (value.Length > 0)
                        {
                            throw Fail(lineNo, valueColumn, $"'{key}:' stands alone on its line; its rows follow below");
                        }
                        if (keys.ContainsKey(key))
                        {
                            throw Fail(lineNo, 1, $"'{key}' is given twice");
                        }
                        keys[key] = ("", lineNo, 1);
                        section = key;
                        break;
                    case "tip":
                        // Tips may repeat; each line adds one, in the order written.
                        tips.Add(value);
                        break;
                    // Matches keys that begin with 'title.' or 'tip.', so ReadTranslation can
                    // count on finding a dot.
                    case ['t', 'i', 't', 'l', 'e', '.', ..] or ['t', 'i', 'p', '.', ..]:
                        ReadTranslation(key, value, lineNo);
                        break;
                    case "world" or "level" or "night" or "scene" or "next" or "start" or "goal" or "stars" or "title" or "music" or "route" or "secret":
                        if (keys.ContainsKey(key))
                        {
                            throw Fail(lineNo, 1, $"'{key}' is given twice");
                        }
                        // Stored unparsed: Build checks the values, so mistakes in the shape of
                        // the lines are reported before wrong values.
                        keys[key] = (value, lineNo, valueColumn);
                        break;
                    default:
                        throw Fail(lineNo, 1, $"unknown key '{key}' (world, level, night, scene, next, start, goal, stars, title, tip, title.de, tip.de, music, route, secret, legend, grid, zones)");
                }
            }
            return Build(lines.Length);
        }

        /// <summary>A title or tip in another language: "title.de: ..." or "tip.de: ...".</summary>
        private void ReadTranslation(string key, string value, int line)
        {
            var dot = key.IndexOf('.', StringComparison.Ordinal);
            var language = key[(dot + 1)..];
            if (language.Length != 2 || !language.All(char.IsAsciiLetterLower))
            {
                // For 'tip.DE' the dot is at index 3, and the message points at column 5, the
                // first letter of the language.
                throw Fail(line, dot + 2, $"'{language}' is not a language; write its two small letters, as in '{key[..dot]}.de'");
            }
            if (key[..dot] == "tip")
            {
                // Tips of one language gather in a list made at the first of them, whereas a title
                // may be given once per language.
                if (!translatedTips.TryGetValue(language, out var list))
                {
                    translatedTips[language] = list = [];
                }
                list.Add(value);
                return;
            }
            if (!translatedTitles.TryAdd(language, value))
            {
                throw Fail(line, 1, $"'{key}' is given twice");
            }
        }

        private static string StripComment(string line)
        {
            // A '#' opens a comment just at the start of the line or after a space, so 'title: A#1
            // # note' keeps 'title: A#1'. Cutting at the end leaves all columns before it
            // unchanged.
            var hash = line.IndexOf(" #", StringComparison.Ordinal);
            if (line.StartsWith('#'))
            {
                return "";
            }
            return hash >= 0 ? line[..hash] : line;
        }

        private void ReadLegend(char letter, string value, int line, int column)
        {
            if (letter is < 'a' or > 'z')
            {
                throw Fail(line, 1, $"tile letters are a to z; '{letter}' is not one");
            }
            if (legend.ContainsKey(letter))
            {
                throw Fail(line, 1, $"tile '{letter}' is defined twice");
            }
            var parts = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
            {
                throw Fail(line, column, $"tile '{letter}' needs a kind: {KindWords}");
            }
            // In 'a: add 5' the value starts at column 4 and its space is at index 3, so the
            // number is at column 8. Without a space IndexOf gives -1 and the sum falls back to
            // the kind word itself.
            var operandColumn = column + value.IndexOf(' ', StringComparison.Ordinal) + 1;
            // The pattern fails when no operation has this word; past this block both operation
            // and subtract are set.
            if (TileOperation.WithWord(parts[0]) is not var (operation, subtract))
            {
                throw Fail(line, column, $"unknown tile kind '{parts[0]}' ({KindWords.Replace(" or ", ", ", StringComparison.Ordinal)})");
            }
            TileDefinition tile;
            if (operation.TakesOperand)
            {
                var operand = Operand(parts, line, operandColumn);
                // Operand has already tried this same parse, so it cannot fail here. The tile's
                // text is made from the number as written, not from the parsed value.
                tile = new(operation.Kind, operation.TileText(operand), float.Parse(operand, NumberStyles.Float, TileCulture), subtract);
                // Tests the parsed value, so '0', '0,0' and '-0' are treated alike. Operations
                // without a ZeroOperandProblem accept zero.
                if (tile.Value == 0f && operation.ZeroOperandProblem is { } problem)
                {
                    throw Fail(line, operandColumn, problem);
                }
            }
            else
            {
                tile = NoOperand(parts, line, operandColumn, new TileDefinition(operation.Kind, operation.TileText(""), 0, false));
            }
            legend[letter] = (tile, line);
        }

        /// <summary>
        /// Checks the number but hands back its text, which the caller needs for the tile's face as
        /// well as for the value. Two parts mean the kind word and one number.
        /// </summary>
        private string Operand(string[] parts, int line, int column)
        {
            if (parts.Length != 2)
            {
                throw Fail(line, column, $"'{parts[0]}' needs one number, written as the tile shows it (a decimal comma: 2,5)");
            }
            var text = parts[1];
            // NumberStyles.Float allows no thousands separators, so '2.5' is refused instead of
            // being read as 25.
            if (!float.TryParse(text, NumberStyles.Float, TileCulture, out var number) || !float.IsFinite(number))
            {
                throw Fail(line, column, $"'{text}' is not a number as a tile shows it (whole numbers, or a decimal comma: 2,5)");
            }
            return text;
        }

        // The legend's kind words in the table's order: "add, subtract, multiply, divide, amount or square".
        private static readonly string KindWords = ListWords();

        private static string ListWords()
        {
            // An operation with a subtract word gives two entries, its own word first.
            var words = TileOperation.All.SelectMany(row => row.SubtractWord is { } minus ? new[] { row.Word, minus } : [row.Word]).ToArray();
            return string.Join(", ", words[..^1]) + " or " + words[^1];
        }

        private TileDefinition NoOperand(string[] parts, int line, int column, TileDefinition tile) =>
            parts.Length == 1 ? tile : throw Fail(line, column, $"'{parts[0]}' takes no number");

        private LevelCell Cell(char ch, int line, int column, out bool hero)
        {
            // The hero is no thing on a cell: 'H' yields plain floor, and this flag tells Build to
            // note the position.
            hero = false;
            switch (ch)
            {
                case '#': return new(CellThing.Wall);
                case '.': return new(CellThing.Floor);
                case ' ': return new(CellThing.Void);
                case 'H': hero = true; return new(CellThing.Floor);
                case '^': return new(CellThing.Treadmill, Direction: Direction.Up);
                case '>': return new(CellThing.Treadmill, Direction: Direction.Right);
                case 'v': return new(CellThing.Treadmill, Direction: Direction.Down);
                case '<': return new(CellThing.Treadmill, Direction: Direction.Left);
                case 'D': return new(CellThing.Drill);
                case 'X': return new(CellThing.BreakableWall);
                case 'C': return new(CellThing.ColorSwitch);
                case 'R': return new(CellThing.RedWall);
                case 'B': return new(CellThing.BlueWall);
                case 'T': return new(CellThing.ToggleWallSwitch);
                case 'O': return new(CellThing.SingleWallSwitch);
                case 'S': return new(CellThing.SawLeft);
                case 'Z': return new(CellThing.SawRight);
                case '?': return new(CellThing.Secret);
                // The digit itself names the pair, so two cells with the same digit belong
                // together.
                case >= '0' and <= '9': return new(CellThing.Portal, PortalPair: ch);
                // The letter 'v' is already taken by the downward treadmill.
                case >= 'a' and <= 'z' when ch != 'v':
                    if (!legend.TryGetValue(ch, out var entry))
                    {
                        throw Fail(line, column, $"tile '{ch}' is not defined under 'legend:'");
                    }
                    return new(CellThing.Tile, entry.Tile);
                default:
                    throw Fail(line, column, $"unknown grid character '{ch}'");
            }
        }

        private LevelFile Build(int lastLine)
        {
            // The values are parsed in this order, which decides the mistake that is reported when
            // there are several.
            var world = Int("world", 1, GameSize.Worlds);
            var level = Int("level", 1, 99);
            var night = Bool("night");
            var (relations, targets) = Goal();
            var stars = Stars();
            if (!keys.ContainsKey("grid") || grid.Count == 0)
            {
                throw Fail(lastLine, 1, "the level has no 'grid:' with rows below it");
            }
            // The widest row sets the width.
            var width = grid.Max(r => r.Row.Length);
            var cells = new LevelCell[grid.Count, width];
            CellPos? heroAt = null;
            var usedLetters = new HashSet<char>();
            for (var r = 0; r < grid.Count; r++)
            {
                var (row, line) = grid[r];
                for (var c = 0; c < width; c++)
                {
                    // Shorter rows are filled with spaces, which become void: next to '####', the
                    // row '##' gets two void cells on its right.
                    var ch = c < row.Length ? row[c] : ' ';
                    cells[r, c] = Cell(ch, line, c + 1, out var hero);
                    if (ch is >= 'a' and <= 'z')
                    {
                        usedLetters.Add(ch);
                    }
                    if (hero)
                    {
                        if (heroAt is { } first)
                        {
                            throw Fail(line, c + 1, $"a second hero 'H'; the first stands at line {grid[first.Row].Line}, column {first.Column + 1}");
                        }
                        heroAt = new CellPos(c, r);
                    }
                }
            }
            // From here on start is a plain CellPos.
            if (heroAt is not { } start)
            {
                throw Fail(grid[0].Line, 1, "the grid has no hero 'H'");
            }
            foreach (var (letter, (_, line)) in legend)
            {
                if (!usedLetters.Contains(letter))
                {
                    throw Fail(line, 1, $"tile '{letter}' is defined but not placed in the grid");
                }
            }
            // Needs the finished cells, as a zone is added to what already stands there.
            ReadZones(cells);
            var levelFile = new LevelFile
            {
                Path = file,
                World = world,
                Level = level,
                Night = night,
                Scene = Text("scene", SceneNames.Level(world, level, night)),
                Next = Text("next", ""),
                Start = keys.TryGetValue("start", out var s) ? Number(s, "start") : 0f,
                Relations = relations,
                Targets = targets,
                FirstStar = stars[0],
                SecondStar = stars[1],
                ThirdStar = stars[2],
                Title = Text("title", ""),
                Tips = tips,
                TranslatedTitles = translatedTitles,
                TranslatedTips = translatedTips.ToDictionary(t => t.Key, t => (IReadOnlyList<string>)t.Value, StringComparer.Ordinal),
                Music = Text("music", DefaultMusic(world, night)),
                Secret = Text("secret", SceneNames.Secret),
                Cells = cells,
                HeroStart = start,
                Route = Route(),
            };
            // The portal check has to stay ahead of CheckClosed, which looks up each portal's
            // partner and would break on a lone one.
            CheckCounts(levelFile);
            CheckPortals(levelFile);
            CheckClosed(levelFile);
            CheckTreadmillRuns(levelFile);
            return levelFile;
        }

        /// <summary>Each world plays its own song, by day and by night, unless the file names one.</summary>
        private static string DefaultMusic(int world, bool night) => (world, night) switch
        {
            (2, false) => "sea",
            (2, true) => "sea_night",
            (3, false) => "desert",
            (3, true) => "desert_night",
            (_, false) => "day",
            _ => "night",
        };

        private void ReadZones(LevelCell[,] cells)
        {
            // Zones are optional, and a 'zones:' line with no rows counts as none.
            if (zones.Count == 0)
            {
                return;
            }
            // Zone rows are matched to grid rows by index, so a missing row would shift all zones
            // below it.
            if (zones.Count != grid.Count)
            {
                throw Fail(zones[0].Line, 1, $"'zones:' has {zones.Count} rows but the grid has {grid.Count}");
            }
            for (var r = 0; r < zones.Count; r++)
            {
                var (row, line) = zones[r];
                // A zone row may be shorter than its grid row; the cells beyond its end get no
                // zone.
                for (var c = 0; c < row.Length; c++)
                {
                    ZoneMode? mode = row[c] switch
                    {
                        '.' or ' ' => null,
                        '+' => ZoneMode.Add,
                        '-' => ZoneMode.Subtract,
                        'F' => ZoneMode.FixedSubtract,
                        _ => throw Fail(line, c + 1, $"unknown zone character '{row[c]}' (. none, + add zone, - subtract zone, F fixed subtract area)"),
                    };
                    if (mode is null)
                    {
                        continue;
                    }
                    // The width test must come before the cell is read. Dots and spaces were
                    // skipped above, so a row may run past the grid as long as it sets no zone
                    // there.
                    if (c >= cells.GetLength(1) || cells[r, c].Thing is CellThing.Wall or CellThing.Void)
                    {
                        throw Fail(line, c + 1, "a zone must lie on floor, not on a wall or outside the level");
                    }
                    // Replaces the cell with a copy that differs in its zone alone, so a tile or
                    // treadmill on it stays.
                    cells[r, c] = cells[r, c] with { Zone = mode };
                }
            }
        }
    }
}
