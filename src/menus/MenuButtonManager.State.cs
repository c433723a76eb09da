namespace Toddo.Menus;

/// <summary>What the main menu opens on; the values live on across scene loads for the whole run.</summary>
public partial class MenuButtonManager
{
    /// <summary>The world whose map the main menu opens on; 0 is the start menu. Set by a won level, by the pause menu and by the menu itself.</summary>
    public static int World;

    /// <summary>The main menu opens the night map of <see cref="World"/>. Set by the level buttons and by the menu.</summary>
    public static bool ShadowWorld;

    /// <summary>The intro that play opened has ended: the next play shows the world 1 tutorial.</summary>
    public static bool TutorialDue;
}
