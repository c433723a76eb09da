namespace Toddo.Menus;

/// <summary>Which buttons the main menu has set shining; lives on across scene loads for the whole run (in the game's <see cref="SharedState"/>).</summary>
internal partial class StarController
{
    /// <summary>The night buttons were set shining in this run of the program.</summary>
    public static bool NightButtonShine
    {
        get => GameContext.Current.Shared.NightButtonShine;
        set => GameContext.Current.Shared.NightButtonShine = value;
    }

    /// <summary>The skin buttons were set shining in this run of the program.</summary>
    public static bool SkinButtonShine
    {
        get => GameContext.Current.Shared.SkinButtonShine;
        set => GameContext.Current.Shared.SkinButtonShine = value;
    }
}
