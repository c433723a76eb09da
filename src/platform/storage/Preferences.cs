using Toddo.Platform.Core;

namespace Toddo.Platform.Storage;

/// <summary>
/// The key-value preferences of the engine running here (<see cref="EngineServices.Preferences"/>),
/// kept as "preferences.json" in its data folder. Loaded on first use (and again whenever the
/// folder has moved); every set or delete is written to disk before it returns. See
/// <see cref="PreferenceStore"/> for how integers and floats are kept apart.
/// <para>
/// Several players may share the data folder. The keys <see cref="EngineServices.PlayerKeys"/>
/// names belong to the current player: while that player's files live in a folder of their own
/// (<see cref="DataDirectory.PlayerFolder"/>), those keys are read from and written to a
/// "preferences.json" there, and every other key (what the computer shares) stays in the data
/// folder's. The first player's keys sit beside the shared ones, as they always have.
/// </para>
/// </summary>
public static class Preferences
{
    /// <summary>The name of the preferences file inside the data directory.</summary>
    public const string FileName = "preferences.json";

    private static PreferenceStore Store => EngineServices.Current.Preferences;

    private static PreferenceStore StoreOf(string key) => EngineServices.Current.PreferencesOf(key);

    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0) => StoreOf(key).GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => StoreOf(key).SetInt(key, value);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => StoreOf(key).GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => StoreOf(key).SetFloat(key, value);

    /// <summary>Sets a float without writing the file yet (a value that changes every frame); see <see cref="SaveUnsaved"/>.</summary>
    public static void SetFloatUnsaved(string key, float value) => StoreOf(key).SetFloatUnsaved(key, value);

    /// <summary>Writes what <see cref="SetFloatUnsaved"/> changed, if anything.</summary>
    public static void SaveUnsaved()
    {
        EngineServices.Current.PreferencesIfLoaded?.SaveUnsaved();
        EngineServices.Current.PlayerPreferencesIfLoaded?.SaveUnsaved();
    }

    /// <summary>Whether <paramref name="key"/> holds a value of either kind.</summary>
    public static bool HasKey(string key) => StoreOf(key).HasKey(key);

    public static void DeleteKey(string key) => StoreOf(key).DeleteKey(key);

    /// <summary>Removes every key, the computer's and the current player's; afterwards each reads as its default.</summary>
    public static void DeleteAll()
    {
        Store.DeleteAll();
        if (DataDirectory.PlayerFolder is not null)
        {
            EngineServices.Current.PlayerPreferences.DeleteAll();
        }
    }

    /// <summary>
    /// Removes the current player's keys, those <paramref name="isPlayerKey"/> names, and leaves
    /// what the computer shares and every other player's keys as they are (starting over).
    /// </summary>
    public static void DeletePlayerKeys(Func<string, bool> isPlayerKey)
    {
        ArgumentNullException.ThrowIfNull(isPlayerKey);
        EngineServices.Current.PlayerPreferences.DeleteWhere(isPlayerKey);
    }

    /// <summary>The computer's and the first player's keys are in the data folder's own store; their other players' in folders of their own.</summary>
    public static Func<string, bool> PlayerKeys
    {
        get => EngineServices.Current.PlayerKeys;
        set => EngineServices.Current.PlayerKeys = value;
    }

    /// <summary>
    /// The integer under <paramref name="key"/> in the preferences of the folder
    /// <paramref name="folder"/> (the data directory, or another player's folder), read without
    /// making it the current one; <paramref name="defaultValue"/> when absent or unreadable.
    /// </summary>
    public static int GetIntIn(string folder, string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = System.IO.Path.Join(folder, FileName);
        var services = EngineServices.Current;
        if (path == services.Preferences.FilePath)
        {
            return services.Preferences.GetInt(key, defaultValue);
        }
        return path == services.PlayerPreferences.FilePath ? services.PlayerPreferences.GetInt(key, defaultValue) : PreferenceStore.Load(path, services).GetInt(key, defaultValue);
    }

    /// <summary>Writes the keys of the data folder's own store that <paramref name="match"/> names to a preferences file at <paramref name="path"/>.</summary>
    public static void CopyFromDataDirectory(string path, Func<string, bool> match) => Store.CopyTo(path, match);

    /// <summary>Removes from the data folder's own store every key <paramref name="match"/> names.</summary>
    public static void DeleteInDataDirectory(Func<string, bool> match) => Store.DeleteWhere(match);

    /// <summary>Forgets what was loaded; the next access reads the file again.</summary>
    public static void Reload() => EngineServices.Current.ReloadPreferences();
}
