using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Puzzle;

namespace Toddo.Progress;

/// <summary>
/// The player's settings of the game running here (<see cref="PlayerSettings"/> of
/// <see cref="EngineServices.Current"/>), for code with no scene at hand, and the languages the
/// game speaks.
/// </summary>
internal static class GameSettings
{
    /// <summary>The languages the game speaks, English first (it fills what another lacks): one per row of the number rules.</summary>
    public static readonly IReadOnlyList<string> Languages = [.. NumberRules.All.Select(r => r.Language)];

    private static readonly CultureInfo German = CultureInfo.GetCultureInfo("de-DE");
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-GB");

    private static PlayerSettings Settings => PlayerSettings.Of(EngineServices.Current);

    public static TextSpeed TextSpeed
    {
        get => Settings.TextSpeed;
        internal set => Settings.TextSpeed = value;
    }

    public static bool ReduceMotion
    {
        get => Settings.ReduceMotion;
        internal set => Settings.ReduceMotion = value;
    }

    public static bool LargerText
    {
        get => Settings.LargerText;
        internal set => Settings.LargerText = value;
    }

    public static bool ColourSafe
    {
        get => Settings.ColourSafe;
        internal set => Settings.ColourSafe = value;
    }

    /// <inheritdoc cref="PlayerSettings.SchoolSums"/>
    public static bool SchoolSums
    {
        get => Settings.SchoolSums;
        internal set => Settings.SchoolSums = value;
    }

    /// <inheritdoc cref="PlayerSettings.Fullscreen"/>
    public static bool Fullscreen
    {
        get => Settings.Fullscreen;
        internal set => Settings.Fullscreen = value;
    }

    /// <inheritdoc cref="PlayerSettings.Language"/>
    public static string Language
    {
        get => Settings.Language;
        internal set => Settings.Language = value;
    }

    /// <inheritdoc cref="PlayerSettings.TextSpeedFactor"/>
    public static float TextSpeedFactor => Settings.TextSpeedFactor;

    /// <inheritdoc cref="PlayerSettings.Culture"/>
    public static CultureInfo Culture => Settings.Culture;

    /// <inheritdoc cref="PlayerSettings.Load"/>
    public static void Load() => Settings.Load();

    public static void SetTextSpeed(TextSpeed speed) => Settings.SetTextSpeed(speed);

    public static void SetReduceMotion(bool on) => Settings.SetReduceMotion(on);

    public static void SetLargerText(bool on) => Settings.SetLargerText(on);

    public static void SetColourSafe(bool on) => Settings.SetColourSafe(on);

    public static void SetSchoolSums(bool on) => Settings.SetSchoolSums(on);

    public static void SetFullscreen(bool on) => Settings.SetFullscreen(on);

    /// <inheritdoc cref="PlayerSettings.SetLanguage"/>
    public static void SetLanguage(string language) => Settings.SetLanguage(language);

    /// <inheritdoc cref="PlayerSettings.StoreAll"/>
    public static void StoreAll() => Settings.StoreAll();

    /// <inheritdoc cref="PlayerSettings.WindowPlace"/>
    public static (int X, int Y, int Width, int Height)? WindowPlace() => Settings.WindowPlace();

    /// <inheritdoc cref="PlayerSettings.StoreWindow"/>
    public static void StoreWindow(int x, int y, int width, int height) => Settings.StoreWindow(x, y, width, height);

    /// <summary>The game's language nearest to the system's: German for any German, English otherwise.</summary>
    public static string SystemLanguage(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            if (Languages.Contains(c.TwoLetterISOLanguageName))
            {
                return c.TwoLetterISOLanguageName;
            }
        }
        return Languages[0];
    }

    /// <summary>How a language writes numbers: English with a decimal point, the others with a comma.</summary>
    public static CultureInfo CultureOf(string language) => language == Languages[0] ? English : German;

    internal static int IndexOf(string language)
    {
        for (var i = 0; i < Languages.Count; i++)
        {
            if (Languages[i] == language)
            {
                return i;
            }
        }
        return -1;
    }
}
