namespace Toddo.Menus;

/// <summary>What the main menu opens on; the values live on across scene loads for the whole run (in the game's <see cref="SharedState"/>).</summary>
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

    /// <summary>The intro that play opened has ended: the next play shows the world 1 tutorial.</summary>
    public static bool TutorialDue
    {
        get => GameContext.Current.Shared.TutorialDue;
        set => GameContext.Current.Shared.TutorialDue = value;
    }
}
