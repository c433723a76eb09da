using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Platform.Tween;

namespace Toddo.Progress;

/// <summary>
/// One game's player settings (text speed, motion, text size, colour-safe cues, school sums,
/// language, full screen), kept as preferences under their own keys. They are read once into plain
/// fields, so a behaviour may ask them every frame for nothing; every change is stored at once.
/// </summary>
internal sealed class PlayerSettings(EngineServices services)
{
    private EnginePreferences Stored => services.Preferences;

    /// <summary>The settings of the game on <paramref name="services"/>.</summary>
    public static PlayerSettings Of(EngineServices services) => GameContext.Of(services).Settings;

    public TextSpeed TextSpeed { get; internal set; } = TextSpeed.Normal;

    public bool ReduceMotion { get; internal set; }

    public bool LargerText { get; internal set; }

    public bool ColourSafe { get; internal set; } = true;

    /// <summary>The term line is shown as a school sum (so at first); off shows the term's own form. The term itself stays as it is.</summary>
    public bool SchoolSums { get; internal set; } = true;

    /// <summary>Full screen, as the window is asked to be (F11 changes it too; it is stored as the window closes).</summary>
    public bool Fullscreen
    {
        get => WindowMode.Fullscreen;
        internal set => WindowMode.Fullscreen = value;
    }

    /// <summary>The language's code, "en" or "de".</summary>
    public string Language { get; internal set; } = "en";

    /// <summary>
    /// How much faster than normal dialogue types: 0.3, 1 or 2 (instant is handled apart). Text
    /// types at most one character a frame, so slow must stay under the frame rate to be slower
    /// than normal: 0.3 of the usual 150 characters a second is 45.
    /// </summary>
    public float TextSpeedFactor => TextSpeed switch
    {
        TextSpeed.Slow => 0.3f,
        TextSpeed.Fast => 2f,
        _ => 1f,
    };

    /// <summary>Reads every setting from the preferences; the first start takes the system's language where the game speaks it.</summary>
    public void Load()
    {
        var speed = Stored.GetInt(PreferenceKeys.TextSpeed, (int)TextSpeed.Normal);
        TextSpeed = Enum.IsDefined((TextSpeed)speed) ? (TextSpeed)speed : TextSpeed.Normal;
        ReduceMotion = Stored.GetInt(PreferenceKeys.ReduceMotion) == 1;
        LargerText = Stored.GetInt(PreferenceKeys.LargerText) == 1;
        ColourSafe = Stored.GetInt(PreferenceKeys.ColourSafe, 1) == 1;
        SchoolSums = Stored.GetInt(PreferenceKeys.SchoolSums, 1) == 1;
        Fullscreen = Stored.GetInt(PreferenceKeys.Fullscreen) == 1;
        var language = Stored.GetInt(PreferenceKeys.Language, -1);
        Language = language >= 0 && language < GameSettings.Languages.Count ? GameSettings.Languages[language] : GameSettings.SystemLanguage(CultureInfo.CurrentUICulture);
        Motion.Reduced = ReduceMotion;
    }

    public void SetTextSpeed(TextSpeed speed)
    {
        TextSpeed = speed;
        Stored.SetInt(PreferenceKeys.TextSpeed, (int)speed);
    }

    public void SetReduceMotion(bool on)
    {
        ReduceMotion = on;
        Motion.Reduced = on;
        Store(PreferenceKeys.ReduceMotion, on);
    }

    public void SetLargerText(bool on)
    {
        LargerText = on;
        Store(PreferenceKeys.LargerText, on);
    }

    public void SetColourSafe(bool on)
    {
        ColourSafe = on;
        Store(PreferenceKeys.ColourSafe, on);
    }

    public void SetSchoolSums(bool on)
    {
        SchoolSums = on;
        Store(PreferenceKeys.SchoolSums, on);
    }

    public void SetFullscreen(bool on)
    {
        Fullscreen = on;
        Store(PreferenceKeys.Fullscreen, on);
    }

    /// <summary>Chooses one of <see cref="GameSettings.Languages"/>; any other code is refused.</summary>
    public void SetLanguage(string language)
    {
        var index = GameSettings.IndexOf(language);
        if (index < 0)
        {
            throw new ArgumentException($"The game does not speak '{language}'", nameof(language));
        }
        Language = language;
        Stored.SetInt(PreferenceKeys.Language, index);
    }

    /// <summary>The culture numbers on screen are written in: the chosen language's.</summary>
    public CultureInfo Culture => GameSettings.CultureOf(Language);

    /// <summary>Writes every setting again, e.g. after the preferences were wiped by starting over: settings are not progress.</summary>
    public void StoreAll()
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
    public (int X, int Y, int Width, int Height)? WindowPlace()
    {
        string[] keys = [PreferenceKeys.WindowX, PreferenceKeys.WindowY, PreferenceKeys.WindowWidth, PreferenceKeys.WindowHeight];
        if (!keys.All(Stored.HasKey))
        {
            return null;
        }
        return (Stored.GetInt(PreferenceKeys.WindowX), Stored.GetInt(PreferenceKeys.WindowY),
            Stored.GetInt(PreferenceKeys.WindowWidth), Stored.GetInt(PreferenceKeys.WindowHeight));
    }

    /// <summary>Stores where the window stood and how big it was, and whether it was in full screen.</summary>
    public void StoreWindow(int x, int y, int width, int height)
    {
        Stored.SetInt(PreferenceKeys.WindowX, x);
        Stored.SetInt(PreferenceKeys.WindowY, y);
        Stored.SetInt(PreferenceKeys.WindowWidth, width);
        Stored.SetInt(PreferenceKeys.WindowHeight, height);
        Store(PreferenceKeys.Fullscreen, Fullscreen);
    }

    private void Store(string key, bool on) => Stored.SetInt(key, on ? 1 : 0);
}
