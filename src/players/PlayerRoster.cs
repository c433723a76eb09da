using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Progress;

namespace Toddo.Players;

/// <summary>
/// The players of this computer. A player is there while their folder is (the first player's is
/// the data directory, there unless removed in the game); the players file at the data
/// directory's root keeps their names. A first start has one player and no players file. A
/// player's folder removed outside the game takes only that player away; a damaged players file
/// is kept aside and the players are found from their folders, with their numbers for names.
/// </summary>
internal static class PlayerRoster
{
    /// <summary>The players file inside the data directory.</summary>
    public const string FileName = "players.json";

    // What the file holds: [{"number":1,"name":"Mia"},...].
    internal sealed class RosterFile
    {
        public PlayerEntry[] players = [];
    }

    /// <summary>The files and folders of a player that move with them when they are removed.</summary>
    public static readonly IReadOnlyList<string> PlayerFiles = [FileHandler.SaveFileName, FiguresFileName, LevelsFolderName, OwnLevelStarsFileName, Practice.PracticeFile.FileName];

    /// <summary>The figures file's name in a player's folder.</summary>
    public const string FiguresFileName = "figures.json";

    /// <summary>The player's stars on the levels they made, beside the save file (never in it).</summary>
    public const string OwnLevelStarsFileName = "MyLevelStars.json";

    /// <summary>The folder of a player's own levels inside their folder.</summary>
    public const string LevelsFolderName = "levels";

    /// <summary>The players there now, by number.</summary>
    public static IReadOnlyList<PlayerEntry> Load()
    {
        var file = Read(out var readable);
        var names = new Dictionary<int, string>();
        foreach (var entry in file?.players ?? [])
        {
            if (entry is not null && PlayerFolders.IsNumber(entry.number))
            {
                names.TryAdd(entry.number, PlayerName.Clean(entry.name));
            }
        }
        var present = new List<PlayerEntry>();
        for (var n = 1; n <= PlayerFolders.Max; n++)
        {
            // Without a file we can read, the first player is there as at a first start.
            var there = n == 1 ? file is null || !readable || names.ContainsKey(1) : Directory.Exists(PlayerFolders.PathOf(n));
            if (there)
            {
                present.Add(new PlayerEntry(n, names.GetValueOrDefault(n, "")));
            }
        }
        if (present.Count == 0)
        {
            // Every other player's folder went away outside the game: the first player is back, with fresh progress.
            present.Add(new PlayerEntry(1, names.GetValueOrDefault(1, "")));
        }
        return present;
    }

    /// <summary>Whether player <paramref name="number"/> is there.</summary>
    public static bool IsPresent(int number) => Load().Any(p => p.number == number);

    /// <summary>
    /// Adds a player under the lowest free number, with their folder and <paramref name="name"/>
    /// (cleaned, see <see cref="PlayerName"/>), and returns them; null when six are there already.
    /// </summary>
    public static PlayerEntry? Add(string name) => AddAs(FreeNumber(), name);

    /// <summary>Makes sure player <paramref name="number"/> is there (a teacher's shortcut may name one that is not yet).</summary>
    public static PlayerEntry Ensure(int number)
    {
        return Load().FirstOrDefault(p => p.number == number) ?? AddAs(number, "")!;
    }

    /// <summary>Gives player <paramref name="number"/> a new name; a name that cleans to nothing is refused.</summary>
    public static bool Rename(int number, string name)
    {
        var clean = PlayerName.Clean(name);
        var players = Load();
        var player = players.FirstOrDefault(p => p.number == number);
        if (player is null || clean.Length == 0)
        {
            return false;
        }
        player.name = clean;
        Write(players);
        return true;
    }

    /// <summary>
    /// Removes player <paramref name="number"/>: their files go, whole, into a new folder under
    /// "removed-players" (returned), and they leave the players file. The last player stays;
    /// removing the current player makes the first one left the current one.
    /// </summary>
    public static string? Remove(int number)
    {
        var players = Load().ToList();
        var player = players.FirstOrDefault(p => p.number == number);
        if (player is null || players.Count < 2)
        {
            return null;
        }
        players.Remove(player);
        if (CurrentPlayer.Number == number)
        {
            CurrentPlayer.Select(players[0].number);
        }
        var kept = KeepAside(number);
        Write(players);
        Log.Info($"Removed player {number}; their files are kept in {kept}");
        return kept;
    }

