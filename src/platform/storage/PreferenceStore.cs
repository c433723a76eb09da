using Toddo.Platform.Core;

namespace Toddo.Platform.Storage;

/// <summary>
/// Integer and float values by key, kept in one JSON file and written through at once: every
/// change rewrites the file (atomically) before the call returns. Integers and floats are kept
/// apart, as the usual engine stores do: a key holds one kind of value, reading it as the other
/// kind gives the default, and setting it as the other kind replaces it.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    private PreferenceStore(string filePath)
    {
        FilePath = filePath;
    }

    /// <summary>The file this store reads and writes.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Reads the store from <paramref name="filePath"/>. A missing or empty file is an empty store.
    /// A damaged one (not JSON of the store's shape) is moved aside and kept, an error is logged,
    /// and the store starts empty; the next change writes a fresh file.
    /// </summary>
    public static PreferenceStore Load(string filePath)
    {
        var store = new PreferenceStore(filePath);
        if (!Files.Exists(filePath))
        {
            return store;
        }
        var text = Files.ReadAllText(filePath);
        if (string.IsNullOrWhiteSpace(text))
        {
            return store;
        }
        try
        {
            var file = JsonRecords.Deserialize<PreferenceFile>(text);
            store.Fill(file);
        }
        catch (JsonRecordException e)
        {
            var kept = Files.MoveAsideDamaged(filePath);
            Log.Error($"Preferences file {filePath} is damaged ({e.Message}); kept it as {kept} and started with empty preferences.");
        }
        return store;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return ints.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        return floats.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return ints.ContainsKey(key) || floats.ContainsKey(key);
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        floats.Remove(key);
        ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ints.Remove(key);
        floats[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (ints.Remove(key) | floats.Remove(key))
        {
            Save();
        }
    }

    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
        Save();
    }

    private void Fill(PreferenceFile file)
    {
        foreach (var (key, value) in file.ints ?? [])
        {
            ints[key] = value;
        }
        foreach (var (key, value) in file.floats ?? [])
        {
            if (!ints.ContainsKey(key))
            {
                floats[key] = value;
            }
        }
    }

    private void Save()
    {
        var file = new PreferenceFile
        {
            ints = new SortedDictionary<string, int>(ints, StringComparer.Ordinal),
            floats = new SortedDictionary<string, float>(floats, StringComparer.Ordinal),
        };
        Files.WriteAllText(FilePath, JsonRecords.Serialize(file));
    }
}
