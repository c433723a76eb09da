using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Platform.Tween;

namespace Toddo.Progress;

/// <summary>
/// The player's settings (text speed, motion, text size, colour-safe cues, school sums, language,
/// full screen), kept as preferences under their own keys. They are read once into plain fields,
/// so a behaviour may ask them every frame for nothing; every change is stored at once.
/// </summary>
public static class GameSettings
{
    /// <summary>The languages the game speaks, English first: it fills what another lacks.</summary>
    public static readonly IReadOnlyList<string> Languages = ["en", "de", "fr", "es"];

    public static TextSpeed TextSpeed { get; internal set; } = TextSpeed.Normal;

    public static bool ReduceMotion { get; internal set; }

    public static bool LargerText { get; internal set; }

    public static bool ColourSafe { get; internal set; } = true;

    /// <summary>The term line is shown as a school sum; the term itself stays as it is.</summary>
    public static bool SchoolSums { get; internal set; }

    /// <summary>Full screen, as the window is asked to be (F11 changes it too; it is stored as the window closes).</summary>
    public static bool Fullscreen
    {
        get => WindowMode.Fullscreen;
        internal set => WindowMode.Fullscreen = value;
    }

    /// <summary>The language's code, "en" or "de".</summary>
    public static string Language { get; internal set; } = "en";

    /// <summary>How much faster than normal dialogue types: 0.5, 1 or 2 (instant is handled apart).</summary>
    public static float TextSpeedFactor => TextSpeed switch
    {
        TextSpeed.Slow => 0.5f,
        TextSpeed.Fast => 2f,
        _ => 1f,
    };

    /// <summary>Reads every setting from the preferences; the first start takes the system's language where the game speaks it.</summary>
    public static void Load()
    {
        var speed = Preferences.GetInt(PreferenceKeys.TextSpeed, (int)TextSpeed.Normal);
        TextSpeed = Enum.IsDefined((TextSpeed)speed) ? (TextSpeed)speed : TextSpeed.Normal;
        ReduceMotion = Preferences.GetInt(PreferenceKeys.ReduceMotion) == 1;
        LargerText = Preferences.GetInt(PreferenceKeys.LargerText) == 1;
        ColourSafe = Preferences.GetInt(PreferenceKeys.ColourSafe, 1) == 1;
        SchoolSums = Preferences.GetInt(PreferenceKeys.SchoolSums) == 1;
        Fullscreen = Preferences.GetInt(PreferenceKeys.Fullscreen) == 1;
        var language = Preferences.GetInt(PreferenceKeys.Language, -1);
        Language = language >= 0 && language < Languages.Count ? Languages[language] : SystemLanguage(CultureInfo.CurrentUICulture);
        Motion.Reduced = ReduceMotion;
    }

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

    public static void SetTextSpeed(TextSpeed speed)
    {
        TextSpeed = speed;
        Preferences.SetInt(PreferenceKeys.TextSpeed, (int)speed);
    }

    public static void SetReduceMotion(bool on)
    {
        ReduceMotion = on;
        Motion.Reduced = on;
        Store(PreferenceKeys.ReduceMotion, on);
    }

    public static void SetLargerText(bool on)
    {
        LargerText = on;
        Store(PreferenceKeys.LargerText, on);
    }

    public static void SetColourSafe(bool on)
    {
        ColourSafe = on;
        Store(PreferenceKeys.ColourSafe, on);
    }

    public static void SetSchoolSums(bool on)
    {
        SchoolSums = on;
        Store(PreferenceKeys.SchoolSums, on);
    }

    public static void SetFullscreen(bool on)
    {
        Fullscreen = on;
        Store(PreferenceKeys.Fullscreen, on);
    }

    /// <summary>Chooses one of <see cref="Languages"/>; any other code is refused.</summary>
    public static void SetLanguage(string language)
    {
        var index = IndexOf(language);
        if (index < 0)
        {
            throw new ArgumentException($"The game does not speak '{language}'", nameof(language));
        }
        Language = language;
        Preferences.SetInt(PreferenceKeys.Language, index);
    }

    /// <summary>The culture numbers on screen are written in: the chosen language's.</summary>
    public static CultureInfo Culture => CultureOf(Language);

    /// <summary>How a language writes numbers: English with a decimal point, the others with a comma.</summary>
    public static CultureInfo CultureOf(string language) => language == Languages[0] ? English : German;

    private static readonly CultureInfo German = CultureInfo.GetCultureInfo("de-DE");
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-GB");

    private static int IndexOf(string language)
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

    /// <summary>Writes every setting again, e.g. after the preferences were wiped by starting over: settings are not progress.</summary>
    public static void StoreAll()
    {
        SetTextSpeed(TextSpeed);
        SetReduceMotion(ReduceMotion);
        SetLargerText(LargerText);
        SetColourSafe(ColourSafe);
        SetSchoolSums(SchoolSums);
        SetFullscreen(Fullscreen);
        SetLanguage(Language);
    }

    /// <summary>The window's last place and size out of full screen, or null before the first close.</summary>
    public static (int X, int Y, int Width, int Height)? WindowPlace()
    {
        string[] keys = [PreferenceKeys.WindowX, PreferenceKeys.WindowY, PreferenceKeys.WindowWidth, PreferenceKeys.WindowHeight];
        if (!keys.All(Preferences.HasKey))
        {
            return null;
        }
        return (Preferences.GetInt(PreferenceKeys.WindowX), Preferences.GetInt(PreferenceKeys.WindowY),
            Preferences.GetInt(PreferenceKeys.WindowWidth), Preferences.GetInt(PreferenceKeys.WindowHeight));
    }

    /// <summary>Stores where the window stood and how big it was, and whether it was in full screen.</summary>
    public static void StoreWindow(int x, int y, int width, int height)
    {
        Preferences.SetInt(PreferenceKeys.WindowX, x);
        Preferences.SetInt(PreferenceKeys.WindowY, y);
        Preferences.SetInt(PreferenceKeys.WindowWidth, width);
        Preferences.SetInt(PreferenceKeys.WindowHeight, height);
        Store(PreferenceKeys.Fullscreen, Fullscreen);
    }

    private static void Store(string key, bool on) => Preferences.SetInt(key, on ? 1 : 0);
}
