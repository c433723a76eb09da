using Toddo.Platform.Core;

namespace Toddo.Scenes.Ui;

/// <summary>Whether the window stands upright (a phone held tall) or lies wide; menus lay out for both.</summary>
internal static class ScreenShape
{
    /// <summary>The window is taller than wide.</summary>
    public static bool IsTall => Screen.Width < Screen.Height;
}
