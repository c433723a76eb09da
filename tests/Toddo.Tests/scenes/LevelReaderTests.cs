/*
 * Checks how level text is parsed: the values read, the defaults filled in, and the place and
 * wording of an error. Nearly all the tests start from the one valid level in Good and replace a
 * single piece of it, so a failure points at that piece. The readme test instead takes its level
 * from the documentation shipped with the content, which keeps that example loadable.
 */
using Toddo.Hero;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Tests.Scenes;

public sealed class LevelReaderTests
{
    internal const string Good = """
        # a small level
        world: 1
        level: 2
        night: no
        next: World1_Level3
        start: 1
        goal: = 12
        stars: 5 4 3
        title: Two ways
        tip: Eat tiles to change your number.
        tip: Fewer tiles give more stars.

        legend:
        a: add 2,5
        b: subtract 3
        m: multiply 2

        grid:
        #######
        #H.a.b#
        #.m.>.#
        #1...1#
        #######

        zones:
        .......
        ...-...
        .......
        .......
        .......
        """;

    [Fact]
    public void ReadsALevel()
    {
        var level = LevelReader.Parse(Good, "two.level");

        // The text has no "scene:" line, so the scene name is built from world and level.
        Assert.Equal((1, 2, false, "World1_Level2", "World1_Level3"), (level.World, level.Level, level.Night, level.Scene, level.Next));
        Assert.Equal(1f, level.Start);
        Assert.Equal(GoalRelation.Equal, level.Relations);
        Assert.Equal([12f], level.Targets);
        Assert.Equal((5, 4, 3), (level.FirstStar, level.SecondStar, level.ThirdStar));
        Assert.Equal(["Eat tiles to change your number.", "Fewer tiles give more stars."], level.Tips);
        Assert.Equal((7, 5), (level.Columns, level.Rows));
        // Cells are column first, then row, counted from 0 within the grid, unlike the positions
        // in error messages.
        Assert.Equal(new CellPos(1, 1), level.HeroStart);
        // The label keeps the decimal comma while the value is 2.5. The last field is true for a
        // subtracting tile, whose value stays positive, as with b below.
        Assert.Equal(new TileDefinition(TileKind.Number, "2,5", 2.5f, false), level[new CellPos(3, 1)].Tile);
        // The '-' stands in the second zone row, fourth character, which is the cell of tile a:
        // zones lie over the grid cell by cell.
        Assert.Equal(ZoneMode.Subtract, level[new CellPos(3, 1)].Zone);
        Assert.Equal(new TileDefinition(TileKind.Number, "3", 3f, true), level[new CellPos(5, 1)].Tile);
        Assert.Equal(new TileDefinition(TileKind.Multiply, "×2", 2f, false), level[new CellPos(2, 2)].Tile);
        Assert.Equal((CellThing.Treadmill, Direction.Right), (level[new CellPos(4, 2)].Thing, level[new CellPos(4, 2)].Direction));
        Assert.Equal('1', level[new CellPos(5, 3)].PortalPair);
    }

    /// <summary>
    /// Each case gives a piece of Good, its replacement and the start of the message as
    /// line:column. In "world: 4" the 4 is the eighth character, hence 2:8. In the long tile row, a
    /// and b are the first two tiles and the rest begin at column 7, so the 65th, one over the
    /// limit, stands at column 69. The wall switches also begin at column 7, which puts the
    /// seventeenth at 23.
    /// </summary>
    [Theory]
    [InlineData("world: 1", "world: 4", "2:8: 'world' wants a whole number from 1 to 3, not '4'")]
    [InlineData("night: no", "night: maybe", "4:8: 'night' wants yes or no, not 'maybe'")]
    [InlineData("goal: = 12", "goal: 12 =", "7:10: write the relations first")]
    [InlineData("goal: = 12", "goal: = twelve", "7:9: 'twelve' is neither a relation")]
    [InlineData("stars: 5 4 3", "stars: 5 4", "8:8: 'stars' wants three whole numbers")]
    [InlineData("a: add 2,5", "a: add 2.5", "14:8: '2.5' is not a number as a tile shows it")]
    [InlineData("b: subtract 3", "b: steal 3", "15:4: unknown tile kind 'steal'")]
    [InlineData("#H.a.b#", "#H.a.q#", "20:6: tile 'q' is not defined under 'legend:'")]
    [InlineData("#H.a.b#", "#H.a.b.", "20:7: the level is open here: the hero could walk right out of it")]
    [InlineData("#H.a.b#", "#H.aHb#", "20:5: a second hero 'H'")]
    [InlineData("#1...1#", "#1...2#", "22:2: portal '1' must appear exactly twice")]
    [InlineData("#.m.>.#", "#.m.>T#", "21:6: a treadmill at line 21, column 5 runs over this ToggleWallSwitch")]
    [InlineData("title: Two ways", "colour: red", "9:1: unknown key 'colour'")]
    [InlineData("...-...", "...x...", "27:4: unknown zone character 'x'")]
    [InlineData("m: multiply 2", "m: multiply 2\nq: add 1", "17:1: tile 'q' is defined but not placed in the grid")]
    [InlineData("m: multiply 2", "m: divide 0", "16:11: a tile cannot divide by 0")]
    [InlineData("#H.a.b#", "#H.a.baaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa#", "20:69: a level holds at most 64 tiles")]
    // Both kinds of wall switch count together: the seventeenth is one too many.
    [InlineData("#H.a.b#", "#H.a.bTOTOTOTOTOTOTOTOTO#", "20:23: a level holds at most 16 wall switches")]
    [InlineData("title: Two ways", "title.german: Zwei Wege", "9:7: 'german' is not a language")]
    [InlineData("title: Two ways", "title.de: Zwei Wege\ntitle.de: Drei Wege", "10:1: 'title.de' is given twice")]
    public void RefusesAMistakeNamingLineAndColumn(string line, string replacement, string message)
    {
        var text = Good.Replace(line, replacement, StringComparison.Ordinal);

        // A replacement that finds nothing leaves the level valid, so this line fails instead of
        // letting the case pass unnoticed.
        var error = Assert.Throws<LevelFormatException>(() => LevelReader.Parse(text, "two.level"));

        Assert.StartsWith("two.level:" + message, error.Message);
    }

