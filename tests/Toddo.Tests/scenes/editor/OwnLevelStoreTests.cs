/*
 * Exercises the store for a player's own levels and the stars won on them, with real files in a
 * temporary data directory. Most tests save or bring in a level through OwnLevelLibrary, or write
 * a raw file by hand, and then read the folder back to see what reached the disk. The rules
 * checked are that other levels are not overwritten unasked, that unreadable files are reported or
 * set aside, and that refused work leaves no folder behind.
 */
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Scenes.Editor;
using Toddo.Scenes.Levels;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes.Editor;

public sealed class OwnLevelStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so every case starts with its
    /// own directory.
    /// </summary>
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void StarsOnOwnLevelsKeepTheBestAndStayOutOfTheSaveFile()
    {
        OwnLevelStars.Keep("castle.level", 2);
        // The worse result comes second on purpose: 2 then 1 must stay 2, which a plain overwrite
        // would fail.
        OwnLevelStars.Keep("castle.level", 1);
        OwnLevelStars.Keep("maze.level", 3);

        Assert.Equal(new Dictionary<string, int> { ["castle.level"] = 2, ["maze.level"] = 3 }, OwnLevelStars.Read());
        Assert.False(File.Exists(data.Combine(FileHandler.SaveFileName)));
    }

    /// <summary>
    /// Three kinds of damage: text that is not JSON, one level with no star count beside it, and a
    /// star count of 7. The last two parse as JSON, so the reader has to check the content as well.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"levels\":[\"a.level\"],\"stars\":[]}")]
    [InlineData("{\"levels\":[\"a.level\"],\"stars\":[7]}")]
    public void ADamagedStarsFileIsKeptAsideAndReadAsNoStars(string text)
    {
        File.WriteAllText(OwnLevelFolders.Stars, text);

        Assert.Empty(OwnLevelStars.Read());
        // The file is set aside under a new name with its text unchanged, so nothing is lost, and
        // the old name is free for the Keep below to start afresh.
        var aside = Assert.Single(Directory.GetFiles(data.Path, "MyLevelStars.json.damaged-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.True(OwnLevelStars.Keep("a.level", 1));
        Assert.Equal(1, OwnLevelStars.Read()["a.level"]);
    }

    /// <summary>
    /// Spaces become dashes, while dots, slashes, colons and backslashes are dropped, so no path
    /// can come out of a title. Letters are lowered and folded to plain ones (ö to o, ß to ss), and
    /// a title with nothing left becomes "level".
    /// </summary>
    [Theory]
    [InlineData("My castle", "my-castle")]
    [InlineData("../../etc/passwd", "etcpasswd")]
    [InlineData("Größe über alles", "grosse-uber-alles")]
    [InlineData("???", "level")]
    [InlineData("C:\\Windows\\x", "cwindowsx")]
    public void AFileNameFromATitleHasOnlyLettersDigitsAndDashes(string title, string stem)
    {
        Assert.Equal(stem, OwnLevelLibrary.Stem(title));
    }

    [Fact]
    public void SavingANewLevelNeverTakesTheNameOfAnother()
    {
        var draft = new EditorDraft { Title = "Castle" };
        // The second argument is the file to write again; null asks for a free name, found by
        // counting up from the title's stem.
        var first = OwnLevelLibrary.Save(draft, null, null);
        var second = OwnLevelLibrary.Save(draft, null, null);
        // Saving a level again writes its own file.
        var again = OwnLevelLibrary.Save(draft, first, null);

        Assert.Equal(("castle.level", "castle-2.level", "castle.level"), (first, second, again));
        // Ordinal order puts "castle-2.level" first because '-' sorts before '.'.
        Assert.Equal(["castle-2.level", "castle.level"], OwnLevelLibrary.List().Select(l => l.FileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ABadFileIsRefusedWithItsLineAndColumnAndLeavesMyLevelsAlone()
    {
        var source = data.Combine("bad.level");
        File.WriteAllText(source, "world: 1\nlevel: 2\nnight: no\ngoal: = 5\nstars: 3 2 1\ngrid:\n#####\n#H.q#\n#####\n");

        var e = Assert.Throws<LevelFormatException>(() => OwnLevelLibrary.Prepare(source));

        // Lines and columns count from 1: the eighth line is "#H.q#" and its fourth character is
        // the unknown q.
        Assert.Equal((8, 4), (e.Line, e.Column));
        Assert.False(Directory.Exists(OwnLevelFolders.Levels));
    }

    [Fact]
    public void BringingInATakenNameReplacesOnlyWhenToldAndWritesOnlyWhatTheEditorKnows()
    {
        var mine = OwnLevelLibrary.Save(new EditorDraft { Title = "Trip" }, null, null);
        var source = data.Combine("trip.level");
        // The file carries a next scene, a secret and a '?' cell, none of which may survive being
        // brought in.
        File.WriteAllText(source, "world: 2\nlevel: 5\nnight: no\nnext: Toddo_Secret\nsecret: Toddo_Secret\ngoal: = 3\nstars: 3 2 1\ntitle: Their trip\nlegend:\na: add 3\ngrid:\n######\n#H.a?#\n######\n");

        // Prepare reads the file and reports whether its name is taken. The name follows the
        // source file, trip.level, and not the title "Their trip".
        var (draft, level, name, taken) = OwnLevelLibrary.Prepare(source);
        Assert.True(taken);
        Assert.Equal(mine, name);
        var kept = OwnLevelLibrary.Bring(draft, level, name, replace: false);
        Assert.Equal("trip-2.level", kept);
        Assert.Equal("Trip", OwnLevelLibrary.Read(Path.Join(OwnLevelFolders.Levels, mine)).Title);

        OwnLevelLibrary.Bring(draft, level, name, replace: true);
        // Read back from disk, the title and world are the new ones, but the next scene is empty
        // and no secret cell is left.
        var replaced = OwnLevelLibrary.Read(Path.Join(OwnLevelFolders.Levels, mine));
        Assert.Equal(("Their trip", "", 2), (replaced.Title, replaced.Next, replaced.World));
        Assert.DoesNotContain(replaced.Positions(), p => replaced[p].Thing == CellThing.Secret);
    }

    [Fact]
    public void AFileOfTheFolderThatNoLongerReadsIsListedWithWhyAndNothingElseIsLost()
    {
        var good = OwnLevelLibrary.Save(new EditorDraft { Title = "Fine" }, null, null);
        Directory.CreateDirectory(OwnLevelFolders.Levels);
        File.WriteAllText(Path.Join(OwnLevelFolders.Levels, "edited.level"), "world: 9\n");

        var levels = OwnLevelLibrary.List();

        Assert.Equal(["edited.level", good], levels.Select(l => l.FileName));
        Assert.Null(levels[0].Level);
        // The problem text starts from file name and line, so the player can find the fault; the
        // entry stays in the list with a null Level.
        Assert.Contains("edited.level:1:", levels[0].Problem, StringComparison.Ordinal);
        Assert.Equal("Fine", levels[1].Title);
    }

    [Fact]
    public void ARunThatSavesNothingWritesNoLevel()
    {
        // Writes are suspended before the save, which must then throw without even creating the
        // levels folder.
        SaveHealth.SuspendWrites(SaveProblem.AnotherCopyRunning, "a test");

        Assert.Throws<IOException>(() => OwnLevelLibrary.Save(new EditorDraft(), null, null));
        Assert.False(Directory.Exists(OwnLevelFolders.Levels));
    }

    [Fact]
    public void AFileTooBigToBeALevelIsNotRead()
    {
        var source = data.Combine("huge.level");
        // '#' takes one byte and WriteAllText adds no byte order mark, so the file is exactly one
        // byte over the limit.
        File.WriteAllText(source, new string('#', OwnLevelLibrary.LargestFile + 1));

        Assert.Throws<LevelFormatException>(() => OwnLevelLibrary.Read(source));
    }

    [Fact]
    public void TheLevelsFolderChecksWithTheDevelopersCheck()
    {
        // The nine lies right beside the hero, so the way to 5 leads round it by the lower row to
        // a and b: 2 + 3 = 5 with two tiles, the optimum expected below.
        var draft = EditorCheckTests.Draft("= 5", "a: add 2\nb: add 3\nc: add 9", "#############", "#Hc.a.b.....#", "#...........#", "#############");
        draft.Title = "Round the nine";
        OwnLevelLibrary.Save(draft, null, EditorCheck.Check(draft));
        var output = new StringWriter();

        var code = Toddo.Scenes.Solver.LevelCheck.Run(OwnLevelFolders.Levels, output);

        // The report is passed as the failure message, so a failing run shows what the check
        // complained about.
        Assert.True(code == 0, output.ToString());
        Assert.Contains("winnable, optimum 2 tiles", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("1 levels, 0 failing, 0 warnings", output.ToString(), StringComparison.Ordinal);
    }
}
