/*
 * Plays levels and walks their panels with gamepad buttons only. Run builds an engine on a parsed
 * input script, whose lines give a frame and a button, and tests may then add taps and holds on
 * the same ScriptedInput. Input takes effect as frames run, so each press is followed by enough
 * frames for the step or panel to finish before anything is checked.
 */
using System.Globalization;
using System.Text;
using Toddo.Hero;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Puzzle;
using Toddo.Scenes;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Solver;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes.Play;

/// <summary>The controller alone, through an input script, plays the real level scene and its panels.</summary>
public sealed class LevelGamepadTests : IDisposable
{
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    private static (Engine Engine, ScriptedInput Input) Run(string sceneName, string script)
    {
        // Prepares the game before the scenes are built from the same content folder.
        GameStart.Prepare(GameSceneRun.Content);
        var input = ScriptedInput.Parse(script, "pad.input");
        var engine = new Engine(GameScenes.Build(GameSceneRun.Content), input);
        engine.LoadNow(sceneName);
        return (engine, input);
    }

    [Fact]
    public void TheSolversRouteOnTheDpadWinsTheFirstLevelAndAGoesOnToTheNext()
    {
        GameStart.Prepare(GameSceneRun.Content);
        var level = LevelReader.LoadFolder(Path.Join(GameSceneRun.Content, "levels")).Single(l => l.Scene == "World1_Level1");
        // The route comes from the solver and not from a fixed list, so the test still holds if
        // the level's layout changes.
        var route = new LevelSolver(level).Solve().Moves;
        var script = new StringBuilder("40 gamepad A   # the start panel's play button\n");
        // Moves start 40 frames after the press on play and are 40 frames apart, so each step ends
        // before the next begins. Three moves fall on frames 80, 120 and 160 and leave frame at
        // 200.
        var frame = 80;
        foreach (var move in route)
        {
            script.Append(CultureInfo.InvariantCulture, $"{frame} gamepad {LevelSolver.DirectionOf(move)}\n");
            frame += 40;
        }
        var (engine, _) = Run("World1_Level1", script.ToString());

        // Frame 70 lies between the play press at 40 and the first move at 80, so the level is
        // running but not yet solved.
        engine.Frames(70);
        var solution = SceneObject.Find(PuzzleNames.Solution)!.GetComponent<Solution>()!;
        // Takes off the 70 frames already run, so the total is 50 past the end of the script: with
        // frame at 200, 180 more.
        engine.Frames(frame + 50 - 70);
        Assert.True(solution.LevelFinished, $"the route {route} on the d-pad did not win (value {solution.NumbersSolution})");
        ScenePlay.WaitUntil(engine, () => SceneObject.Find("LevelComplete") is not null, 5f);
        Assert.NotNull(SceneObject.Find("LevelComplete"));
        engine.Frames(30);

        // A presses the win panel's way on (after the first level the story sends the player to the map).
        var input = (ScriptedInput)engine.Input.Source;
        input.TapButton(GamepadButton.A);
        ScenePlay.WaitUntil(engine, () => engine.Scene.Name != "World1_Level1", 10f);
        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
    }

    [Fact]
    public void HoldingTheDpadRunsAndATapIsOneStep()
    {
        var (engine, input) = Run("World1_Level1", "40 gamepad A\n");
        engine.Frames(80);
        var hero = SceneObject.Find(HeroNames.ObjectName)!;
        var start = hero.Transform.Position;

        // The top row is a corridor six cells long to the right.
        input.TapButton(GamepadButton.Right);
        // Well over the time of one step, so a tap that set off a run would show as more than one
        // cell.
        engine.Frames(60);
        var afterTap = hero.Transform.Position;
        input.HoldButton(GamepadButton.Right);
        engine.Frames(150);
        input.ReleaseButton(GamepadButton.Right);
        engine.Frames(60);

        Assert.Equal(start.X + 1f, afterTap.X, 3);
        // One cell from the tap and five from the hold: 150 frames are enough to reach the
        // corridor's end, where the wall stops the hero.
        Assert.Equal(start.X + 6f, hero.Transform.Position.X, 3);
    }

    [Fact]
    public void StartPausesTheDpadWalksTheFocusRingAOpensAPanelAndBBacksOut()
    {
        var (engine, input) = Run("World1_Level1", "");
        engine.Frames(40);
        // The frames after each tap let a panel open or close before the next button is sent.
        void Tap(GamepadButton button, int frames = 40)
        {
            input.TapButton(button);
            engine.Frames(frames);
        }

        Tap(GamepadButton.A);
        Assert.NotNull(SceneObject.Find("Controller"));
        Tap(GamepadButton.Start);
        Assert.NotNull(SceneObject.Find("PauseMenu"));
        // The first press only puts the focus on the first button, Continue; two more bring it to
        // Tips.
        Tap(GamepadButton.Down);
        Assert.Equal("ContinueButton", engine.Ui.FocusedButton?.Owner.Name);
        Tap(GamepadButton.Down);
        Tap(GamepadButton.Down);
        Assert.Equal("TipsButton", engine.Ui.FocusedButton?.Owner.Name);
        // Up and then Down must end on the same button, so the ring has the same order both ways.
        Tap(GamepadButton.Up);
        Tap(GamepadButton.Down);
        Assert.Equal("TipsButton", engine.Ui.FocusedButton?.Owner.Name);
        Tap(GamepadButton.A);
        Assert.NotNull(SceneObject.Find("TippMenu"));
        // B closes only the topmost panel: first the tips, with the pause menu still there, then
        // the pause menu, which gives the controls back.
        Tap(GamepadButton.B);
        Assert.Null(SceneObject.Find("TippMenu"));
        Assert.NotNull(SceneObject.Find("PauseMenu"));
        Tap(GamepadButton.B);
        Assert.Null(SceneObject.Find("PauseMenu"));
        Assert.NotNull(SceneObject.Find("Controller"));
    }

    [Fact]
    public void XUndoesTheLastStepSelectStartsOverAndYShowsTheHint()
    {
        // The cells right of the hero are empty, so the two steps below pick up no tile and only
        // the step count and position change.
        var play = Toddo.Tests.Puzzle.PlayedLevel.Start("""
            world: 1
            level: 2
            night: yes
            goal: = 5
            stars: 3 2 1

            legend:
            a: add 5
            b: add 2

            grid:
            #########
            #a.H....#
            #......b#
            #########
            """);
        // Sets up the gamepad's keys on this engine's input before the first tap.
        GamepadKeys.Apply(play.Engine.Input);
        var hero = play.Hero.Owner.Transform;
        var start = hero.Position;
        void Tap(GamepadButton button)
        {
            play.Input.TapButton(button);
            play.Engine.Frames(30);
        }

        Tap(GamepadButton.Right);
        Tap(GamepadButton.Right);
        Assert.Equal((2, start.X + 2f), (play.History.Steps, hero.Position.X));
        Tap(GamepadButton.X);
        // Undo takes back one step and lowers the count with it, from 2 to 1.
        Assert.Equal((1, start.X + 1f), (play.History.Steps, hero.Position.X));
        Tap(GamepadButton.Select);
        // Select is pressed with one step still standing, so reaching 0 and the start shows a real
        // restart.
        Assert.Equal((0, start), (play.History.Steps, hero.Position));
        Tap(GamepadButton.Y);
        // The hint is counted when asked for, so one press gives exactly 1.
        Assert.Equal(1, play.Hints.HintsAsked);
    }
}
