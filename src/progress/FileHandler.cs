using Toddo.Platform.Core;
using Toddo.Platform.Storage;

namespace Toddo.Progress;

/// <summary>
/// Reads and writes the save file in the data directory. Every write replaces the whole file
/// atomically. File-system errors pass on to the caller; a damaged file (text that is not a save
/// file) is kept aside under a new name, logged, and read as empty, so progress is never lost to
/// an overwrite.
/// </summary>
public static class FileHandler
{
    /// <summary>The save file's name inside the data directory.</summary>
    public const string SaveFileName = "ToddoDataFile.json";

    /// <summary>The data directory + "/" + <paramref name="filename"/>.</summary>
    public static string GetPath(string filename) => DataDirectory.Path + "/" + filename;

    /// <summary>Creates or replaces the file at <paramref name="path"/> with <paramref name="content"/> in UTF-8.</summary>
    public static void WriteFile(string path, string content) => Files.WriteAllText(path, content);

    /// <summary>The whole content of the file, or the empty text when it does not exist.</summary>
    public static string ReadFile(string path) => Files.Exists(path) ? Files.ReadAllText(path) : "";

    /// <summary>The level records of the save file <paramref name="filename"/>, as a new list.</summary>
    public static List<T> ReadFromJSON<T>(string filename) => Read(filename, JsonHelper.FromJson<T>);

    /// <summary>The achievement records of the save file <paramref name="filename"/>, as a new list.</summary>
    public static List<GameDatas> ReadFromJSONP<T>(string filename) => Read(filename, JsonHelper.FromJsonP<T>);

    /// <summary>Logs the file's full path, then rewrites the file from both lists.</summary>
    public static void SaveToJSONP<T>(List<T> toSave, List<GameDatas> toSave2, string filename)
    {
        var path = GetPath(filename);
        Log.Info(path);
        WriteFile(path, JsonHelper.ToJsonP(toSave.ToArray(), toSave2.ToArray()));
    }

    private static List<TRecord> Read<TRecord>(string filename, Func<string, TRecord[]> parse)
    {
        var path = GetPath(filename);
        var content = ReadFile(path);
        if (string.IsNullOrWhiteSpace(content) || content == "{}")
        {
            return [];
        }
        try
        {
            return [.. parse(content)];
        }
        catch (JsonRecordException e)
        {
            KeepDamaged(path, e.Message);
            return [];
        }
    }

    // The damaged text goes aside untouched; an empty save file takes its place, so the game goes
    // on as with a file that holds no records.
    private static void KeepDamaged(string path, string reason)
    {
        var kept = Files.MoveAsideDamaged(path);
        Files.CreateEmpty(path);
        Log.Error($"Save file {path} is damaged ({reason}); kept it as {kept} and went on with empty progress.");
    }
}
