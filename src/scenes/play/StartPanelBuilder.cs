using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

/// <summary>The card a level opens with: its name and title, the goal, the star lines, its tips (paged) and "Play!".</summary>
internal static class StartPanelBuilder
{
    public static SceneObject Build(PanelContext panels)
    {
        var root = panels.Screen("StartPanel");
        var starLines = panels.Night ? 1 : 3;
        // A night card has one star line: it is shorter by the two lines it does not have.
        var panel = UiKit.Panel(root, "StartCard", UiKit.Centre, Vector2.Zero, new Vector2(1040f, 900f - 54f * (3 - starLines)));
        var heading = GameText.Format(panels.Night ? "start.night" : "start.level", panels.Level.World, panels.Level.Level);
        UiKit.Label(panel, "LevelName", heading, UiKit.Top, new Vector2(0f, -40f), new Vector2(960f, 60f), 40f, color: Palette.InkSoft);
        UiKit.Label(panel, "LevelTitle", panels.Level.TitleIn(GameText.Language), UiKit.Top, new Vector2(0f, -100f), new Vector2(960f, 90f), 70f);
        UiKit.Label(panel, "GoalWords", GoalText.Words(panels.Level), UiKit.Top, new Vector2(0f, -205f), new Vector2(960f, 80f), 52f).Fitted();
        var chip = UiKit.Picture(panel, "GoalChip", "ui/button_primary", UiKit.Top, new Vector2(0f, -300f), new Vector2(360f, 120f));
        chip.PreserveAspect = false;
        UiKit.Label(chip.Owner, "GoalChipText", GoalText.Symbols(panels.Level), UiKit.Centre, Vector2.Zero, new Vector2(340f, 100f), 64f);

        var lines = panels.Night
            ? new[] { GameText.Format("start.night_star", panels.Level.SecondStar) }
            : new[]
            {
                GameText.Format("start.stars.three", panels.Level.ThirdStar),
                GameText.Format("start.stars.two", panels.Level.SecondStar),
                GameText.Format("start.stars.one", panels.Level.FirstStar),
            };
        for (var i = 0; i < lines.Length; i++)
        {
            UiKit.Label(panel, "StarLine" + (i + 1), lines[i], UiKit.Top, new Vector2(0f, -440f - 54f * i), new Vector2(900f, 52f), 40f, color: Palette.Ink);
        }
        // The tips follow the star lines, so a night card (one line) has no hole in it; the arrows
        // beside them turn to the next tip and back.
        var tipsAt = -455f - 54f * lines.Length;
        var tipLabel = UiKit.Label(panel, "Tip", "", UiKit.Top, new Vector2(0f, tipsAt), new Vector2(760f, 104f), 36f, color: Palette.InkSoft);
        tipLabel.WordWrap = true;
        var pager = panel.AddComponent<StartCardTips>();
        pager.Tips = panels.Level.TipsIn(GameText.Language);
        pager.Text = tipLabel;
        pager.Count = UiKit.Label(panel, "TipCount", "", UiKit.Top, new Vector2(440f, tipsAt - 100f), new Vector2(150f, 50f), 30f, color: Palette.InkSoft);
        pager.PreviousButton = UiKit.IconButton(panel, "PreviousTip", "ui/icon_back", UiKit.Top, new Vector2(-440f, tipsAt - 15f), 80f, pager.PreviousTip).Owner;
        pager.NextButton = UiKit.IconButton(panel, "NextTip", "ui/icon_next", UiKit.Top, new Vector2(440f, tipsAt - 15f), 80f, pager.NextTip).Owner;
        UiKit.TextButton(panel, "PlayButton", GameText.Get("start.play"), UiKit.Bottom, new Vector2(0f, 36f), new Vector2(420f, 120f), primary: true, panels.Flow.Pause.StartGame);
        return root;
    }
}
