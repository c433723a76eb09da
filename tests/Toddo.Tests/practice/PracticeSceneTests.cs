/*
 * Plays the practice scene headlessly and checks what it does to the session and to the stored
 * results. Practise prepares the game, begins a range and loads the scene; the tests then press
 * buttons or play a solved route and let frames pass. PracticeSession.Current is static and holds
 * the level being played, so it links the scene to the assertions and lives on when the scene is
 * loaded again.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Practice;
using Toddo.Players;
using Toddo.Progress;
using Toddo.Scenes;
using Toddo.Scenes.Solver;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Practice;

public sealed class PracticeSceneTests
{
    private static (Engine Engine, ScriptedInput Input) Practise(PracticeRange range)
    {
        GameStart.Prepare(GameSceneRun.Content);
        // The range has to be begun before the scene loads, since the scene plays what the session
        // holds.
        PracticeSession.Current.Begin(range);
        var (engine, input) = GameSceneRun.Load(SceneNames.Practice);
        engine.Frames(40);
        return (engine, input);
    }

    [Fact]
    public void AWinWithThreeStarsMakesTheNextLevelHarderAndKeepsTheWorldsSaveAsItWas()
    {
        var (engine, input) = Practise(PracticeRange.TimesAndDivide);
        var session = PracticeSession.Current;
        var first = session.Playing!;
        Assert.Equal(2, first.Level.World);
        Assert.Equal(Toddo.Scenes.Text.GameText.Get("practice.range.times"), ScenePlay.Object(engine, "LevelTitle").GetComponent<TextBox>()!.Text);

        LevelReplayTests.PlayRoute(engine, input, SceneNames.Practice, first.Level, new LevelSolver(first.Level).Solve());
        ScenePlay.Press(engine, "WinNextButton");
        // Waits for another level object rather than a fixed time, because the next level has to
        // be made first.
        ScenePlay.WaitUntil(engine, () => session.Playing != first, 10f);
        engine.Frames(40);

        var results = PracticeFile.Read(CurrentPlayer.Folder).Of(PracticeRange.TimesAndDivide);
        // One win, with three stars, takes the difficulty from 1 to 2, and the next level is made
        // at 2.
        Assert.Equal((1, 1, 2), (results.wins, results.threeStars, results.difficulty));
        Assert.Equal(2, session.RunLength);
        Assert.Equal(2, session.Playing!.Difficulty);
        // Practice wins must not show up as progress in the worlds.
        Assert.Empty(FileHandler.ReadFromJSON<PlayerData>(FileHandler.SaveFileName));
    }

    [Fact]
    public void StartingAgainPlaysTheSameLevelAtTheDifficultyReached()
    {
        // Stored before the session begins, so the first level is already made at 5.
        PracticeFile.Update(r => r.Of(PracticeRange.SquaresAndAmounts).difficulty = 5);
        var (engine, _) = Practise(PracticeRange.SquaresAndAmounts);
        var session = PracticeSession.Current;
        var level = session.Playing!;
        Assert.Equal((3, 5), (level.Level.World, level.Difficulty));

        ScenePlay.Press(engine, "PlayButton");
        engine.Frames(10);
        // Loads the scene again without a new Begin, so the session keeps its level; Assert.Same
        // asks for the very same object, not an equal one.
        engine.LoadNow(SceneNames.Practice);
        engine.Frames(10);

        Assert.Same(level, session.Playing);
        // Only looked at: nothing to follow.
        Assert.Equal(5, PracticeFile.Read(CurrentPlayer.Folder).Of(PracticeRange.SquaresAndAmounts).difficulty);
    }
}
