using Toddo.Menus;
using Toddo.Puzzle;

namespace Toddo.Scenes.Play;

public sealed partial class LevelSceneBuilder
{
    /// <summary>Links the behaviours to each other the way the level's rules expect.</summary>
    private void Wire()
    {
        solution = solutionObject.AddComponent<Solution>();
        solution.world = level.World;
        solution.level = level.Level;
        solution.shadow = level.Night;
        solution.NumbersSolution = level.Start;
        solution.ZeroRight = zeroRight;
        solution.FirstStar = level.FirstStar;
        solution.SecondStar = level.SecondStar;
        solution.ThirdStar = level.ThirdStar;
        solution.StarOne = starOne;
        solution.StarThree = starThree;
        solution.EatenCounter = eatenCounter;
        solution.NumberCounter = pauseCounter;
        solution.BiggerAs = level.Relations.HasFlag(GoalRelation.Bigger);
        solution.BiggerAndEqualAs = level.Relations.HasFlag(GoalRelation.BiggerOrEqual);
        solution.SmallerAs = level.Relations.HasFlag(GoalRelation.Smaller);
        solution.SmallerAndEqualAs = level.Relations.HasFlag(GoalRelation.SmallerOrEqual);
        solution.Equal = level.Relations.HasFlag(GoalRelation.Equal);
        solution.TermWerte = [.. level.Targets];
        solution.Particles = particles;
        solution.Pause = pauseObject;
        solution.Buttons = [pad];
        solution.PauseButton = pauseButton.Owner;
        solution.ToddoTeleport = winSound;
        solution.Toddo = hero;
        solution.Level = playPanel;
        solution.LevelComplete = winPanel;

        pause.Level = playPanel;
        pause.PauseMenu = pauseMenu;
        pause.Controler = pad;
        pause.Axel = hero;
        pause.StartMenu = startPanel;
        pause.LevelComplete = winPanel;
        pause.NextScene = level.Next;
        pause.SolutionScript = solutionObject;
        pause.PauseButton = pauseButton;
        pause.PauseWeiterButton = continueButton;
        pause.NextLevelButton = nextButton;
        pause.lvlLoader = loader;
        // The start panel is up: space must not open the pause menu over it.
        pause.SpaceBool = false;
        pauseButton.OnClick.AddListener(transitions.ToPauseMenu);

        // The menus fade the play panel out rather than switching it off, so the goal and the term
        // line take the tile the hero may still be stepping onto as the pause menu opens.
        playPanel.AddComponent<SeeThroughPanel>();
        transitions.PauseMenu = pauseMenu;
        transitions.Level = playPanel;
        transitions.Controller = pad;
        transitions.GameText = playPanel;
        transitions.TippMenu = tipsMenu;
        transitions.AudioMenu = audioMenu;
        transitions.WinMenu = winPanel;
        transitions.SkinMenu = skinPanel.Root;

        win.SolutionScript = solution;

        movement.Solution = solutionObject;
        movement.MovePointParent = gameCanvas.Owner;
        WireWallSwitches();

        var stars = solutionObject.AddComponent<InLevelStarCount>();
        stars.solution = solution;
        stars.Stars = hudStars;
        (stars.StarOne, stars.StarTwo, stars.StarThree) = (hudStarImages[0], hudStarImages[1], hudStarImages[2]);
        (stars.StarFillOne, stars.StarFillTwo, stars.StarFillThree) = (hudStarFills[0], hudStarFills[1], hudStarFills[2]);
        stars.StarDone = Ui.UiKit.Art("ui/star_small_full");

        // Until the player presses "Play!" the pad is away; the hero stands ready behind the panel.
        pad.SetActive(false);
        pauseMenu.SetActive(false);
        tipsMenu.SetActive(false);
        audioMenu.SetActive(false);
        winPanel.SetActive(false);
    }
}
