/*
 * Checks the progress report from the stored figures to the files handed out. Tests store saves
 * and figures for the current player in a temporary data directory, build reports with
 * PlayerReport.ForEveryPlayer, and pass them to the CSV, SVG or export code. One test runs the
 * same path through Program.Main as a command. The levels come from the game's own content folder,
 * so the expected row counts depend on how many levels it holds.
 */
using Toddo.Platform.Core;
using Toddo.Players;
using Toddo.Progress;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Report;
using Toddo.Tests.Platform.Storage;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Players;

public sealed class ProgressReportTests : IDisposable
{
    /// <summary>
    /// A fixed day, so the rows per day do not depend on when the tests run.
    /// </summary>
    private static readonly DateOnly Today = new(2026, 12, 30);
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    private static IReadOnlyList<LevelFile> Levels() => LevelReader.LoadFolder(Path.Join(GameSceneRun.Content, "levels"));

    [Fact]
    public void TheCsvHasALineForEveryPlayerAndLevelWithWhatWasPlayed()
    {
        PlayerRoster.Add("Ben");
        CurrentPlayer.Select(2);
        FileHandler.SaveToJSONP([new PlayerData(1, 2, false, true, 2)], [], FileHandler.SaveFileName);
        // Writes to the current player's figures, so these belong to Ben, selected above.
        FiguresFile.Update(f =>
        {
            var l = f.Level(1, 2, false);
            (l.plays, l.wins, l.bestTiles, l.hints, l.failures, l.undos, l.seconds) = (3, 1, 4, 2, 1, 5, 150);
            f.AddTime(Today.AddDays(-1), 150);
        });

        var reports = PlayerReport.ForEveryPlayer(Levels(), Today);
        var csv = ProgressCsv.Levels(reports).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var days = ProgressCsv.Days(reports).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(ProgressCsv.LevelsHeader, csv[0]);
        // The header plus one row for each of 42 levels and 2 players, 85 lines, whether or not a
        // level was played.
        Assert.Equal(1 + (2 * 42), csv.Length);
        // Taken from the report because it is a property of the level; it cannot exceed the 4
        // tiles of the stored win.
        var fewest = reports[1].Levels.Single(l => (l.World, l.Level, l.Night) == (1, 2, false)).FewestTiles;
        Assert.InRange(fewest, 1, 4);
        // After number, name, world, level and night come stars 2, best tiles 4, the fewest
        // possible, plays 3, wins 1, hints 2, failures 1, undos 5 and 150 seconds as 2.5 minutes.
        Assert.Contains($"2,Ben,1,2,0,2,4,{fewest},3,1,2,1,5,2.5", csv);
        // The first player has no name and has not played, so the name is empty and everything but
        // the fewest tiles is zero.
        Assert.Contains("1,,1,2,0,0,0," + fewest + ",0,0,0,0,0,0.0", csv);
        Assert.Contains("2,Ben,2026-12-29,2.5", days);
        Assert.Equal(1 + (2 * PlayerReport.ChartDays), days.Length);
    }

    /// <summary>
    /// A leading =, + or @ gets an apostrophe so that it is not taken for a formula. Quoting comes
    /// on top: =HYPERLINK("x") first gains the apostrophe, then is wrapped in quotes with its inner
    /// quotes doubled, while '+1 needs no wrapping.
    /// </summary>
    [Theory]
    [InlineData("Mia", "Mia")]
    [InlineData("=HYPERLINK(\"x\")", "\"'=HYPERLINK(\"\"x\"\")\"")]
    [InlineData("+1", "'+1")]
    [InlineData("@Ben", "'@Ben")]
    [InlineData("Ann, Bo", "\"Ann, Bo\"")]
    public void ANameIsWrittenSoASpreadsheetShowsItAsText(string name, string cell)
    {
        Assert.Equal(cell, ProgressCsv.Cell(name));
    }

    [Fact]
    public void ANameInThePictureIsEscapedAndNeverMarkup()
    {
        // At 17 characters the name is under the limit of 20, so its closing tag is not cut off
        // before it reaches the picture.
        PlayerRoster.Rename(1, "<b>Tom & \"Jo\"</b>");
        var report = PlayerReport.ForEveryPlayer(Levels().Take(1), Today)[0];

        var svg = OverviewSvg.Build(report);

        Assert.Contains("&lt;b&gt;Tom &amp; &quot;Jo&quot;&lt;/b&gt;", svg, StringComparison.Ordinal);
        Assert.DoesNotContain("<b>", svg, StringComparison.Ordinal);
    }

    [Fact]
    public void TheExportWritesTheCsvFilesAndAPictureForEveryPlayer()
    {
        PlayerRoster.Add("Ben");
        var folder = data.Combine("out");

        var written = ProgressExport.Write(PlayerReport.ForEveryPlayer(Levels(), Today), folder);

        // The order counts too: levels, days, then the pictures by player number.
        Assert.Equal([ProgressExport.LevelsFile, ProgressExport.DaysFile, ProgressExport.OverviewFile(1), ProgressExport.OverviewFile(2)], written.Select(Path.GetFileName));
        var png = File.ReadAllBytes(Path.Join(folder, ProgressExport.OverviewFile(2)));
        // The start of the PNG signature, which shows that the picture was rendered and not
        // written as SVG text.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
    }

    [Fact]
    public void TheCommandWritesTheReportOfEveryPlayerWithoutAWindowAndRefusesAMissingDataFolder()
    {
        PlayerRoster.Add("Ben");
        var folder = data.Combine("report");
        var output = new StringWriter();
        var errors = new StringWriter();
        (Terminal.Out, Terminal.Error) = (output, errors);
        try
        {
            Assert.Equal(0, Program.Main(["progress-report", "--data-dir", data.Path, "--out", folder]));
            Assert.Equal(2, Program.Main(["progress-report", "--data-dir", data.Combine("nobody"), "--out", folder]));
        }
        finally
        {
            // Terminal's writers are static, so without this later tests would write into this
            // test's strings.
            Terminal.Reset();
        }

        Assert.Contains(Path.Join(folder, ProgressExport.OverviewFile(2)), output.ToString(), StringComparison.Ordinal);
        Assert.Equal(1 + (2 * 42), File.ReadAllLines(Path.Join(folder, ProgressExport.LevelsFile)).Length);
        Assert.Contains("no data folder", errors.ToString(), StringComparison.Ordinal);
        // Refusing must not create the folder that was asked for.
        Assert.False(Directory.Exists(data.Combine("nobody")));
    }

    [Fact]
    public void ADamagedFiguresFileIsKeptAsideAndReadAsEmpty()
    {
        File.WriteAllText(data.Combine(PlayerRoster.FiguresFileName), "{\"levels\":[{\"plays\":\"many\"}]}");
        using var log = Log.Capture();

        var figures = FiguresFile.Read(data.Path);

        Assert.Empty(figures.levels);
        Assert.Contains(Directory.GetFiles(data.Path), f => Path.GetFileName(f).StartsWith(PlayerRoster.FiguresFileName + ".damaged-", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("figures file", StringComparison.Ordinal));
        // Player 1 is current and their folder is data.Path, so this update starts a new file just
        // where the next line reads.
        FiguresFile.Update(f => f.AddFailure("portal"));
        Assert.Equal("portal", FiguresFile.Read(data.Path).failures.Single().name);
    }
}
