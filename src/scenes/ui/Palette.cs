/*
 * Fixed colours are built once, when the class is initialised, and read directly by the code that
 * draws, so changing one recolours each of its users.
 */
using Toddo.Platform.Core;

namespace Toddo.Scenes.Ui;

/// <summary>The colours of the game's screens, in one place so every panel agrees.</summary>
internal static class Palette
{
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color InkSoft = Color.FromHex("#5C5F7A");
    /// <summary>
    /// Serves both as the saving notice's text on its dark panel and as the story cover's colour,
    /// there starting at alpha 0.
    /// </summary>
    public static readonly Color Paper = Color.FromHex("#FFF8EC");
    public static readonly Color Sun = Color.FromHex("#FFC93C");
    public static readonly Color Leaf = Color.FromHex("#385723");
    public static readonly Color Berry = Color.FromHex("#BF0000");
    public static readonly Color Sky = Color.FromHex("#BDE8F5");
    public static readonly Color SkyLow = Color.FromHex("#E9F7FB");
    public static readonly Color Night = Color.FromHex("#1E2346");
    public static readonly Color NightLow = Color.FromHex("#3A3F73");
    /// <summary>
    /// At 0.55 alpha, ordinary blending lets 45% of what lies beneath show through.
    /// </summary>
    public static readonly Color Shade = Color.FromHex("#1B1E33").WithAlpha(0.55f);
    public static readonly Color White = Color.White;
}
