using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Report;

/// <summary>
/// Writes the export into a folder: "toddo-progress.csv" (every player's levels), "toddo-days.csv"
/// (every player's time per day) and one "toddo-overview-player-N.png" per player. Files of an
/// earlier export are replaced; nothing else in the folder is touched.
/// </summary>
internal static class ProgressExport
{
    public const string LevelsFile = "toddo-progress.csv";
    public const string DaysFile = "toddo-days.csv";

    public static string OverviewFile(int player) => $"toddo-overview-player-{player.ToString(CultureInfo.InvariantCulture)}.png";

    /// <summary>Writes every file for <paramref name="reports"/> and returns their paths.</summary>
    public static IReadOnlyList<string> Write(IReadOnlyList<PlayerReport> reports, string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        var levels = Path.Join(folder, LevelsFile);
        Files.WriteAllText(levels, ProgressCsv.Levels(reports));
        written.Add(levels);
        var days = Path.Join(folder, DaysFile);
        Files.WriteAllText(days, ProgressCsv.Days(reports));
        written.Add(days);
        foreach (var report in reports)
        {
            var png = Path.Join(folder, OverviewFile(report.Player.number));
            Desktop.Report.SvgPicture.SavePng(OverviewSvg.Build(report), OverviewSvg.Width, OverviewSvg.Height, png);
            written.Add(png);
        }
        Log.Info($"Progress report written to {folder}: {string.Join(", ", written.Select(Path.GetFileName))}");
        return written;
    }

    /// <summary>The command: reads every player of the data folder and writes the export to <paramref name="outFolder"/>; 0 when done, 1 when the folder cannot be written.</summary>
    public static int Run(string contentDirectory, string outFolder, TextWriter output)
    {
        var levels = LevelReader.LoadFolder(Path.Join(contentDirectory, "levels"));
        var reports = PlayerReport.ForEveryPlayer(levels, DateOnly.FromDateTime(DateTime.Now));
        try
        {
            foreach (var path in Write(reports, outFolder))
            {
                output.WriteLine(path);
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            output.WriteLine($"toddo: the report cannot be written to {outFolder}: {e.Message}");
            return 1;
        }
    }
}
