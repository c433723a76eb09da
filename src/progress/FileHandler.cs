using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;

namespace Toddo.Progress;

/// <summary>
/// Reads and writes the save file in the data directory: the one place every user of the save
/// goes through. Every write replaces the whole file atomically. Every read takes regular files
/// only and passes through <see cref="SaveFileCheck"/>: a damaged file (text that is not a save
/// file) is kept aside under a new name, logged, and read as empty; mended records are logged once
/// and the original is kept aside too, so progress is never lost to an overwrite. When the file
/// cannot be read or written (a broken link or a folder in its place, a read-only folder, a full
/// disk, another copy of the game on the folder) the failure is reported once
/// (<see cref="SaveHealth"/>) and the save file lives in memory for the rest of the run: the game
/// plays on, and the file on disk is left as it was.
/// </summary>
internal static class FileHandler
{
    /// <summary>The save file's name inside the data directory.</summary>
    public const string SaveFileName = "ToddoDataFile.json";

    // The save file of this run when it cannot live on disk: its path and its text (null: there
    // is no save file, as after a hard reset). Kept on the game, one per engine.
    private static (string Path, string? Text)? InMemory
    {
        get => GameContext.Current.SaveFileInMemory;
        set => GameContext.Current.SaveFileInMemory = value;
    }

    // What the save files read hold that this version does not know, by path: every rewrite puts
    // it back. Said once per file and run. Kept on the game, one per engine.
    private static Dictionary<string, SaveExtras> ExtrasOf => GameContext.Current.SaveFileExtras;

    private static HashSet<string> ExtrasTold => GameContext.Current.SaveFileExtrasTold;

    /// <summary>
    /// The longest save file read: with every level won by day and by night the game writes some
    /// 6 KB. A bigger file cannot be ours; it is kept aside without being read.
    /// </summary>
    public const int MaxSaveLength = 1_000_000;

    /// <summary>The current player's folder (the data directory itself for the first player) + "/" + <paramref name="filename"/>.</summary>
    public static string GetPath(string filename) => DataDirectory.PlayerPath + "/" + filename;

    /// <summary>Creates or replaces the file at <paramref name="path"/> with <paramref name="content"/> in UTF-8.</summary>
    public static void WriteFile(string path, string content) => Files.WriteAllText(path, content);

    /// <summary>
    /// The whole content of the file, or the empty text when it does not exist. A file that is not
    /// a readable regular file reads as empty, is reported, and is not touched for the rest of the run.
    /// </summary>
    public static string ReadFile(string path)
    {
        if (Held(path))
        {
            return InMemory!.Value.Text ?? "";
        }
        try
        {
            return Files.ReadRegular(path) ?? "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            InMemory = (path, "");
            SaveHealth.Report(SaveProblem.FileUnreadable, $"the save file {path} cannot be read ({e.Message})");
            return "";
        }
    }

    /// <summary>
    /// Whether the save file <paramref name="filename"/> is there (on disk, or in memory for this
    /// run). Anything standing in its place counts, so that reading it says what is wrong.
    /// </summary>
    public static bool Exists(string filename)
    {
        var path = GetPath(filename);
        return Held(path) ? InMemory!.Value.Text is not null : Files.Exists(path) || Directory.Exists(path);
    }

    /// <summary>Creates the save file <paramref name="filename"/> empty (a new game).</summary>
    public static void CreateEmpty(string filename) => Store(GetPath(filename), "");

    /// <summary>Deletes the save file <paramref name="filename"/> (a hard reset); a missing file is no error.</summary>
    public static void Delete(string filename)
    {
        var path = GetPath(filename);
        if (Held(path) || SaveHealth.WritesSuspended)
        {
            InMemory = (path, null);
            return;
        }
        try
        {
            Files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            InMemory = (path, null);
            SaveHealth.Report(SaveHealth.Classify(e, path), $"the save file {path} cannot be deleted ({e.Message})");
        }
    }

    /// <summary>The level records of the save file <paramref name="filename"/>, as a new list.</summary>
    public static List<T> ReadFromJSON<T>(string filename) => [.. JsonHelper.FromJson<T>(ReadChecked(filename))];