    /// <summary>What a player is called on screen: their name, or the text for an unnamed player with the number.</summary>
    public static string DisplayName(PlayerEntry player, string unnamedFormat) =>
        player.name.Length > 0 ? player.name : string.Format(CultureInfo.InvariantCulture, unnamedFormat, player.number);

    private static int FreeNumber()
    {
        var taken = Load().Select(p => p.number).ToHashSet();
        for (var n = 1; n <= PlayerFolders.Max; n++)
        {
            if (!taken.Contains(n))
            {
                return n;
            }
        }
        return 0;
    }

    private static PlayerEntry? AddAs(int number, string name)
    {
        if (!PlayerFolders.IsNumber(number))
        {
            return null;
        }
        var players = Load().Where(p => p.number != number).ToList();
        var player = new PlayerEntry(number, PlayerName.Clean(name));
        players.Add(player);
        if (number > 1 && !SaveHealth.WritesSuspended)
        {
            try
            {
                Directory.CreateDirectory(PlayerFolders.PathOf(number));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                SaveHealth.Report(SaveHealth.Classify(e, PlayerFolders.PathOf(number)), $"player {number}'s folder cannot be made ({e.Message})");
            }
        }
        Write(players);
        Log.Info($"Added player {number}");
        return player;
    }

    // A player's files move into a folder of their own under removed-players; the first player's
    // preference keys are written out there too, then wiped from the shared preferences.
    private static string KeepAside(int number)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "Z";
        var removedRoot = Path.Join(DataDirectory.Path, PlayerFolders.RemovedFolder);
        var target = Path.Join(removedRoot, $"{number.ToString(CultureInfo.InvariantCulture)}-{stamp}");
        for (var n = 2; Directory.Exists(target); n++)
        {
            target = Path.Join(removedRoot, $"{number.ToString(CultureInfo.InvariantCulture)}-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}");
        }
        if (SaveHealth.WritesSuspended)
        {
            return target;
        }
        try
        {
            Directory.CreateDirectory(removedRoot);
            if (number > 1)
            {
                var folder = PlayerFolders.PathOf(number);
                if (Directory.Exists(folder))
                {
                    Directory.Move(folder, target);
                }
                return target;
            }
            Directory.CreateDirectory(target);
            foreach (var name in PlayerFiles)
            {
                var from = Path.Join(DataDirectory.Path, name);
                if (File.Exists(from))
                {
                    File.Move(from, Path.Join(target, name));
                }
                else if (Directory.Exists(from))
                {
                    Directory.Move(from, Path.Join(target, name));
                }
            }
            Preferences.CopyFromDataDirectory(Path.Join(target, Preferences.FileName), PreferenceKeys.IsPlayerKey);
            Preferences.DeleteInDataDirectory(PreferenceKeys.IsPlayerKey);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveHealth.Report(SaveHealth.Classify(e, target), $"player {number}'s files cannot be kept aside in {target} ({e.Message})");
        }
        return target;
    }

    // A damaged file goes aside and reads as none; one that cannot be read reads as none and stays.
    private static RosterFile? Read(out bool readable)
    {
        readable = true;
        var path = DataDirectory.Combine(FileName);
        string? text;
        try
        {
            text = Files.ReadRegular(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The players file {path} cannot be read ({e.Message}); the players are found from their folders.");
            readable = false;
            return null;
        }
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        try
        {
            return JsonRecords.Deserialize<RosterFile>(text);
        }
        catch (JsonRecordException e)
        {
            readable = false;
            try
            {
                var kept = Files.MoveAsideDamaged(path);
                Log.Error($"The players file {e.At(path)} is damaged ({e.Reason}); kept it as {kept} and found the players from their folders.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The players file {e.At(path)} is damaged ({e.Reason}) and cannot be moved aside ({moveError.Message}).");
            }
            return null;
        }
    }

    private static void Write(IEnumerable<PlayerEntry> players)
    {
        var file = new RosterFile { players = [.. players.OrderBy(p => p.number)] };
        var path = DataDirectory.Combine(FileName);
        if (SaveHealth.WritesSuspended)
        {
            return;
        }
        try
        {
            Files.WriteAllText(path, JsonRecords.Serialize(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveHealth.Report(SaveHealth.Classify(e, path), $"the players file {path} cannot be written ({e.Message})");
        }
    }
}
