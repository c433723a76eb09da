using System.Globalization;

namespace Toddo.Progress;

/// <summary>
/// Every key of the preference store. Integers unless marked float; an absent key reads as 0.
/// </summary>
internal static class PreferenceKeys
{
    /// <summary>Story progress, 0 (new game) to 7 (outro shown).</summary>
    public const string Intro = "intro";

    /// <summary>1 once the player has seen the intro to its last screen: from then on it can be skipped whole.</summary>
    public const string IntroSeen = "IntroSeen";

    /// <summary>1 once cutscene one has been seen to its last screen.</summary>
    public const string CutsceneOneSeen = "CutsceneOneSeen";

    /// <summary>1 once cutscene two has been seen to its last screen.</summary>
    public const string CutsceneTwoSeen = "CutsceneTwoSeen";

    /// <summary>1 once the outro has been seen to its last screen.</summary>
    public const string OutroSeen = "OutroSeen";

    /// <summary>The skin the hero wears.</summary>
    public const string SkinNumber = "SkinNumber";

    /// <summary>Prefix of "SkinUnlock" + n: 1 when skin n is unlocked. Use <see cref="SkinUnlock"/>.</summary>
    public const string SkinUnlockPrefix = "SkinUnlock";

    /// <summary>Prefix of "NewSkin" + n: 1 when skin n's new-skin label was shown. Use <see cref="NewSkin"/>.</summary>
    public const string NewSkinPrefix = "NewSkin";

    /// <summary>1 when the secret level was won and the secret skin is unlocked.</summary>
    public const string SecretSkin = "SecretSkin";

    /// <summary>Float: the music slider's value.</summary>
    public const string MusikVolume = "MusikVolume";

    /// <summary>Float: the effects slider's value.</summary>
    public const string EffektVolume = "EffektVolume";

    /// <summary>The text speed of dialogue: 0 slow, 1 normal (when absent), 2 fast, 3 instant.</summary>
    public const string TextSpeed = "TextSpeed";

    /// <summary>1: no shaking or waving text, no punch pulses, no spins.</summary>
    public const string ReduceMotion = "ReduceMotion";

    /// <summary>1: the HUD and the panels write one step bigger.</summary>
    public const string LargerText = "LargerText";

    /// <summary>0 turns the colour-safe cues off (signs on plain tiles, patterned add and take-away tiles, an underlined newest piece); absent reads as on.</summary>
    public const string ColourSafe = "ColourSafe";

    /// <summary>1: the term line is written as in school ("(2 + 3) × 4"); absent reads as off.</summary>
    public const string SchoolSums = "SchoolSums";

    /// <summary>The language: 0 English, 1 German; absent until chosen (the system's language is taken then).</summary>
    public const string Language = "Language";

    /// <summary>1 while the window is in full screen.</summary>
    public const string Fullscreen = "Fullscreen";

    /// <summary>The window's last position and size in screen pixels (absent before the first close).</summary>
    public const string WindowX = "WindowX";

    public const string WindowY = "WindowY";

    public const string WindowWidth = "WindowWidth";

    public const string WindowHeight = "WindowHeight";

    // A player's own keys: the story's progress, the looks and what was seen. Every other key is
    // shared by whoever plays on the computer (volumes, settings, the window's place).
    private static readonly string[] playerKeys = [Intro, IntroSeen, CutsceneOneSeen, CutsceneTwoSeen, OutroSeen, SkinNumber, SecretSkin];
    private static readonly string[] playerPrefixes = [SkinUnlockPrefix, NewSkinPrefix];

    /// <summary>
    /// Whether <paramref name="key"/> belongs to one player (kept in that player's folder, wiped by
    /// starting over) rather than to the computer. A new per-player key is added here.
    /// </summary>
    public static bool IsPlayerKey(string key) =>
        playerKeys.Contains(key, StringComparer.Ordinal)
        || playerPrefixes.Any(prefix => key.Length > prefix.Length && key.StartsWith(prefix, StringComparison.Ordinal) && key[prefix.Length..].All(char.IsAsciiDigit));

    /// <summary>"SkinUnlock" followed by <paramref name="skin"/> in decimal digits, e.g. "SkinUnlock10".</summary>
    public static string SkinUnlock(int skin) => SkinUnlockPrefix + skin.ToString(CultureInfo.InvariantCulture);

    /// <summary>"NewSkin" followed by <paramref name="skin"/> in decimal digits, e.g. "NewSkin3".</summary>
    public static string NewSkin(int skin) => NewSkinPrefix + skin.ToString(CultureInfo.InvariantCulture);
}
