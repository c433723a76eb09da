/*
 * Builds one SVG string from a PlayerReport, which ProgressExport then saves as that player's PNG.
 * Build opens the document, lets Grid, Bars and Numbers each append their block to one shared
 * StringBuilder, then closes it. The blocks know nothing of each other: their places are fixed
 * pixel positions passed in by Build, so a block that grows must be checked against its
 * neighbours. Words go through Text, which does the escaping.
 */
using System.Globalization;
using System.Security;
using System.Text;
using Toddo.Players;
using Toddo.Progress;
using Toddo.Scenes.Text;

namespace Toddo.Scenes.Report;

/// <summary>
/// A player's overview as a picture (an SVG of our own, drawn to PNG for the export): the 42
/// levels as a grid coloured by stars, the minutes of the last 14 days as bars, then the numbers.
/// Every text from outside (a name) is escaped, so it is shown as it is and never read as markup.
/// </summary>
internal static class OverviewSvg
{
    /// <summary>
    /// ProgressExport passes this size on when it saves the PNG. The positions below are plain
    /// numbers laid out for it, so changing the size alone moves nothing.
    /// </summary>
    public const int Width = 1200;
    public const int Height = 760;

    // Stars 0..3 by day, 0..1 by night.
    private static readonly string[] DayColours = ["#e4e1d8", "#f6d98b", "#f2b740", "#e08a00"];
    /// <summary>
    /// The index is a star count, so each array needs one entry more than the highest count its
    /// clamp in Grid lets through.
    /// </summary>
    private static readonly string[] NightColours = ["#e4e1d8", "#6b5fb5"];

