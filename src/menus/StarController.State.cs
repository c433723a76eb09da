namespace Toddo.Menus;

/// <summary>Which buttons the main menu has set shining; lives on across scene loads for the whole run.</summary>
public partial class StarController
{
    /// <summary>The night buttons were set shining in this run of the program.</summary>
    public static bool NightButtonShine;

    /// <summary>The skin buttons were set shining in this run of the program.</summary>
    public static bool SkinButtonShine;
}
