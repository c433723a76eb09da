using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Puzzle;
using Toddo.Scenes;
using Toddo.Scenes.Levels;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Puzzle;

/// <summary>
/// A level written in the level format, built by the game's level builder and started past its
/// start card, headless; with the pieces the undo and hint tests look at.
/// </summary>
internal sealed record PlayedLevel(Engine Engine, ScriptedInput Input, LevelHistory History, LevelHints Hints, Solution Goal, PlayerMovement Hero)
{
    public const float Frame = 1f / 60f;

    public static PlayedLevel Start(string levelText)
    {
        GameStart.Prepare(GameSceneRun.Content);
        var level = LevelReader.Parse(levelText, "played.level");
        var catalog = new SceneCatalog();
        catalog.Add("Played", scene => Toddo.Scenes.Play.LevelSceneBuilder.Build(scene, level));
        var input = new ScriptedInput();
        var engine = new Engine(catalog, input);
        engine.LoadNow("Played");
        engine.Frames(40, Frame);
        ScenePlay.Press(engine, "PlayButton");
        engine.Frames(3, Frame);
        var keeper = SceneObject.Find("History")!;
        return new PlayedLevel(
            engine,
            input,
            keeper.GetComponent<LevelHistory>()!,
            keeper.GetComponent<LevelHints>()!,
            SceneObject.Find(PuzzleNames.Solution)!.GetComponent<Solution>()!,
            SceneObject.Find(HeroNames.ObjectName)!.GetComponent<PlayerMovement>()!);
    }
}
