/*
 * Pins how FileHandler writes, reads and repairs the save file, using real files in a temporary
 * data directory. One save holds two arrays: SaveToJSONP writes both together, ReadFromJSON
 * returns the level records under Items and ReadFromJSONP the achievement flags under Progress.
 * The tests put records or raw text on disk, go through these calls, then check the returned
 * lists, the files in the directory and the captured log. Text the handler cannot use as it stands
 * has to survive under the save name plus .damaged-. The directory must be opened before a path is
 * asked for or a file written.
 */
using System.Text;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Progress;

public class FileHandlerTests
{
    private const string Save = FileHandler.SaveFileName;

    [Fact]
    public void SavedFileHoldsTheExactBytesAndLogsItsPath()
    {
        using var data = new TemporaryDataDirectory();
        using var capture = Log.Capture();

        FileHandler.SaveToJSONP<PlayerData>([new PlayerData(1, 1, false, true, 3)], [new GameDatas(1, 1, 0, 0)], Save);

        const string expected =
            "{\"Items\":[{\"world\":1,\"level\":1,\"shadow\":false,\"complete\":true,\"score\":3}]," +
            "\"Progress\":[{\"OneLevelSuccess\":1,\"FirstThreeStars\":1,\"GameFinished\":0,\"GameComplete\":0}]}";
        // Compares bytes and not text, because ReadAllText drops a byte order mark and a stray one
        // would go unnoticed.
        Assert.Equal(Encoding.UTF8.GetBytes(expected), File.ReadAllBytes(data.Combine(Save)));
        // The path is joined with a plain forward slash, whatever the platform's own separator,
        // and the same string is the one line a successful save logs.
        Assert.Equal(data.Path + "/" + Save, FileHandler.GetPath(Save));
        Assert.Equal([FileHandler.GetPath(Save)], capture.Lines.Select(l => l.Text));
    }

    [Fact]
    public void SavedListsReadBackInTheSameOrder()
    {
        using var data = new TemporaryDataDirectory();
        // Not in world and level order (2/3, 1/1, 1/2), so a handler that sorted the records would
        // fail here.
        List<PlayerData> levels = [new(2, 3, false, true, 2), new(1, 1, true, true, 1), new(1, 2, false, true, 0)];

        FileHandler.SaveToJSONP(levels, [new GameDatas(2, 4, 1, 0)], Save);

        var back = FileHandler.ReadFromJSON<PlayerData>(Save);
        var flags = Assert.Single(FileHandler.ReadFromJSONP<GameDatas>(Save));
        // Compared field by field, so the result does not hang on how PlayerData defines equality.
        Assert.Equal(
            levels.Select(l => (l.world, l.level, l.shadow, l.complete, l.score)),
            back.Select(l => (l.world, l.level, l.shadow, l.complete, l.score)));
        Assert.Equal((2, 4, 1, 0), (flags.OneLevelSuccess, flags.FirstThreeStars, flags.GameFinished, flags.GameComplete));
        // Each read has to hand out a list of its own; with a shared one, a record added by one
        // caller would show up for another.
        Assert.NotSame(back, FileHandler.ReadFromJSON<PlayerData>(Save));
    }

    [Fact]
    public void EmptyAchievementListReadsBackEmpty()
    {
        using var data = new TemporaryDataDirectory();

        FileHandler.SaveToJSONP<PlayerData>([new PlayerData(1, 1, false, true, 1)], [], Save);

        Assert.Contains("\"Progress\":[]", File.ReadAllText(data.Combine(Save)), StringComparison.Ordinal);
        Assert.Empty(FileHandler.ReadFromJSONP<GameDatas>(Save));
        Assert.Single(FileHandler.ReadFromJSON<PlayerData>(Save));
    }

    /// <summary>
    /// Null means that no file is written at all. The {} case marks the border to a damaged save:
    /// an object without keys counts as a save without data, while one holding only unknown keys is
    /// kept aside, as a later test shows.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{}")]
    public void FileWithoutDataGivesEmptyListsAndIsNotCreated(string? content)
    {
        using var data = new TemporaryDataDirectory();
        if (content is not null)
        {
            File.WriteAllText(data.Combine(Save), content);
        }
        using var capture = Log.Capture();

        Assert.Empty(FileHandler.ReadFromJSON<PlayerData>(Save));
        Assert.Empty(FileHandler.ReadFromJSONP<GameDatas>(Save));

        // Reading must leave the directory as it was: no save appears where none was, and no
        // .damaged- copy is made.
        Assert.Equal(content is not null, File.Exists(data.Combine(Save)));
        Assert.Empty(capture.Errors);
        Assert.Equal(content is null ? [] : new[] { Save }, data.FileNames());
    }

