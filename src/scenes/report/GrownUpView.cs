using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Players;
using Toddo.Scenes.Text;

namespace Toddo.Scenes.Report;

/// <summary>
/// The grown-up's view: one player's page at a time (arrows go through the players), their picture first (the 42 levels coloured
/// by stars, the minutes of the last 14 days as bars) and the numbers second; a level's cell
/// shows its own numbers. Rename and remove (asked twice) act on the player shown; export writes
/// every player's files to the folder in its field (the screenshots folder at first).
/// </summary>
internal class GrownUpView : Behaviour
{
    public static readonly Color[] DayColours = [Color.FromHex("#E4E1D8"), Color.FromHex("#F6D98B"), Color.FromHex("#F2B740"), Color.FromHex("#E08A00")];
    public static readonly Color[] NightColours = [Color.FromHex("#E4E1D8"), Color.FromHex("#8E84D6")];

    public TextBox? NameText;

    /// <summary>The pages under the name (levels, days, numbers, players) and the buttons that open them.</summary>
    public SceneObject[] Pages = [];
    public Button[] PageButtons = [];

    /// <summary>The most minutes of a day in the chart, over its bars.</summary>
    public TextBox? MostText;
    public TextBox? StarsText;
    /// <summary>The level cells: day levels first (world by world), then the night levels.</summary>
    public Button[] Cells = [];
    public UiRect[] Bars = [];
    public TextBox[] BarLabels = [];
    public float BarHeight = 240f;
    public SceneObject? LevelCard;
    public TextBox? LevelTitle;
    public TextBox? LevelText;
    public TextBox[] Numbers = [];

    public SceneObject? RenameCard;
    public InputField? RenameField;
    public SceneObject? RemoveCard;
    public TextBox? RemoveText;
    public SceneObject? ExportCard;
    public InputField? ExportField;
    public TextBox? ExportStatus;

    /// <summary>Where the export goes unless the grown-up types another folder.</summary>
    public Func<string> DefaultExportFolder = () => "";

    /// <summary>Today's date where the player is (a test sets its own).</summary>
    public Func<DateOnly> Today = () => DateOnly.FromDateTime(DateTime.Now);

    /// <summary>Called as the view closes after a player was added, renamed or removed: the menu is built again from the players.</summary>
    public Action? PlayersChanged;

    private bool changed;

    private IReadOnlyList<PlayerReport> reports = [];
    private int shown;
    private int removeStep;

    /// <summary>The player whose page is shown (an index into the players).</summary>
    public int Shown => shown;

    /// <summary>The reports the view shows, read when it opened.</summary>
    public IReadOnlyList<PlayerReport> Reports => reports;

    /// <summary>Opens the view on the current player's page, with every player's files read afresh.</summary>
    public void Open()
    {
        Read();
        Owner.SetActive(true);
        CancelCard();
        var current = reports.ToList().FindIndex(r => r.Player.number == CurrentPlayer.Number);
        ShowPlayer(Math.Max(0, current));
        ShowPage(0);
    }

    /// <summary>The page shown under the name: 0 the levels, 1 the days, 2 the numbers, 3 the players.</summary>
    public int Page { get; private set; }