    /// <summary>The achievement records of the save file <paramref name="filename"/>, as a new list.</summary>
    public static List<GameDatas> ReadFromJSONP<T>(string filename) => [.. JsonHelper.FromJsonP<T>(ReadChecked(filename))];

    /// <summary>Logs the file's full path, then rewrites the file from both lists.</summary>
    public static void SaveToJSONP<T>(List<T> toSave, List<GameDatas> toSave2, string filename)
    {
        var path = GetPath(filename);
        Log.Info(path);
        Store(path, JsonHelper.ToJsonP(toSave.ToArray(), toSave2.ToArray()));
    }

    private static bool Held(string path) => InMemory is { } kept && kept.Path == path;

    // The text of the save file after the check: empty for a file without data or a damaged one.
    private static string ReadChecked(string filename)
    {
        var path = GetPath(filename);
        var content = ReadFile(path);
        if (string.IsNullOrWhiteSpace(content) || content == "{}")
        {
            return "{}";
        }
        if (content.Length > MaxSaveLength)
        {
            KeepDamaged(path, path, $"{content.Length.ToString(CultureInfo.InvariantCulture)} characters, where the game writes a few thousand");
            return "{}";
        }
        SaveFileCheck.Result checkedFile;
        try
        {
            checkedFile = SaveFileCheck.Check(content);
        }
        catch (JsonRecordException e)
        {
            KeepDamaged(e.At(path), path, e.Reason);
            return "{}";
        }
        KeepExtras(path, checkedFile.Extras);
        if (checkedFile.WasMended)
        {
            Mend(path, checkedFile);
        }
        return checkedFile.Text;
    }

    private static void Store(string path, string text)
    {
        text = WithExtras(path, text);
        if (Held(path) || SaveHealth.WritesSuspended)
        {
            InMemory = (path, text);
            return;
        }
        try
        {
            Files.WriteAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            InMemory = (path, text);
            SaveHealth.Report(SaveHealth.Classify(e, path), $"the save file {path} cannot be written ({e.Message})");
        }
    }

    // The damaged text goes aside untouched; an empty save file takes its place, so the game goes
    // on as with a file that holds no records.
    private static void KeepDamaged(string place, string path, string reason)
    {
        if (SaveHealth.WritesSuspended)
        {
            InMemory = (path, "");
            Log.Error($"Save file {place} is damaged ({reason}); it stays as it is and this run goes on with empty progress.");
            return;
        }
        try
        {
            var kept = Files.MoveAsideDamaged(path);
            Files.CreateEmpty(path);
            Log.Error($"Save file {place} is damaged ({reason}); kept it as {kept} and went on with empty progress.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            InMemory = (path, "");
            SaveHealth.Report(SaveHealth.Classify(e, path), $"the damaged save file {place} ({reason}) cannot be moved aside ({e.Message})");
        }
    }

    private static void KeepExtras(string path, SaveExtras? extras)
    {
        if (extras is null)
        {
            ExtrasOf.Remove(path);
            return;
        }
        ExtrasOf[path] = extras;
        if (ExtrasTold.Add(path))
        {
            Log.Info($"Save file {path} holds keys this version of the game does not know ({extras.Names}); they are kept as they are.");
        }
    }

    // An empty text (a new game) starts without them.
    private static string WithExtras(string path, string text) =>
        text.Length > 0 && ExtrasOf.TryGetValue(path, out var extras) ? extras.Into(text) : text;

    // The original goes aside as it was; the mended records take its place, so this is said once.
    private static void Mend(string path, SaveFileCheck.Result mended)
    {
        if (Held(path) || SaveHealth.WritesSuspended)
        {
            Log.Error($"Save file {path}: {mended.Mended}.");
            InMemory = (path, mended.Text);
            return;
        }
        try
        {
            var kept = Files.CopyAside(path);
            Log.Error($"Save file {path}: {mended.Mended}; kept the original as {kept}.");
            Store(path, mended.Text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {path}: {mended.Mended}.");
            InMemory = (path, mended.Text);
            SaveHealth.Report(SaveHealth.Classify(e, path), $"the save file {path} cannot be copied aside ({e.Message})");
        }
    }
}
