using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Players;

namespace Toddo.Practice;

/// <summary>
/// A player's practice file ("practice.json" in their folder), written whole and atomically like
/// the save file. A damaged one is kept aside under a new name, logged, and read as a fresh start,
/// so practice opens; one that cannot be written is reported as the save file's troubles are.
/// </summary>
internal static class PracticeFile
{
    public const string FileName = "practice.json";

    /// <summary>The practice of the player whose folder is <paramref name="folder"/>.</summary>
    public static PracticeResults Read(string folder)
    {
        var path = Path.Join(folder, FileName);
        string? text;
        try
        {
            text = Files.ReadRegular(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The practice file {path} cannot be read ({e.Message}); practice starts afresh.");
            return new PracticeResults();
        }
        if (string.IsNullOrWhiteSpace(text))
        {
            return new PracticeResults();
        }
        try
        {
            var results = JsonRecords.Deserialize<PracticeResults>(text);
            results.ranges = [.. (results.ranges ?? []).Where(r => r is not null && r.range is not null)];
            results.lastRange ??= "";
            foreach (var r in results.ranges)
            {
                r.difficulty = Math.Clamp(r.difficulty, LevelGenerator.Easiest, LevelGenerator.Hardest);
                r.made = Math.Max(0, r.made);
            }
            return results;
        }
        catch (JsonRecordException e)
        {
            if (!SaveHealth.WritesSuspended)
            {
                try
                {
                    var kept = Files.MoveAsideDamaged(path);
                    Log.Error($"The practice file {path} is damaged ({e.Message}); kept it as {kept} and started practice afresh.");
                }
                catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"The practice file {path} is damaged ({e.Message}) and cannot be moved aside ({moveError.Message}).");
                }
            }
            return new PracticeResults();
        }
    }

    /// <summary>Reads the current player's practice, lets <paramref name="change"/> change it and writes it back.</summary>
    public static PracticeResults Update(Action<PracticeResults> change)
    {
        var folder = CurrentPlayer.Folder;
        var results = Read(folder);
        change(results);
        Write(folder, results);
        return results;
    }

    public static void Write(string folder, PracticeResults results)
    {
        var path = Path.Join(folder, FileName);
        if (SaveHealth.WritesSuspended)
        {
            return;
        }
        try
        {
            Files.WriteAllText(path, JsonRecords.Serialize(results));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveHealth.Report(SaveHealth.Classify(e, path), $"the practice file {path} cannot be written ({e.Message})");
        }
    }
}
