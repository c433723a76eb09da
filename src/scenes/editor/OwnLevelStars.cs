using Toddo.Platform.Core;
using Toddo.Platform.Storage;

namespace Toddo.Scenes.Editor;

/// <summary>
/// The player's best stars on the levels they made or imported, by file name, in a small file of
/// its own beside the save file (never in it). Written whole and atomically; a file that is not
/// what it should be is moved aside, kept, and read as no stars.
/// </summary>
internal static class OwnLevelStars
{
    /// <summary>The record on disk: file names and stars, side by side.</summary>
    public sealed class Record
    {
        public List<string> levels = [];
        public List<int> stars = [];
    }

    /// <summary>Every level's best stars.</summary>
    public static Dictionary<string, int> Read()
    {
        var path = OwnLevelFolders.Stars;
        var best = new Dictionary<string, int>(StringComparer.Ordinal);
        string? text;
        try
        {
            text = Files.ReadRegular(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The stars of own levels cannot be read from {path}: {e.Message}");
            return best;
        }
        if (text is null)
        {
            return best;
        }
        try
        {
            var record = JsonRecords.Deserialize<Record>(text);
            if (record.levels.Count != record.stars.Count || record.stars.Any(s => s is < 0 or > 3))
            {
                throw new JsonRecordException("the levels and their stars do not match");
            }
            for (var i = 0; i < record.levels.Count; i++)
            {
                best[record.levels[i]] = Math.Max(best.GetValueOrDefault(record.levels[i]), record.stars[i]);
            }
        }
        catch (JsonRecordException e)
        {
            KeepAside(path, e.Message);
        }
        return best;
    }

    /// <summary>Keeps <paramref name="stars"/> for the level when they beat what it had; false when the disk refused.</summary>
    public static bool Keep(string levelFile, int stars)
    {
        var best = Read();
        if (best.GetValueOrDefault(levelFile, -1) >= stars)
        {
            return true;
        }
        best[levelFile] = stars;
        var record = new Record();
        foreach (var (level, count) in best.OrderBy(b => b.Key, StringComparer.Ordinal))
        {
            record.levels.Add(level);
            record.stars.Add(count);
        }
        if (SaveHealth.WritesSuspended)
        {
            return false;
        }
        try
        {
            Files.WriteAllText(OwnLevelFolders.Stars, JsonRecords.Serialize(record));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveHealth.Report(SaveHealth.Classify(e, OwnLevelFolders.Stars), $"the stars of own levels cannot be written to {OwnLevelFolders.Stars} ({e.Message})");
            return false;
        }
    }

    private static void KeepAside(string path, string why)
    {
        try
        {
            var aside = Files.MoveAsideDamaged(path);
            Log.Error($"The stars of own levels in {path} are damaged ({why}); kept as {aside}, starting with none.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The stars of own levels in {path} are damaged ({why}) and cannot be moved aside: {e.Message}");
        }
    }
}
