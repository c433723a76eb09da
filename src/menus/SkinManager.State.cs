namespace Toddo.Menus;

/// <summary>The skin chosen in the skin menu; lives on across scene loads for the whole run (in the game's <see cref="SharedState"/>).</summary>
internal partial class SkinManager
{
    /// <summary>The selected skin; set from preference "SkinNumber" when the skin manager is created.</summary>
    public static int selectedSkin
    {
        get => GameContext.Current.Shared.SelectedSkin;
        set => GameContext.Current.Shared.SelectedSkin = value;
    }
}