    /// <summary>Shows page <paramref name="page"/>; its button is marked.</summary>
    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, Math.Max(0, Pages.Length - 1));
        for (var i = 0; i < Pages.Length; i++)
        {
            Pages[i].SetActive(i == Page);
        }
        for (var i = 0; i < PageButtons.Length; i++)
        {
            PageButtons[i].Colors = PageButtons[i].Colors with { Normal = i == Page ? DayColours[1] : Color.White };
        }
    }

    public void Close()
    {
        Owner.SetActive(false);
        if (changed)
        {
            changed = false;
            PlayersChanged?.Invoke();
        }
    }

    /// <summary>Shows the page of the <paramref name="index"/>-th player.</summary>
    public void ShowPlayer(int index)
    {
        if (reports.Count == 0)
        {
            return;
        }
        shown = Math.Clamp(index, 0, reports.Count - 1);
        var report = reports[shown];
        Set(NameText, NameOf(report));
        Set(StarsText, GameText.Format("grownup.stars", report.Stars));
        FillCells(report);
        FillBars(report);
        FillNumbers(report);
    }

    /// <summary>The page of the player before (the last after the first).</summary>
    public void PreviousPlayer() => ShowPlayer((shown + reports.Count - 1) % Math.Max(1, reports.Count));

    /// <summary>The page of the next player (the first after the last).</summary>
    public void NextPlayer() => ShowPlayer((shown + 1) % Math.Max(1, reports.Count));

    /// <summary>A level's cell: its own numbers under the grid.</summary>
    public void ShowLevel(int cell)
    {
        if (reports.Count == 0 || LineOf(reports[shown], cell) is not { } line)
        {
            return;
        }
        var f = line.Figures;
        Set(LevelTitle, GameText.Format(line.Night ? "grownup.level.night" : "grownup.level.day", line.World, line.Level));
        string[] lines =
        [
            line.BestTiles > 0 ? GameText.Format("grownup.level.best", line.BestTiles) : GameText.Get("grownup.level.not_won"),
            GameText.Format("grownup.level.fewest", line.FewestTiles),
            GameText.Format("grownup.level.played", f.plays),
            GameText.Format("grownup.hints", f.hints),
            GameText.Format("grownup.failures", f.failures),
            GameText.Format("grownup.undos", f.undos),
        ];
        // Two columns of figures: the win against the fewest possible, then what was tried.
        Set(LevelText, $"{lines[0]}\n{lines[1]}\n{lines[2]} · {lines[3]}\n{lines[4]} · {lines[5]}");
        LevelCard?.SetActive(true);
    }

    public void StartRename()
    {
        if (reports.Count == 0)
        {
            return;
        }
        if (RenameField is not null)
        {
            RenameField.Text = reports[shown].Player.name;
        }
        RenameCard?.SetActive(true);
        RenameField?.ActivateInputField();
    }

    public void ConfirmRename()
    {
        if (reports.Count > 0 && PlayerRoster.Rename(reports[shown].Player.number, RenameField?.Text ?? ""))
        {
            RenameCard?.SetActive(false);
            Changed(reports[shown].Player.number);
        }
    }

    public void CancelCard()
    {
        LevelCard?.SetActive(false);
        RenameCard?.SetActive(false);
        RemoveCard?.SetActive(false);
        ExportCard?.SetActive(false);
    }

    /// <summary>Remove asks twice; the last player cannot be removed.</summary>
    public void StartRemove()
    {
        if (reports.Count < 2)
        {
            return;
        }
        removeStep = 1;
        Set(RemoveText, GameText.Format("grownup.remove.ask", NameOf(reports[shown])));
        RemoveCard?.SetActive(true);
    }

    public void ConfirmRemove()
    {
        if (removeStep == 1)
        {
            removeStep = 2;
            Set(RemoveText, GameText.Format("grownup.remove.ask_again", NameOf(reports[shown])));
            return;
        }
        removeStep = 0;
        RemoveCard?.SetActive(false);
        if (PlayerRoster.Remove(reports[shown].Player.number) is not null)
        {
            Changed(CurrentPlayer.Number);
        }
    }

    /// <summary>Adds a player and opens their name at once.</summary>
    public void AddPlayer()
    {
        if (PlayerRoster.Add("") is { } added)
        {
            Changed(added.number);
            StartRename();
        }
    }

    public void StartExport()
    {
        if (ExportField is not null && ExportField.Text.Trim().Length == 0)
        {
            ExportField.Text = DefaultExportFolder();
        }
        Set(ExportStatus, "");
        ExportCard?.SetActive(true);
    }

    /// <summary>Writes the CSV files and a picture per player into the folder of the field.</summary>
    public void Export()
    {
        var folder = ExportField?.Text.Trim() ?? "";
        if (folder.Length == 0)
        {
            folder = DefaultExportFolder();
        }
        try
        {
            ProgressExport.Write(reports, Path.GetFullPath(folder));
            // The field above shows the whole path; the note names the folder.
            Set(ExportStatus, GameText.Format("grownup.exported", Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidDataException)
        {
            // The system's own words go to the log; the note says where it could not save.
            Services.Log.Error($"The export to '{folder}' failed: {e.Message}");
            Set(ExportStatus, GameText.Format("grownup.export_failed", Path.GetFileName(Path.TrimEndingDirectorySeparator(folder))));
        }
    }

    private void Read() => reports = PlayerReport.ForEveryPlayer(GameScenes.Levels.Values, Today());

    // After a change: the files again, and the page of the player with that number.
    private void Changed(int number)
    {
        changed = true;
        Read();
        ShowPlayer(Math.Max(0, reports.ToList().FindIndex(r => r.Player.number == number)));
    }

    private static string NameOf(PlayerReport report) => PlayerRoster.DisplayName(report.Player, GameText.Get("player.unnamed"));

    private static LevelLine? LineOf(PlayerReport report, int cell)
    {
        var night = cell >= 21;
        var world = ((cell % 21) / 7) + 1;
        var level = (cell % 7) + 1;
        return report.Levels.FirstOrDefault(l => l.World == world && l.Level == level && l.Night == night);
    }

    private void FillCells(PlayerReport report)
    {
        for (var i = 0; i < Cells.Length; i++)
        {
            var stars = LineOf(report, i)?.Stars ?? 0;
            var colour = i >= 21 ? NightColours[Math.Clamp(stars, 0, 1)] : DayColours[Math.Clamp(stars, 0, 3)];
            Cells[i].Colors = Cells[i].Colors with { Normal = colour, Highlighted = colour };
        }
    }

    private void FillBars(PlayerReport report)
    {
        var most = Math.Max(10.0, Math.Ceiling(report.Days.Max(d => d.Seconds / 60.0)));
        Set(MostText, GameText.Format("grownup.days.most", (int)most));
        for (var i = 0; i < Bars.Length && i < report.Days.Count; i++)
        {
            var minutes = report.Days[i].Seconds / 60.0;
            Bars[i].SizeDelta = Bars[i].SizeDelta with { Y = (float)(BarHeight * minutes / most) };
            if (i < BarLabels.Length)
            {
                BarLabels[i].Text = report.Days[i].Day.Day.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    private void FillNumbers(PlayerReport report)
    {
        var all = report.Levels.Select(l => l.Figures).ToList();
        var hardest = report.TopFailures.Count == 0
            ? GameText.Get("grownup.hardest.none")
            : GameText.Format("grownup.hardest", string.Join(", ", report.TopFailures.Select(f => GameText.Get("grownup.kind." + f.Kind))));
        string[] lines =
        [
            GameText.Format("grownup.time", (int)Math.Round(all.Sum(f => f.seconds) / 60.0)),
            GameText.Format("grownup.hints", all.Sum(f => f.hints)),
            GameText.Format("grownup.failures", all.Sum(f => f.failures)),
            GameText.Format("grownup.undos", all.Sum(f => f.undos)),
            GameText.Get("grownup.story." + Math.Clamp(report.Story, 0, 7).ToString(CultureInfo.InvariantCulture)),
            hardest,
        ];
        for (var i = 0; i < Numbers.Length && i < lines.Length; i++)
        {
            Numbers[i].Text = lines[i];
        }
    }

    private static void Set(TextBox? box, string text)
    {
        if (box is not null)
        {
            box.Text = text;
        }
    }
}
