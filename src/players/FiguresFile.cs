using Toddo.Platform.Core;
using Toddo.Platform.Storage;

namespace Toddo.Players;

/// <summary>
/// A player's figures file ("figures.json" in their folder), written whole and atomically like the
/// save file. A damaged one is kept aside under a new name, logged, and read as empty, so the game
/// starts; one that cannot be read or written is reported once and the figures of the run are lost
/// only when it ends.
/// </summary>
internal static class FiguresFile
{
    /// <summary>The figures of the player whose folder is <paramref name="folder"/>.</summary>
    public static PlayerFigures Read(string folder)
    {
        var path = Path.Join(folder, PlayerRoster.FiguresFileName);
        string? text;
        try
        {
            text = Files.ReadRegular(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The figures file {path} cannot be read ({e.Message}); its figures are left out.");
            return new PlayerFigures();
        }
        if (string.IsNullOrWhiteSpace(text))
        {
            return new PlayerFigures();
        }
        try
        {
            var figures = JsonRecords.Deserialize<PlayerFigures>(text);
            figures.levels = [.. (figures.levels ?? []).Where(l => l is not null)];
            figures.days = [.. (figures.days ?? []).Where(d => d is not null && d.day is not null)];
            figures.failures = [.. (figures.failures ?? []).Where(f => f is not null && f.name is not null)];
            return figures;
        }
        catch (JsonRecordException e)
        {
            if (!SaveHealth.WritesSuspended)
            {
                try
                {
                    var kept = Files.MoveAsideDamaged(path);
                    Log.Error($"The figures file {path} is damaged ({e.Message}); kept it as {kept} and started the figures afresh.");
                    return new PlayerFigures();
                }
                catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"The figures file {path} is damaged ({e.Message}) and cannot be moved aside ({moveError.Message}).");
                }
            }
            return new PlayerFigures();
        }
    }

    /// <summary>Reads the current player's figures, lets <paramref name="change"/> change them and writes them back.</summary>
    public static void Update(Action<PlayerFigures> change)
    {
        var folder = CurrentPlayer.Folder;
        var figures = Read(folder);
        change(figures);
        Write(folder, figures);
    }

    /// <summary>Writes <paramref name="figures"/> to the figures file in <paramref name="folder"/>.</summary>
    public static void Write(string folder, PlayerFigures figures)
    {
        var path = Path.Join(folder, PlayerRoster.FiguresFileName);
        if (SaveHealth.WritesSuspended)
        {
            return;
        }
        try
        {
            Files.WriteAllText(path, JsonRecords.Serialize(figures));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveHealth.Report(SaveHealth.Classify(e, path), $"the figures file {path} cannot be written ({e.Message})");
        }
    }
}
