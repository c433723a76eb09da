using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Scenes;
using Toddo.Tests.Platform.Core;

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

    /// <summary>A touch on the middle of the interface object <paramref name="name"/>, held for two frames, as a player gives it.</summary>
    public static void Tap(Engine engine, ScriptedInput input, string name)
    {
        input.Position = engine.Scene.FindAny(name)!.GetComponent<UiRect>()!.ScreenRect.Center;
        engine.Frames(1);
        input.Held = true;
        engine.Frames(2);
        input.Held = false;
        engine.Frames(1);
    }
}
