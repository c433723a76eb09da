using Toddo.Platform.Core;

namespace Toddo.Platform.Storage;

/// <summary>
/// One engine's key-value preferences, kept as "preferences.json" in its data folder. Loaded on
/// first use (and again whenever the folder has moved); every set or delete is written to disk
/// before it returns. See <see cref="PreferenceStore"/> for how integers and floats are kept apart.
/// <para>
/// Several players may share the data folder. The keys <see cref="PlayerKeys"/> names belong to
/// the current player: while that player's files live in a folder of their own
/// (<see cref="DataFolder.PlayerFolder"/>), those keys are read from and written to a
/// "preferences.json" there, and every other key (what the computer shares) stays in the data
/// folder's. The first player's keys sit beside the shared ones, as they always have.
/// </para>
/// </summary>
public sealed class EnginePreferences
{
    private readonly EngineServices services;
    private PreferenceStore? shared;
    private PreferenceStore? player;

    internal EnginePreferences(EngineServices services)
    {
        this.services = services;
    }

    private DataFolder DataFolder => services.DataFolder;

    /// <summary>The data folder's own store: what the computer shares, and the first player's keys.</summary>
    public PreferenceStore Shared
    {
        get
        {
            var path = DataFolder.Combine(Preferences.FileName);
            if (shared is null || shared.FilePath != path)
            {
                shared = PreferenceStore.Load(path, services);
            }
            return shared;
        }
    }

    /// <summary>
    /// The store of the current player's own keys: the data folder's own for the first player,
    /// otherwise "preferences.json" in the player's folder (<see cref="DataFolder.PlayerFolder"/>).
    /// </summary>
    public PreferenceStore Player
    {
        get
        {
            if (DataFolder.PlayerFolder is null)
            {
                return Shared;
            }
            var path = System.IO.Path.Join(DataFolder.PlayerPath, Preferences.FileName);
            if (player is null || player.FilePath != path)
            {
                player = PreferenceStore.Load(path, services);
            }
            return player;
        }
    }

    /// <summary>
    /// Which preference keys belong to a player rather than to the computer. The game sets it
    /// before it chooses a player other than the first; until then every key is the computer's.
    /// </summary>
    public Func<string, bool> PlayerKeys { get; set; } = static _ => false;

    /// <summary>The data folder's store if it was read, without reading it.</summary>
    public PreferenceStore? SharedIfLoaded => shared;

    /// <summary>The store that holds <paramref name="key"/>: the current player's for a player's key, else the data folder's.</summary>
    public PreferenceStore StoreOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return DataFolder.PlayerFolder is not null && PlayerKeys(key) ? Player : Shared;
    }

    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public int GetInt(string key, int defaultValue = 0) => StoreOf(key).GetInt(key, defaultValue);

    public void SetInt(string key, int value) => StoreOf(key).SetInt(key, value);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => StoreOf(key).GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => StoreOf(key).SetFloat(key, value);

    /// <summary>Sets a float without writing the file yet (a value that changes every frame); see <see cref="SaveUnsaved"/>.</summary>
    public void SetFloatUnsaved(string key, float value) => StoreOf(key).SetFloatUnsaved(key, value);

    /// <summary>Writes what <see cref="SetFloatUnsaved"/> changed, if anything.</summary>
    public void SaveUnsaved()
    {
        shared?.SaveUnsaved();
        player?.SaveUnsaved();
    }

    /// <summary>Whether <paramref name="key"/> holds a value of either kind.</summary>
    public bool HasKey(string key) => StoreOf(key).HasKey(key);

    public void DeleteKey(string key) => StoreOf(key).DeleteKey(key);

    /// <summary>Removes every key, the computer's and the current player's; afterwards each reads as its default.</summary>
    public void DeleteAll()
    {
        Shared.DeleteAll();
        if (DataFolder.PlayerFolder is not null)
        {
            Player.DeleteAll();
        }
    }

    /// <summary>
    /// Removes the current player's keys, those <paramref name="isPlayerKey"/> names, and leaves
    /// what the computer shares and every other player's keys as they are (starting over).
    /// </summary>
    public void DeletePlayerKeys(Func<string, bool> isPlayerKey)
    {
        ArgumentNullException.ThrowIfNull(isPlayerKey);
        Player.DeleteWhere(isPlayerKey);
    }

    /// <summary>
    /// The integer under <paramref name="key"/> in the preferences of the folder
    /// <paramref name="folder"/> (the data directory, or another player's folder), read without
    /// making it the current one; <paramref name="defaultValue"/> when absent or unreadable.
    /// </summary>
    public int GetIntIn(string folder, string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = System.IO.Path.Join(folder, Preferences.FileName);
        if (path == Shared.FilePath)
        {
            return Shared.GetInt(key, defaultValue);
        }
        return path == Player.FilePath ? Player.GetInt(key, defaultValue) : PreferenceStore.Load(path, services).GetInt(key, defaultValue);
    }

    /// <summary>Writes the keys of the data folder's own store that <paramref name="match"/> names to a preferences file at <paramref name="path"/>.</summary>
    public void CopyFromDataDirectory(string path, Func<string, bool> match) => Shared.CopyTo(path, match);

    /// <summary>Removes from the data folder's own store every key <paramref name="match"/> names.</summary>
    public void DeleteInDataDirectory(Func<string, bool> match) => Shared.DeleteWhere(match);

    /// <summary>Forgets what was loaded; the next access reads the files again.</summary>
    public void Reload()
    {
        shared = null;
        player = null;
    }
}
