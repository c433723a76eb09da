namespace Toddo.Platform.Core;

/// <summary>Scene loading for behaviours.</summary>
public static class SceneManager
{
    /// <summary>The name of the scene that is running now.</summary>
    public static string ActiveName => Engine.Current.Scene.Name;

    /// <summary>Whether the game has a scene of that name.</summary>
    public static bool Exists(string name) => Engine.Current.Catalog.Contains(name);

    /// <summary>Replaces the scene at the end of this frame; static fields of behaviours live on.</summary>
    public static void Load(string name) => Engine.Current.RequestLoad(name);
}
