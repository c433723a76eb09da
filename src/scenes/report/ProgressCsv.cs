using System.Globalization;
using System.Text;

namespace Toddo.Scenes.Report;

/// <summary>
/// The export as CSV (comma-separated, one header line, UTF-8): one line per player and level,
/// and a second file with one line per player and day. A cell that a spreadsheet would take for a
/// formula (a name starting with "=", "+", "-" or "@") is written with a leading apostrophe.
/// </summary>
internal static class ProgressCsv
{
    public const string LevelsHeader = "player,name,world,level,night,stars,best_tiles,fewest_tiles,plays,wins,hints,failures,undos,minutes";
    public const string DaysHeader = "player,name,day,minutes";

    public static string Levels(IEnumerable<PlayerReport> reports)
    {
        var text = new StringBuilder(LevelsHeader).Append('\n');
        foreach (var r in reports)
        {
            foreach (var l in r.Levels)
            {
                var f = l.Figures;
                Line(text, Number(r.Player.number), Cell(r.Player.name), Number(l.World), Number(l.Level), l.Night ? "1" : "0", Number(l.Stars),
                    Number(l.BestTiles), Number(l.FewestTiles), Number(f.plays), Number(f.wins), Number(f.hints), Number(f.failures), Number(f.undos), Minutes(f.seconds));
            }
        }
        return text.ToString();
    }

    public static string Days(IEnumerable<PlayerReport> reports)
    {
        var text = new StringBuilder(DaysHeader).Append('\n');
        foreach (var r in reports)
        {
            foreach (var (day, seconds) in r.Days)
            {
                Line(text, Number(r.Player.number), Cell(r.Player.name), Players.PlayerFigures.DayKey(day), Minutes(seconds));
            }
        }
        return text.ToString();
    }

    /// <summary>A text cell: quoted when it holds a comma, a quote or a line break; defused when it looks like a formula.</summary>
    public static string Cell(string value)
    {
        if (value.Length > 0 && value[0] is '=' or '+' or '-' or '@' or '\t' or '\r')
        {
            value = "'" + value;
        }
        return value.IndexOfAny([',', '"', '\n', '\r']) >= 0 ? "\"" + value.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"" : value;
    }

    private static void Line(StringBuilder text, params string[] cells) => text.Append(string.Join(',', cells)).Append('\n');

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Minutes(double seconds) => (seconds / 60.0).ToString("0.0", CultureInfo.InvariantCulture);
}
