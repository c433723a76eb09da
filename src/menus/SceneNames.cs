using System.Globalization;

namespace Toddo.Menus;

/// <summary>
/// The names of the game's scenes: the catalogue registers its builders under these, and every
/// button, pause menu and level file that sends the player on names one of them.
/// </summary>
internal static class SceneNames
{
    /// <summary>The hub: the start menu, the world maps and the story panels; every "back to the menu" leads here.</summary>
    public const string MainMenu = "Toddo_MainMenu";

    /// <summary>The intro on its own, replayed from the start menu.</summary>
    public const string Intro = "Toddo_Intro";

    /// <summary>The replay of cutscene one (the Meadow to the Sea), opened from the clip menu.</summary>
    public const string ClipOne = "Toddo_ClipOne";

    /// <summary>The replay of cutscene two (the Sea to the Desert).</summary>
    public const string ClipTwo = "Toddo_ClipTwo";

    /// <summary>The replay of the outro.</summary>
    public const string ClipOutro = "Toddo_ClipOutro";

    /// <summary>The secret level behind the hidden entry of one level of the Sea.</summary>
    public const string Secret = "Toddo_Secret";

    /// <summary>The level editor, opened from the start menu once world 1's first level is won; "My levels" is a page of it.</summary>
    public const string Editor = "Toddo_Editor";

    /// <summary>A level the player made, played from the editor or from "My levels"; both lead back to the editor.</summary>
    public const string OwnLevel = "Toddo_OwnLevel";

    /// <summary>A practice level, made for the player when it opens; its next button makes the next one.</summary>
    public const string Practice = "Toddo_Practice";

    /// <summary>The scene that shows the typed dialogue effects.</summary>
    public const string DialogueDemo = "DialogueDemo";

    /// <summary>A level's scene: "World1_Level3" by day, "World1_Night3" by night.</summary>
    public static string Level(int world, int level, bool night) =>
        string.Create(CultureInfo.InvariantCulture, $"World{world}_{(night ? "Night" : "Level")}{level}");
}