    [Theory]
    // The place is file:line:column, from 1, where the reader stopped.
    [InlineData("{\"Items\":[{\"world\":1,\"level\":1,\"shadow\":false,\"comp", ":1:52")]
    [InlineData("<html>not a save</html>", ":1:1")]
    [InlineData("{\n  \"Items\": [{\"world\":\"one\"}],\n  \"Progress\": []\n}", ":2:27")]
    [InlineData("[]", ":1:2")]
    public void DamagedSaveIsKeptAsideAndTheGameGoesOn(string damaged, string place)
    {
        using var data = new TemporaryDataDirectory();
        var savePath = FileHandler.GetPath(Save);
        File.WriteAllText(data.Combine(Save), damaged);
        using var capture = Log.Capture();

        // The first read sets the damaged text aside and reports it, so the second has nothing new
        // to report. That is why one error and one kept copy cover both calls.
        var levels = FileHandler.ReadFromJSON<PlayerData>(Save);
        var flags = FileHandler.ReadFromJSONP<GameDatas>(Save);

        Assert.Empty(levels);
        Assert.Empty(flags);
        var kept = Assert.Single(data.FileNames(), n => n.StartsWith(Save + ".damaged-", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllText(data.Combine(kept)));
        var error = Assert.Single(capture.Errors);
        // The trailing space ends the column number; without it, an expected :1:1 would also match
        // :1:12.
        Assert.Contains(savePath + place + " ", error, StringComparison.Ordinal);
        // This word comes from System.Text.Json's own messages, which count from zero and would
        // contradict the place given from 1.
        Assert.DoesNotContain("BytePositionInLine", error, StringComparison.Ordinal);
        Assert.Contains(data.Combine(kept), error, StringComparison.Ordinal);
        Assert.Equal("", File.ReadAllText(data.Combine(Save)));

        // The returned lists must be usable as they are: the player's next win is added to them
        // and saved, while the kept copy stays untouched.
        levels.Add(new PlayerData(1, 1, false, true, 2));
        FileHandler.SaveToJSONP(levels, flags, Save);

        Assert.Single(FileHandler.ReadFromJSON<PlayerData>(Save));
        Assert.Equal(damaged, File.ReadAllText(data.Combine(kept)));
    }

    [Fact]
    public void ReadFileOfAMissingFileIsEmptyText()
    {
        using var data = new TemporaryDataDirectory();

        Assert.Equal("", FileHandler.ReadFile(FileHandler.GetPath("nothing.json")));
    }
    /// <summary>
    /// A sound Progress array for texts built by hand, so that it gives the handler nothing to
    /// report.
    /// </summary>
    private const string Flags0 = "\"Progress\":[{\"OneLevelSuccess\":1,\"FirstThreeStars\":0,\"GameFinished\":0,\"GameComplete\":0}]";

    // Each file holds one record that makes no sense next to a sound one (world 1 level 1, 2 stars).
    [Theory]
    [InlineData("{\"world\":1,\"level\":2,\"shadow\":false,\"complete\":true,\"score\":-5}", "1/1:2 1/2:0", "score -5 read as 0")]
    [InlineData("{\"world\":1,\"level\":2,\"shadow\":false,\"complete\":true,\"score\":2147483647}", "1/1:2 1/2:3", "read as 3")]
    [InlineData("{\"world\":1,\"level\":2,\"shadow\":true,\"complete\":true,\"score\":3}", "1/1:2 1/2n:1", "read as 1")]
    [InlineData("{\"world\":9,\"level\":1,\"shadow\":false,\"complete\":true,\"score\":3}", "1/1:2", "left out world 9 level 1")]
    [InlineData("{\"world\":1,\"level\":0,\"shadow\":false,\"complete\":true,\"score\":3}", "1/1:2", "left out world 1 level 0")]
    [InlineData("{\"world\":1,\"level\":1,\"shadow\":false,\"complete\":true,\"score\":3}", "1/1:2", "a second record of world 1 level 1")]
    public void RecordsThatMakeNoSenseAreMendedWithOneLineAndTheOriginalIsKept(string record, string expected, string note)
    {
        using var data = new TemporaryDataDirectory();
        // The sound record comes first, which decides the last case: both records are world 1
        // level 1, and the earlier one with 2 stars is held although the later one has 3.
        var text = "{\"Items\":[{\"world\":1,\"level\":1,\"shadow\":false,\"complete\":true,\"score\":2}," + record + "]," + Flags0 + "}";
        File.WriteAllText(data.Combine(Save), text);
        using var capture = Log.Capture();

        var levels = FileHandler.ReadFromJSON<PlayerData>(Save);
        var again = FileHandler.ReadFromJSON<PlayerData>(Save);

        // Writes each record as world/level:score, with an n for night. A day score is pulled into
        // 0 to 3 (-5 becomes 0, 2147483647 becomes 3) and a night score of 3 becomes 1, but a
        // record with world 9 or level 0 is dropped, as no nearby value would be right.
        Assert.Equal(expected, string.Join(" ", levels.Select(l => $"{l.world}/{l.level}{(l.shadow ? "n" : "")}:{l.score}")));
        Assert.Equal(levels.Count, again.Count);
        // Two reads but one error and one copy: a mended save must not be reported again at the
        // next call.
        var error = Assert.Single(capture.Errors);
        Assert.Contains(note, error, StringComparison.Ordinal);
        var kept = Assert.Single(data.FileNames(), n => n.StartsWith(Save + ".damaged-", StringComparison.Ordinal));
        Assert.Equal(text, File.ReadAllText(data.Combine(kept)));
    }

    [Fact]
    public void KeysThisVersionDoesNotKnowAreKeptThroughEveryRewrite()
    {
        using var data = new TemporaryDataDirectory();
        // As a newer version of the game might write it: keys of its own in a record, in the
        // achievements and at the top.
        var text = "{\"Items\":[{\"world\":1,\"level\":1,\"shadow\":false,\"complete\":true,\"score\":2,\"time\":41.5}],"
            + "\"Progress\":[{\"OneLevelSuccess\":1,\"FirstThreeStars\":0,\"GameFinished\":0,\"GameComplete\":0,\"Medals\":[1,2]}],\"Skins\":{\"robot\":true}}";
        File.WriteAllText(data.Combine(Save), text);
        using var capture = Log.Capture();

        var levels = FileHandler.ReadFromJSON<PlayerData>(Save);
        Assert.Equal(text, File.ReadAllText(data.Combine(Save))); // reading changes nothing
        // Changes a record that was read and adds one that never had extra keys: the first has to
        // keep its time, the second must not gain one.
        levels[0].score = 3;
        levels.Add(new PlayerData(1, 2, false, true, 3));
        // Skins belongs to neither list, so the handler has to carry it over by itself. The second
        // round rewrites what the first one wrote and catches keys that survive a single rewrite
        // only.
        FileHandler.SaveToJSONP(levels, FileHandler.ReadFromJSONP<GameDatas>(Save), Save);
        FileHandler.SaveToJSONP(FileHandler.ReadFromJSON<PlayerData>(Save), FileHandler.ReadFromJSONP<GameDatas>(Save), Save);

        Assert.Equal(
            "{\"Items\":[{\"world\":1,\"level\":1,\"shadow\":false,\"complete\":true,\"score\":3,\"time\":41.5},"
            + "{\"world\":1,\"level\":2,\"shadow\":false,\"complete\":true,\"score\":3}],"
            + "\"Progress\":[{\"OneLevelSuccess\":1,\"FirstThreeStars\":0,\"GameFinished\":0,\"GameComplete\":0,\"Medals\":[1,2]}],\"Skins\":{\"robot\":true}}",
            File.ReadAllText(data.Combine(Save)));
        Assert.Equal([Save], data.FileNames());
        // Four reads give one note. It names keys at the top first, then those inside Items and
        // Progress with their index, and it is no error, because nothing is lost.
        var note = Assert.Single(capture.Lines, l => l.Text.Contains("does not know", StringComparison.Ordinal));
        Assert.Contains("Skins, Items[0].time, Progress[0].Medals", note.Text, StringComparison.Ordinal);
        Assert.Empty(capture.Errors);
    }

    [Fact]
    public void ASaveFarBiggerThanTheGameEverWritesIsKeptAsideWithoutBeingRead()
    {
        using var data = new TemporaryDataDirectory();
        var record = "{\"world\":1,\"level\":1,\"shadow\":false,\"complete\":true,\"score\":2}";
        // 40,000 records of 62 characters and their commas make about 2.5 million characters of
        // well-formed JSON. Repeats alone would be mended down to one record, so the empty result
        // below shows that the size was refused.
        var text = "{\"Items\":[" + string.Join(",", Enumerable.Repeat(record, 40_000)) + "]," + Flags0 + "}";
        File.WriteAllText(data.Combine(Save), text);
        using var capture = Log.Capture();

        var levels = FileHandler.ReadFromJSON<PlayerData>(Save);

        Assert.Empty(levels);
        var kept = Assert.Single(data.FileNames(), n => n.StartsWith(Save + ".damaged-", StringComparison.Ordinal));
        Assert.Equal(text, File.ReadAllText(data.Combine(kept)));
        var error = Assert.Single(capture.Errors);
        // The message must not grow with the file; a line naming each of the 39,999 repeats would
        // be far longer.
        Assert.True(error.Length < 1000, error);
    }

    [Fact]
    public void AchievementFlagsOutsideTheirStepsAreBroughtIntoRange()
    {
        using var data = new TemporaryDataDirectory();
        File.WriteAllText(data.Combine(Save), "{\"Items\":[],\"Progress\":[{\"OneLevelSuccess\":-1,\"FirstThreeStars\":9,\"GameFinished\":2,\"GameComplete\":1}]}");

        var flags = Assert.Single(FileHandler.ReadFromJSONP<GameDatas>(Save));

        // -1 rises to 0 and 9 drops to 4, while 2 and 1 are in range and stay.
        Assert.Equal((0, 4, 2, 1), (flags.OneLevelSuccess, flags.FirstThreeStars, flags.GameFinished, flags.GameComplete));
    }

    /// <summary>
    /// Key names are case-sensitive, so items does not count as Items. Both texts are well-formed
    /// JSON, and taking them for an empty save would let the next win wipe out what they hold.
    /// </summary>
    [Theory]
    [InlineData("{\"items\":[{\"world\":1,\"level\":1,\"shadow\":false,\"complete\":true,\"score\":3}]}")]
    [InlineData("{\"levels\":[],\"flags\":[]}")]
    public void AFileWithNeitherKnownKeyIsKeptAsideAndNotOverwrittenByTheNextWin(string text)
    {
        using var data = new TemporaryDataDirectory();
        File.WriteAllText(data.Combine(Save), text);

        var levels = FileHandler.ReadFromJSON<PlayerData>(Save);
        levels.Add(new PlayerData(1, 1, false, true, 1));
        FileHandler.SaveToJSONP(levels, [], Save);

        var kept = Assert.Single(data.FileNames(), n => n.StartsWith(Save + ".damaged-", StringComparison.Ordinal));
        Assert.Equal(text, File.ReadAllText(data.Combine(kept)));
    }

    [Fact]
    public void ASaveThatCannotBeWrittenLivesInMemoryForTheRestOfTheRun()
    {
        using var data = new TemporaryDataDirectory();
        // A good save comes first, so that there is a file which a write broken off half way could
        // spoil.
        FileHandler.SaveToJSONP<PlayerData>([new PlayerData(1, 1, false, true, 1)], [], Save);
        var before = File.ReadAllText(data.Combine(Save));
        using var capture = Log.Capture();
        // The disk refuses every write half way.
        Files.InterruptWrite = _ => throw new IOException("No space left on device");
        try
        {
            FileHandler.SaveToJSONP<PlayerData>([new PlayerData(1, 1, false, true, 3)], [], Save);
            FileHandler.SaveToJSONP<PlayerData>([new PlayerData(1, 1, false, true, 3), new PlayerData(1, 2, false, true, 2)], [], Save);
        }
        finally
        {
            // The hook is static and would make later writes in the same process fail too, so it
            // is cleared even if a save throws.
            Files.InterruptWrite = null;
        }

        Assert.Equal(before, File.ReadAllText(data.Combine(Save)));
        // Disk and memory now differ: the file still holds the one record from before, while a
        // read returns the two of the last failed save.
        Assert.Equal(2, FileHandler.ReadFromJSON<PlayerData>(Save).Count);
        // Two failed saves give one such line, and SaveHealth.Problem goes on holding the trouble
        // afterwards.
        Assert.Single(capture.Errors, e => e.StartsWith("Progress cannot be saved in this run", StringComparison.Ordinal));
        Assert.NotNull(SaveHealth.Problem);
    }
}
