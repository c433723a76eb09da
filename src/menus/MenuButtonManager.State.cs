namespace Toddo.Menus;

/// <summary>What the main menu opens on; both values live on across scene loads for the whole run (in the game's <see cref="SharedState"/>).</summary>
internal partial class MenuButtonManager
{
    /// <summary>The world whose map the main menu opens on; 0 is the start menu. Set by a won level, by the pause menu and by the menu itself.</summary>
    public static int World
    {
        get => GameContext.Current.Shared.World;
        set => GameContext.Current.Shared.World = value;
    }

    /// <summary>The main menu opens the night map of <see cref="World"/>. Set by the level buttons and by the menu.</summary>
    public static bool ShadowWorld
    {
        get => GameContext.Current.Shared.ShadowWorld;
        set => GameContext.Current.Shared.ShadowWorld = value;
    }
}
