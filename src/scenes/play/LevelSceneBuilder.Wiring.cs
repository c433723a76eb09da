using Toddo.Hero;
using Toddo.Menus;
using Toddo.Puzzle;

namespace Toddo.Scenes.Play;

internal sealed partial class LevelSceneBuilder
{
    /// <summary>Links the behaviours of the parts to each other the way the level's rules expect.</summary>
    private void Wire(HeroParts hero, PadParts pad, HudParts hud, PanelParts panels)
    {
        var flow = panels.Flow;
        var solution = hud.Solution.AddComponent<Solution>();
        solution.world = level.World;
        solution.level = level.Level;
        solution.shadow = level.Night;
        solution.NumbersSolution = level.Start;
        solution.ZeroRight = hud.ZeroRight;
        solution.FirstStar = level.FirstStar;
        solution.SecondStar = level.SecondStar;
        solution.ThirdStar = level.ThirdStar;
        solution.StarOne = panels.Win.StarOne;
        solution.StarThree = panels.Win.StarThree;
        solution.EatenCounter = hud.EatenCounter;
        solution.NumberCounter = panels.PauseMenu.Counter;
        solution.BiggerAs = level.Relations.HasFlag(GoalRelation.Bigger);
        solution.BiggerAndEqualAs = level.Relations.HasFlag(GoalRelation.BiggerOrEqual);
        solution.SmallerAs = level.Relations.HasFlag(GoalRelation.Smaller);
        solution.SmallerAndEqualAs = level.Relations.HasFlag(GoalRelation.SmallerOrEqual);
        solution.Equal = level.Relations.HasFlag(GoalRelation.Equal);
        solution.TermWerte = [.. level.Targets];
        solution.Particles = hero.Particles;
        solution.Pause = flow.PauseObject;
        solution.Buttons = [pad.Pad];
        solution.PauseButton = hud.PauseButton.Owner;
        solution.ToddoTeleport = hero.WinSound;
        solution.Toddo = hero.Hero;
        solution.Level = hud.PlayPanel;
        solution.LevelComplete = panels.Win.Root;

        var pause = flow.Pause;
        pause.Level = hud.PlayPanel;
        pause.PauseMenu = panels.PauseMenu.Root;
        pause.Controler = pad.Pad;
        pause.Axel = hero.Hero;
        pause.StartMenu = panels.Start;
        pause.LevelComplete = panels.Win.Root;
        pause.NextScene = level.Next;
        pause.SolutionScript = hud.Solution;
        pause.PauseButton = hud.PauseButton;
        pause.PauseWeiterButton = panels.PauseMenu.ContinueButton;
        pause.NextLevelButton = panels.Win.NextButton;
        pause.lvlLoader = flow.Loader;
        // The start panel is up: space must not open the pause menu over it.
        pause.SpaceBool = false;
        hud.PauseButton.OnClick.AddListener(flow.Transitions.ToPauseMenu);

        // The menus fade the play panel out rather than switching it off, so the goal and the term
        // line take the tile the hero may still be stepping onto as the pause menu opens.
        hud.PlayPanel.AddComponent<SeeThroughPanel>();
        var transitions = flow.Transitions;
        transitions.PauseMenu = panels.PauseMenu.Root;
        transitions.Level = hud.PlayPanel;
        transitions.Controller = pad.Pad;
        transitions.GameText = hud.PlayPanel;
        transitions.TippMenu = panels.Tips;
        transitions.AudioMenu = panels.Audio;
        transitions.WinMenu = panels.Win.Root;
        transitions.SkinMenu = panels.Skins.Root;

        panels.Win.Win.SolutionScript = solution;

        var movement = hero.Movement;
        movement.Up = pad.Buttons[Direction.Up];
        movement.Right = pad.Buttons[Direction.Right];
        movement.Down = pad.Buttons[Direction.Down];
        movement.Left = pad.Buttons[Direction.Left];
        movement.Solution = hud.Solution;
        movement.MovePointParent = hud.Canvas.Owner;

        var stars = hud.Solution.AddComponent<InLevelStarCount>();
        stars.solution = solution;
        stars.Stars = hud.Stars;
        (stars.StarOne, stars.StarTwo, stars.StarThree) = (hud.StarImages[0], hud.StarImages[1], hud.StarImages[2]);
        (stars.StarFillOne, stars.StarFillTwo, stars.StarFillThree) = (hud.StarFills[0], hud.StarFills[1], hud.StarFills[2]);
        stars.StarDone = Ui.UiKit.Art("ui/star_small_full");

        // Until the player presses "Play!" the pad is away; the hero stands ready behind the panel.
        pad.Pad.SetActive(false);
        panels.PauseMenu.Root.SetActive(false);
        panels.Tips.SetActive(false);
        panels.Audio.SetActive(false);
        panels.Win.Root.SetActive(false);
    }
}
