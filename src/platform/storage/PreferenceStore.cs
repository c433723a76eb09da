using Toddo.Platform.Core;

namespace Toddo.Platform.Storage;

/// <summary>
/// Integer and float values by key, kept in one JSON file and written through at once: every
/// change rewrites the file (atomically) before the call returns. When the file cannot be written
/// the values stay in memory for the rest of the run and the failure is reported once. Integers and floats are kept
/// apart, as the usual engine stores do: a key holds one kind of value, reading it as the other
/// kind gives the default, and setting it as the other kind replaces it.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    // The file is left alone for the rest of the run; the values live in memory only.
    private bool inMemoryOnly;

    // A change made with SetFloatUnsaved that no write has taken to disk yet.
    private bool unsaved;

    private readonly EngineServices services;

    private PreferenceStore(string filePath, EngineServices services)
    {
        FilePath = filePath;
        this.services = services;
    }

    /// <summary>The file this store reads and writes.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Reads the store from <paramref name="filePath"/>. A missing or empty file is an empty store.
    /// A damaged one (not JSON of the store's shape) is moved aside and kept, an error is logged,
    /// and the store starts empty; the next change writes a fresh file. When the file cannot be
    /// read (a folder or a broken link in its place, no permission) or the damaged one cannot be
    /// moved aside, the store starts empty and keeps its values in memory only, leaving the file
    /// as it is (<see cref="SaveHealth"/> says why).
    /// </summary>
    public static PreferenceStore Load(string filePath, EngineServices? services = null)
    {
        var store = new PreferenceStore(filePath, services ?? EngineServices.Current);
        string? text;
        try
        {
            text = Files.ReadRegular(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            store.KeepInMemory(SaveProblem.FileUnreadable, $"the preferences file {filePath} cannot be read ({e.Message})");
            return store;
        }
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
            try
            {
                var kept = Files.MoveAsideDamaged(filePath);
                store.services.Log.Error($"Preferences file {e.At(filePath)} is damaged ({e.Reason}); kept it as {kept} and started with empty preferences.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                store.KeepInMemory(SaveHealth.Classify(moveError, filePath), $"the damaged preferences file {e.At(filePath)} ({e.Reason}) cannot be moved aside ({moveError.Message})");
            }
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

    /// <summary>
    /// Sets a float in memory without writing the file yet, for a value that changes every frame
    /// (a slider being dragged); <see cref="SaveUnsaved"/> or the next other change writes it.
    /// </summary>
    public void SetFloatUnsaved(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ints.Remove(key);
        floats[key] = value;
        unsaved = true;
    }

    /// <summary>Writes the file if a change made with <see cref="SetFloatUnsaved"/> is not on disk yet.</summary>
    public void SaveUnsaved()
    {
        if (unsaved)
        {
            Save();
        }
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

    /// <summary>Removes every key <paramref name="match"/> names, in one write.</summary>
    public void DeleteWhere(Func<string, bool> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var removed = 0;
        foreach (var key in ints.Keys.Where(match).ToList())
        {
            removed += ints.Remove(key) ? 1 : 0;
        }
        foreach (var key in floats.Keys.Where(match).ToList())
        {
            removed += floats.Remove(key) ? 1 : 0;
        }
        if (removed > 0)
        {
            Save();
        }
    }

    /// <summary>
    /// Writes the keys <paramref name="match"/> names, with their values, as a preferences file of
    /// their own at <paramref name="path"/> (atomically); file-system errors pass on.
    /// </summary>
    public void CopyTo(string path, Func<string, bool> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        Files.WriteAllText(path, JsonRecords.Serialize(FileOf(match)));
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

    // A write that fails is reported once; from then on the values are kept in memory only.
    private void Save()
    {
        unsaved = false;
        if (inMemoryOnly || services.SaveHealth.WritesSuspended)
        {
            return;
        }
        try
        {
            Files.WriteAllText(FilePath, JsonRecords.Serialize(FileOf(_ => true)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepInMemory(SaveHealth.Classify(e, FilePath), $"the preferences file {FilePath} cannot be written ({e.Message})");
        }
    }

    private PreferenceFile FileOf(Func<string, bool> match) => new()
    {
        ints = new SortedDictionary<string, int>(ints.Where(p => match(p.Key)).ToDictionary(), StringComparer.Ordinal),
        floats = new SortedDictionary<string, float>(floats.Where(p => match(p.Key)).ToDictionary(), StringComparer.Ordinal),
    };

    private void KeepInMemory(SaveProblem problem, string detail)
    {
        inMemoryOnly = true;
        services.SaveHealth.Report(problem, detail);
    }
}
