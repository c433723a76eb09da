using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Scenes;

namespace Toddo.Tests.Scenes;

/// <summary>Loads one of the game's own scenes, headless, as a start of the game would: texts, art, sounds, the catalogue.</summary>
internal static class GameSceneRun
{
    public static readonly string Content = Path.Join(AppContext.BaseDirectory, "content");

    public static (Engine Engine, ScriptedInput Input) Load(string sceneName)
    {
        GameStart.Prepare(Content);
        var input = new ScriptedInput();
        var engine = new Engine(GameScenes.Build(Content), input);
        engine.LoadNow(sceneName);
        return (engine, input);
    }
}
