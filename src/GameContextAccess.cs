using Toddo.Platform.Core;

namespace Toddo;

/// <summary>How a behaviour or builder reaches its game.</summary>
internal static class GameContextAccess
{
    /// <summary>The game this component's scene runs in.</summary>
    public static GameContext Game(this Component component) => GameContext.Of(component.Services);

    /// <summary>The game this scene runs in.</summary>
    public static GameContext Game(this Scene scene) => GameContext.Of(scene.Engine.Services);
}
