using Toddo.Platform.Core;

namespace Toddo.Platform.Storage;

/// <summary>
/// The key-value preferences of the engine running here (<see cref="EngineServices.Preferences"/>),
/// kept as "preferences.json" in its data folder. Loaded on first use (and again whenever the
/// folder has moved); every set or delete is written to disk before it returns. See
/// <see cref="PreferenceStore"/> for how integers and floats are kept apart.
/// </summary>
public static class Preferences
{
    /// <summary>The name of the preferences file inside the data directory.</summary>
    public const string FileName = "preferences.json";

    private static PreferenceStore Store => EngineServices.Current.Preferences;

    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>Sets a float without writing the file yet (a value that changes every frame); see <see cref="SaveUnsaved"/>.</summary>
    public static void SetFloatUnsaved(string key, float value) => Store.SetFloatUnsaved(key, value);

    /// <summary>Writes what <see cref="SetFloatUnsaved"/> changed, if anything.</summary>
    public static void SaveUnsaved() => EngineServices.Current.PreferencesIfLoaded?.SaveUnsaved();

    /// <summary>Whether <paramref name="key"/> holds a value of either kind.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every key; afterwards each reads as its default.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Forgets what was loaded; the next access reads the file again.</summary>
    public static void Reload() => EngineServices.Current.ReloadPreferences();
}
