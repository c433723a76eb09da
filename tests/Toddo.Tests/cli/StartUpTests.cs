/*
 * Runs the program's start-up against temporary folders prepared in awkward states. A test first
 * sets up files, links or a pipe, then calls Program.Main for a few headless frames, or calls one
 * start-up step alone. It judges the run by the exit code, the captured log, the files left behind
 * and SaveHealth.Problem, a static value holding the reason why saving is off, or null. A second
 * copy of the game is imitated by a stream that holds the lock file open while Main runs.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Cli;

/// <summary>
/// The game starts whatever state its data folder is in: it says once why progress cannot be
/// saved and plays on. Each case starts the real program, headless, for a few frames.
/// </summary>
public sealed class StartUpTests
{
    /// <summary>
    /// The texts select the branches of the switch in the test below, so both places must keep the
    /// same wording. A text with no branch would leave the folder healthy, and the checks for a
    /// problem would fail.
    /// </summary>
    public static TheoryData<string, SaveProblem> FolderStates() => new()
    {
        { "preferences.json is a folder", SaveProblem.FileUnreadable },
        { "preferences.json is a link to nothing", SaveProblem.FileUnreadable },
        { "the save file is a loop of links", SaveProblem.FileUnreadable },
        { "the data folder is a file", SaveProblem.FolderNotWritable },
        { "the data folder cannot be made", SaveProblem.FolderNotWritable },
        { "another copy of the game holds the folder", SaveProblem.AnotherCopyRunning },
    };

    [Theory]
    [MemberData(nameof(FolderStates))]
    public void TheGameStartsSaysOnceWhyItCannotSaveAndPlaysOn(string state, SaveProblem problem)
    {
        using var data = new TemporaryDataDirectory();
        var folder = data.Path;
        // Declared outside the switch because the stream has to stay open until Main returns; the
        // finally block then closes it before the temporary folder is disposed.
        FileStream? otherCopy = null;
        switch (state)
        {
            case "preferences.json is a folder":
                StoredPlace.Make(data.Combine(Preferences.FileName), StoredPlace.Folder);
                break;
            case "preferences.json is a link to nothing":
                StoredPlace.Make(data.Combine(Preferences.FileName), StoredPlace.LinkToNothing);
                break;
            case "the save file is a loop of links":
                StoredPlace.Make(data.Combine(FileHandler.SaveFileName), StoredPlace.LoopOfLinks);
                break;
            case "the data folder is a file":
                folder = data.Combine("a-file");
                File.WriteAllText(folder, "x");
                break;
            case "the data folder cannot be made":
                File.WriteAllText(data.Combine("a-file"), "x");
                // No directory can be made below a regular file, whatever rights the user has, so
                // this case does not depend on permissions.
                folder = Path.Join(data.Combine("a-file"), "Toddo");
                break;
            case "another copy of the game holds the folder":
                // FileShare.None refuses another open of the lock file while this stream lives,
                // even from the same process, so Main meets what a second running copy would
                // cause.
                otherCopy = new FileStream(data.Combine(DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                break;
        }
        using var capture = Log.Capture();
        int code;
        try
        {
            code = Program.Main(["--headless", "--frames", "5", "--data-dir", folder]);
        }
        finally
        {
            otherCopy?.Dispose();
        }

        Assert.Equal(0, code);
        Assert.DoesNotContain(capture.Errors, e => e.Contains("unexpected fault", StringComparison.Ordinal));
        // Exactly one match is required: none would mean the player is not told, two that the
        // message is repeated.
        Assert.Single(capture.Errors, e => e.StartsWith("Progress cannot be saved in this run", StringComparison.Ordinal));
        Assert.Equal(problem, SaveHealth.Problem);
    }

    [Fact]
    public void ALogThatIsANamedPipeStallsNothing()
    {
        using var data = new TemporaryDataDirectory();
        var log = data.Combine("Toddo.log");
        StoredPlace.Make(log, StoredPlace.NamedPipe);

        // Nothing reads the pipe: opening it to append would wait for a reader for ever.
        var code = -1;
        // Main gets its own thread so that a hang fails at the Join below instead of stopping the
        // test run, and as a background thread it cannot keep the process alive. The code starts
        // at -1, so a 0 can only have come from Main.
        var run = new Thread(() => code = Program.Main(["--headless", "--frames", "2", "--data-dir", data.Path])) { IsBackground = true };
        run.Start();

        Assert.True(run.Join(TimeSpan.FromMinutes(2)), "the start waits on the pipe");
        Assert.Equal(0, code);
        Assert.Null(SaveHealth.Problem);
    }

    [Fact]
    public void OnlyTheCopyHoldingTheDataFolderWritesItsLog()
    {
        using var data = new TemporaryDataDirectory();
        var log = data.Combine("Toddo.log");
        Assert.Equal(0, Program.Main(["--headless", "--frames", "2", "--data-dir", data.Path]));
        // The log of a run that had the folder to itself is the text the second run must leave
        // untouched.
        var firstCopys = File.ReadAllText(log);
        Assert.Contains("Toddo ", firstCopys, StringComparison.Ordinal);

        // Opening the file exclusively also needs the first run to have let go of it; a lock still
        // held would make this constructor throw.
        using (new FileStream(data.Combine(DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Equal(0, Program.Main(["--headless", "--frames", "2", "--data-dir", data.Path]));
        }

        // The whole text is compared, so both appending to the log and starting it afresh would
        // show.
        Assert.Equal(firstCopys, File.ReadAllText(log));
    }

    [Fact]
    public void AStartClearsTheTemporaryFilesThatInterruptedWritesLeft()
    {
        using var data = new TemporaryDataDirectory();
        // The content is JSON cut off in the middle. The start must delete the file, and the null
        // problem below shows that such a leftover is not taken for a damaged save.
        var leftover = data.Combine(".ToddoDataFile.json.0123456789abcdef0123456789abcdef.tmp");
        File.WriteAllText(leftover, "{\"Items\":[");

        Assert.Equal(0, Program.Main(["--headless", "--frames", "2", "--data-dir", data.Path]));

        Assert.False(File.Exists(leftover));
        Assert.Null(SaveHealth.Problem);
    }
    /// <summary>
    /// Values above 1 become 1 and values below 0 become 0. NaN must become 0, which a plain
    /// Math.Clamp would not do, since it returns NaN unchanged.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void StoredVolumesAreReadWithinTheSlidersRange(float stored, float used)
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetFloat(Toddo.Progress.PreferenceKeys.MusikVolume, stored);

        Assert.Equal(used, Toddo.Menus.StartVolumes.Stored(Toddo.Progress.PreferenceKeys.MusikVolume));
    }

    [Fact]
    public void ALevelFileThatCannotBeReadIsLeftOutAndTheOthersPlay()
    {
        using var data = new TemporaryDataDirectory();
        var content = Directory.CreateDirectory(data.Combine("content"));
        var levels = content.CreateSubdirectory("levels");
        var shipped = Path.Join(AppContext.BaseDirectory, "content", "levels", "w1_l1.level");
        File.Copy(shipped, Path.Join(levels.FullName, "w1_l1.level"));
        // The link's target does not exist, so the level is listed in the folder but fails on
        // opening, whoever runs the test.
        File.CreateSymbolicLink(Path.Join(levels.FullName, "w1_l2.level"), data.Combine("gone.level"));
        using var capture = Log.Capture();

        var catalog = Toddo.Scenes.GameScenes.Build(content.FullName);

        Assert.True(catalog.Contains("World1_Level1"));
        // Assert.Single hands back the one error, so a second complaint, for instance about the
        // good level, fails here.
        var error = Assert.Single(capture.Errors);
        Assert.StartsWith("Level left out:", error, StringComparison.Ordinal);
        // The result is dropped because the call is made for its effect: the last build then comes
        // from the shipped content, not from the temporary folder.
        Toddo.Scenes.GameScenes.Build(Path.Join(AppContext.BaseDirectory, "content"));
    }
}