    [Fact]
    public void NamesAMissingKey()
    {
        // Only the text of the line goes; an empty line stays in its place, and the lines below
        // keep their numbers.
        var error = Assert.Throws<LevelFormatException>(() => LevelReader.Parse(Good.Replace("stars: 5 4 3", ""), "two.level"));

        Assert.Contains("the level has no 'stars:' line", error.Message);
    }

    [Fact]
    public void ReadsTitlesAndTipsInAnotherLanguageAndFallsBackToEnglish()
    {
        var text = Good.Replace("tip: Fewer tiles give more stars.", """
            tip: Fewer tiles give more stars.
            title.de: Zwei Wege
            tip.de: Iss Zahlen, dann ändert sich deine Zahl.
            tip.de: Weniger Zahlen: mehr Sterne!
            """, StringComparison.Ordinal);

        var level = LevelReader.Parse(text, "two.level");

        // Without a suffix the title is the English one, and "fr", which the text does not offer,
        // gets it too.
        Assert.Equal(("Two ways", "Zwei Wege", "Two ways"), (level.Title, level.TitleIn("de"), level.TitleIn("fr")));
        // The German tips stand in for the whole English list, in file order, and are not mixed
        // with it.
        Assert.Equal(["Iss Zahlen, dann ändert sich deine Zahl.", "Weniger Zahlen: mehr Sterne!"], level.TipsIn("de"));
        Assert.Equal(level.Tips, level.TipsIn("fr"));
    }

    [Fact]
    public void TheSecretEntryIsReadAndLeadsNowhereTheSolverCouldWinFrom()
    {
        // The '?' takes the middle cell of the portal row, column 3 and row 3, and leaves both
        // portals in place so that the level still parses.
        var level = LevelReader.Parse(Good.Replace("#1...1#", "#1.?.1#", StringComparison.Ordinal), "two.level");
        var solver = new Toddo.Scenes.Solver.LevelSolver(level);

        Assert.Equal(CellThing.Secret, level[new CellPos(3, 3)].Thing);
        // The level text names no secret scene, so this is the reader's own default.
        Assert.Equal(Toddo.Menus.SceneNames.Secret, level.Secret);
        // Stepping on it leaves the level, so no win goes over it.
        Assert.True(solver.Blocked(solver.Start, new CellPos(3, 3)));
    }

    [Fact]
    public void TheExampleInTheLevelsReadmeLoads()
    {
        var readme = File.ReadAllText(Path.Join(AppContext.BaseDirectory, "content", "levels", "README.md"));
        var example = readme[readme.IndexOf("## Example", StringComparison.Ordinal)..];
        // Looks for a bare fence followed by a plain \n and skips its 4 characters, so the block
        // begins at the first line of the level. A language name after the fence or other line
        // ends would make the search miss it.
        var start = example.IndexOf("```\n", StringComparison.Ordinal) + 4;
        var block = example[start..example.IndexOf("\n```", start, StringComparison.Ordinal)];

        var level = LevelReader.Parse(block, "README.md");

        Assert.Equal(("World1_Level5", "Der rote Teppich"), (level.Scene, level.TitleIn("de")));
        // The zone is checked as well as the names, so the example has to be read through to its
        // last section.
        Assert.Equal(ZoneMode.Subtract, level[new CellPos(4, 3)].Zone);
    }

    /// <summary>
    /// World 1 uses plain "day" and "night"; worlds 2 and 3 use their own name, with "_night" added
    /// for night levels.
    /// </summary>
    [Theory]
    [InlineData("1", "no", "day")]
    [InlineData("1", "yes", "night")]
    [InlineData("2", "no", "sea")]
    [InlineData("2", "yes", "sea_night")]
    [InlineData("3", "no", "desert")]
    [InlineData("3", "yes", "desert_night")]
    public void EachWorldPlaysItsOwnDayOrNightSongUnlessTheFileNamesOne(string world, string night, string song)
    {
        var text = Good.Replace("world: 1", "world: " + world, StringComparison.Ordinal).Replace("night: no", "night: " + night, StringComparison.Ordinal);

        Assert.Equal(song, LevelReader.Parse(text, "two.level").Music);
        // Good has no music line, so one is added after the stars; it must win over the default
        // for all six pairs of world and time of day.
        Assert.Equal("story", LevelReader.Parse(text.Replace("stars: 5 4 3", "stars: 5 4 3\nmusic: story", StringComparison.Ordinal), "two.level").Music);
    }
}
