namespace Toddo.Menus;

/// <summary>The skin chosen in the skin menu; lives on across scene loads for the whole run.</summary>
public partial class SkinManager
{
    /// <summary>The selected skin; set from preference "SkinNumber" when the skin manager is created.</summary>
    public static int selectedSkin;
}
