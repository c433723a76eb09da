using Toddo.Platform.Core;

namespace Toddo.Platform.Storage;

/// <summary>
/// The preferences of the engine running here (<see cref="EngineServices.Preferences"/>; see
/// <see cref="EnginePreferences"/>), for code with no scene at hand.
/// </summary>
public static class Preferences
{
    /// <summary>The name of the preferences file inside the data directory.</summary>
    public const string FileName = "preferences.json";

    private static EnginePreferences Stored => EngineServices.Current.Preferences;

    /// <inheritdoc cref="EnginePreferences.GetInt"/>
    public static int GetInt(string key, int defaultValue = 0) => Stored.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Stored.SetInt(key, value);

    /// <inheritdoc cref="EnginePreferences.GetFloat"/>
    public static float GetFloat(string key, float defaultValue = 0f) => Stored.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Stored.SetFloat(key, value);

    /// <inheritdoc cref="EnginePreferences.SetFloatUnsaved"/>
    public static void SetFloatUnsaved(string key, float value) => Stored.SetFloatUnsaved(key, value);

    /// <inheritdoc cref="EnginePreferences.SaveUnsaved"/>
    public static void SaveUnsaved() => Stored.SaveUnsaved();

    /// <inheritdoc cref="EnginePreferences.HasKey"/>
    public static bool HasKey(string key) => Stored.HasKey(key);

    public static void DeleteKey(string key) => Stored.DeleteKey(key);

    /// <inheritdoc cref="EnginePreferences.DeleteAll"/>
    public static void DeleteAll() => Stored.DeleteAll();

    /// <inheritdoc cref="EnginePreferences.DeletePlayerKeys"/>
    public static void DeletePlayerKeys(Func<string, bool> isPlayerKey) => Stored.DeletePlayerKeys(isPlayerKey);

    /// <inheritdoc cref="EnginePreferences.PlayerKeys"/>
    public static Func<string, bool> PlayerKeys
    {
        get => Stored.PlayerKeys;
        set => Stored.PlayerKeys = value;
    }

    /// <inheritdoc cref="EnginePreferences.GetIntIn"/>
    public static int GetIntIn(string folder, string key, int defaultValue = 0) => Stored.GetIntIn(folder, key, defaultValue);

    /// <inheritdoc cref="EnginePreferences.CopyFromDataDirectory"/>
    public static void CopyFromDataDirectory(string path, Func<string, bool> match) => Stored.CopyFromDataDirectory(path, match);

    /// <inheritdoc cref="EnginePreferences.DeleteInDataDirectory"/>
    public static void DeleteInDataDirectory(Func<string, bool> match) => Stored.DeleteInDataDirectory(match);

    /// <inheritdoc cref="EnginePreferences.Reload"/>
    public static void Reload() => Stored.Reload();
}