    public static string Build(PlayerReport report)
    {
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\" viewBox=\"0 0 {Width} {Height}\">");
        svg.Append("<rect width=\"100%\" height=\"100%\" fill=\"#fffaf0\"/>");
        Text(svg, 40, 64, 40, "#2e3a2f", PlayerRoster.DisplayName(report.Player, GameText.Get("player.unnamed")), bold: true);
        Text(svg, 1160, 64, 32, "#8a5a00", GameText.Format("grownup.stars", report.Stars), anchor: "end");
        Grid(svg, report, night: false, top: 110);
        Grid(svg, report, night: true, top: 316);
        Bars(svg, report, left: 660, top: 110);
        Numbers(svg, report, top: 520);
        svg.Append("</svg>");
        return svg.ToString();
    }

    private static void Grid(StringBuilder svg, PlayerReport report, bool night, int top)
    {
        Text(svg, 40, top + 24, 26, "#2e3a2f", GameText.Get(night ? "grownup.levels.night" : "grownup.levels.day"), bold: true);
        for (var world = 1; world <= GameSize.Worlds; world++)
        {
            // Rows are 50 apart and cells 44 high; with top 110, world 1 starts at y 150 and world
            // 2 at 200.
            var y = top + 40 + ((world - 1) * 50);
            Text(svg, 40, y + 32, 22, "#555", GameText.Format("grownup.world", world));
            for (var level = 1; level <= GameSize.LevelsPerWorld; level++)
            {
                var line = report.Levels.FirstOrDefault(l => l.World == world && l.Level == level && l.Night == night);
                // A level without a line in the report is drawn like one with no stars.
                var stars = line?.Stars ?? 0;
                var colour = night ? NightColours[Math.Clamp(stars, 0, GameSize.NightStars)] : DayColours[Math.Clamp(stars, 0, GameSize.DayStars)];
                var x = 170 + ((level - 1) * 62);
                svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"{x}\" y=\"{y}\" width=\"54\" height=\"44\" rx=\"8\" fill=\"{colour}\" stroke=\"#2e3a2f\" stroke-width=\"2\"/>");
                Text(svg, x + 27, y + 30, 20, stars > 0 && night ? "#fff" : "#2e3a2f", level.ToString(CultureInfo.InvariantCulture), anchor: "middle");
            }
        }
    }

    private static void Bars(StringBuilder svg, PlayerReport report, int left, int top)
    {
        Text(svg, left, top + 24, 26, "#2e3a2f", GameText.Get("grownup.days"), bold: true);
        const int chartHeight = 260;
        var baseLine = top + 60 + chartHeight;
        // The floor of 10 minutes avoids dividing by zero when nothing was played and keeps short
        // days low: 5 minutes as the longest day gives a bar of 130, half the chart. Max needs at
        // least one day, which PlayerReport supplies.
        var most = Math.Max(10.0, report.Days.Max(d => d.Seconds / 60.0));
        svg.Append(CultureInfo.InvariantCulture, $"<line x1=\"{left}\" y1=\"{baseLine}\" x2=\"{left + 500}\" y2=\"{baseLine}\" stroke=\"#2e3a2f\" stroke-width=\"2\"/>");
        for (var i = 0; i < report.Days.Count; i++)
        {
            var (day, seconds) = report.Days[i];
            var minutes = seconds / 60.0;
            var height = (int)Math.Round(chartHeight * minutes / most);
            var x = left + 6 + (i * 35);
            // SVG's y grows downwards, so a bar starts at its height above the base line.
            svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"{x}\" y=\"{baseLine - height}\" width=\"26\" height=\"{height}\" fill=\"#4f9d5d\"/>");
            // Under one minute the bar stands without a figure.
            if (minutes >= 1)
            {
                Text(svg, x + 13, baseLine - height - 6, 16, "#2e3a2f", Math.Round(minutes).ToString(CultureInfo.InvariantCulture), anchor: "middle");
            }
            Text(svg, x + 13, baseLine + 22, 15, "#555", day.Day.ToString(CultureInfo.InvariantCulture), anchor: "middle");
        }
    }

    private static void Numbers(StringBuilder svg, PlayerReport report, int top)
    {
        var all = report.Levels.Select(l => l.Figures).ToList();
        // Seconds are summed before rounding, so three levels of 20 seconds count as 1 minute, not
        // 0.
        var minutes = (int)Math.Round(all.Sum(f => f.seconds) / 60.0);
        string[] lines =
        [
            GameText.Format("grownup.time", minutes),
            GameText.Format("grownup.hints", all.Sum(f => f.hints)),
            GameText.Format("grownup.failures", all.Sum(f => f.failures)),
            GameText.Format("grownup.undos", all.Sum(f => f.undos)),
        ];
        for (var i = 0; i < lines.Length; i++)
        {
            // Fills two columns row by row: i = 0 and 1 share the first row at x 40 and 600, 2 and
            // 3 the next, 44 lower.
            Text(svg, 40 + ((i % 2) * 560), top + 30 + ((i / 2) * 44), 26, "#2e3a2f", lines[i]);
        }
        // The clamp keeps the text key within the known story steps, whatever number was stored.
        Text(svg, 40, top + 140, 26, "#2e3a2f", GameText.Get("grownup.story." + Math.Clamp(report.Story, (int)StoryProgress.NewGame, (int)StoryProgress.OutroShown).ToString(CultureInfo.InvariantCulture)));
        var hardest = report.TopFailures.Count == 0
            ? GameText.Get("grownup.hardest.none")
            : GameText.Format("grownup.hardest", string.Join(", ", report.TopFailures.Select(f => GameText.Get("grownup.kind." + f.Kind))));
        Text(svg, 40, top + 190, 26, "#2e3a2f", hardest);
    }

    /// <summary>
    /// Only the text is escaped; colour and anchor go into the markup as given, so pass constants
    /// there.
    /// </summary>
    private static void Text(StringBuilder svg, int x, int y, int size, string colour, string text, bool bold = false, string anchor = "start")
    {
        svg.Append(CultureInfo.InvariantCulture,
            $"<text x=\"{x}\" y=\"{y}\" font-family=\"DejaVu Sans, sans-serif\" font-size=\"{size}\" fill=\"{colour}\" text-anchor=\"{anchor}\"{(bold ? " font-weight=\"bold\"" : "")}>{SecurityElement.Escape(text)}</text>");
    }
}
