using System.Globalization;

namespace Toddo.Menus;

/// <summary>
/// The names of the game's scenes: the catalogue registers its builders under these, and every
/// button, pause menu and level file that sends the player on names one of them.
/// </summary>
public static class SceneNames
{
    /// <summary>The hub with the world map; every "back to the menu" leads here.</summary>
    public const string MainMenu = "Toddo_MainMenu";

    /// <summary>The intro on its own, replayed from the start menu.</summary>
    public const string Intro = "Toddo_Intro";

    /// <summary>The scene that shows the typed dialogue effects.</summary>
    public const string DialogueDemo = "DialogueDemo";

    /// <summary>A level's scene: "World1_Level3" by day, "World1_Night3" by night.</summary>
    public static string Level(int world, int level, bool night) =>
        string.Create(CultureInfo.InvariantCulture, $"World{world}_{(night ? "Night" : "Level")}{level}");
}
