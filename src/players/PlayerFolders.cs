using System.Globalization;
using Toddo.Platform.Storage;

namespace Toddo.Players;

/// <summary>
/// Where each player's files live. The first player's are the data directory's own (so a game
/// from before there were players is player 1, untouched); players 2 to 6 each have a folder
/// "players/N" with the same files in the same formats.
/// </summary>
internal static class PlayerFolders
{
    /// <summary>How many players one computer keeps.</summary>
    public const int Max = 6;

    /// <summary>The folder under the data directory that holds the players after the first.</summary>
    public const string PlayersFolder = "players";

    /// <summary>The folder under the data directory where removed players' files are kept.</summary>
    public const string RemovedFolder = "removed-players";

    /// <summary>Whether <paramref name="number"/> is a player's number, 1 to <see cref="Max"/>.</summary>
    public static bool IsNumber(int number) => number is >= 1 and <= Max;

    /// <summary>Player <paramref name="number"/>'s folder relative to the data directory; null for the first player.</summary>
    public static string? RelativeFolder(int number)
    {
        Require(number);
        return number == 1 ? null : PlayersFolder + "/" + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The full path of player <paramref name="number"/>'s folder (it may not exist yet).</summary>
    public static string PathOf(int number) =>
        RelativeFolder(number) is { } relative ? Path.Join(DataDirectory.Path, relative) : DataDirectory.Path;

    /// <summary>The number of the player whose folder <paramref name="relativeFolder"/> is (see <see cref="DataDirectory.PlayerFolder"/>).</summary>
    public static int NumberOf(string? relativeFolder)
    {
        for (var n = 1; n <= Max; n++)
        {
            if (RelativeFolder(n) == relativeFolder)
            {
                return n;
            }
        }
        throw new ArgumentException($"'{relativeFolder}' is no player's folder", nameof(relativeFolder));
    }

    private static void Require(int number)
    {
        if (!IsNumber(number))
        {
            throw new ArgumentOutOfRangeException(nameof(number), number, $"A player's number is 1 to {Max}");
        }
    }
}
