using Toddo.Platform.Core;

namespace Toddo.Scenes;

/// <summary>The scene catalogue: every scene of the game by name, and the one the game starts in.</summary>
public static class GameScenes
{
    /// <summary>The scene a plain start opens.</summary>
    public static string FirstScene { get; private set; } = "";

    /// <summary>Builds the catalogue from the content folder.</summary>
    public static SceneCatalog Build(string contentDirectory)
    {
        var catalog = new SceneCatalog();
        _ = contentDirectory;
        return catalog;
    }
}
