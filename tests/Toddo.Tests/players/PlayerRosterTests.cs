/*
 * Exercises adding, removing, renaming and listing players against real files in a temporary data
 * directory. The test framework builds a new instance for each test, so no test sees another's
 * fixture, and Dispose cleans up afterwards. Tests change players through PlayerRoster, then check
 * the result both through Numbers or Load and by reading the files themselves. Player 1 is there
 * from the start without being added, which is why the first Add gives number 2.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Players;
using Toddo.Progress;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Players;

public sealed class PlayerRosterTests : IDisposable
{
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Loads the roster anew on each call, so an assertion sees the list as the step before left
    /// it.
    /// </summary>
    private static int[] Numbers() => [.. PlayerRoster.Load().Select(p => p.number)];

    [Fact]
    public void PlayersTakeTheLowestFreeNumberUpToSix()
    {
        Assert.Equal([1], Numbers());
        // Starts at 2 because player 1 already exists; with Max at 6 the loop fills numbers 2 to
        // 6.
        for (var n = 2; n <= PlayerFolders.Max; n++)
        {
            Assert.Equal(n, PlayerRoster.Add($"Kid {n}")!.number);
        }

        Assert.Null(PlayerRoster.Add("Seventh"));
        Assert.Equal([1, 2, 3, 4, 5, 6], Numbers());
        // Leaves 1, 2, 4, 5, 6, so the next player must fill the gap at 3 rather than go to the
        // end.
        Assert.NotNull(PlayerRoster.Remove(3));
        Assert.Equal(3, PlayerRoster.Add("New")!.number);
        Assert.Equal("New", PlayerRoster.Load().Single(p => p.number == 3).name);
    }

    [Fact]
    public void RemovingAPlayerKeepsTheirFilesAsideAndLeavesTheOthers()
    {
        PlayerRoster.Add("Ben");
        // Saves go to the current player's folder, so the selection has to come before the save.
        CurrentPlayer.Select(2);
        FileHandler.SaveToJSONP([new PlayerData(1, 1, false, true, 3)], [], FileHandler.SaveFileName);
        // Read before the removal, because the file is no longer at this path afterwards.
        var save = File.ReadAllText(CurrentPlayer.PathOf(FileHandler.SaveFileName));

        var kept = PlayerRoster.Remove(2)!;

        // Removing the current player hands the game to one who is left, here player 1.
        Assert.Equal(1, CurrentPlayer.Number);
        Assert.Equal([1], Numbers());
        Assert.False(Directory.Exists(PlayerFolders.PathOf(2)));
        Assert.StartsWith(Path.Join(data.Path, PlayerFolders.RemovedFolder), kept, StringComparison.Ordinal);
        Assert.Equal(save, File.ReadAllText(Path.Join(kept, FileHandler.SaveFileName)));
        Assert.Null(PlayerRoster.Remove(1)); // the last player stays
    }

    [Fact]
    public void RemovingTheFirstPlayerKeepsTheirSaveAndTheirOwnPreferencesAsideAndTheSettingsStay()
    {
        // The first player's files lie directly in the data folder beside the shared ones, so
        // removal has to pick them out instead of moving a whole folder.
        FileHandler.SaveToJSONP([new PlayerData(1, 1, false, true, 3)], [], FileHandler.SaveFileName);
        Preferences.SetInt(PreferenceKeys.Intro, 3);
        Preferences.SetInt(PreferenceKeys.Language, 1);
        PlayerRoster.Add("Ben");

        var kept = PlayerRoster.Remove(1)!;

        Assert.Equal([2], Numbers());
        Assert.Equal(2, CurrentPlayer.Number);
        Assert.False(File.Exists(data.Combine(FileHandler.SaveFileName)));
        Assert.True(File.Exists(Path.Join(kept, FileHandler.SaveFileName)));
        // Intro belongs to the player and Language to the computer, so only intro goes into the
        // file kept aside.
        Assert.Equal("""{"ints":{"intro":3},"floats":{}}""", File.ReadAllText(Path.Join(kept, Preferences.FileName)));
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.Language));
        Assert.Equal(1, PlayerRoster.Add("Mia")!.number);
        CurrentPlayer.Select(1);
        // Reads 0 only if the old value 3 was taken out of the shared file; otherwise the new
        // player 1 would inherit it.
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.Intro));
    }

    [Fact]
    public void APlayersFolderRemovedOutsideTheGameTakesOnlyThatPlayerAway()
    {
        PlayerRoster.Add("Ben");
        PlayerRoster.Add("Ida");
        var players = File.ReadAllText(data.Combine(PlayerRoster.FileName));

        Directory.Delete(PlayerFolders.PathOf(2), recursive: true);

        Assert.Equal([1, 3], Numbers());
        // Index 1 is the place in the list, not the number: with 2 gone it holds player 3.
        Assert.Equal("Ida", PlayerRoster.Load()[1].name);
        Assert.Equal(players, File.ReadAllText(data.Combine(PlayerRoster.FileName)));
    }

    [Fact]
    public void ADamagedPlayersFileIsKeptAsideAndThePlayersAreFoundFromTheirFolders()
    {
        PlayerRoster.Add("Ben");
        File.WriteAllText(data.Combine(PlayerRoster.FileName), "{\"players\":[{\"number\":\"two\"");
        using var log = Log.Capture();

        Assert.Equal([1, 2], Numbers());

        // The folder gives back the number but not the name, so the name comes back empty.
        Assert.Equal("", PlayerRoster.Load()[1].name);
        Assert.Contains(Directory.GetFiles(data.Path), f => Path.GetFileName(f).StartsWith(PlayerRoster.FileName + ".damaged-", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("players file", StringComparison.Ordinal));
    }

    /// <summary>
    /// Length counts visible characters: an e with its combining accent is one, so the Josephine
    /// row keeps 20 of them in 21 chars. Runs of white space become one space, the direction
    /// override is dropped, and markup stays as typed.
    /// </summary>
    [Theory]
    [InlineData("Mia", "Mia")]
    [InlineData("  Ben   der  Große ", "Ben der Große")]
    [InlineData("Ann\nKatrin\t", "Ann Katrin")]
    [InlineData("Зоя", "Зоя")]
    [InlineData("美咲", "美咲")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrst")]
    [InlineData("Jose\u0301phine-Marie-Louise", "Jose\u0301phine-Marie-Loui")]
    [InlineData("<b>Tom</b>", "<b>Tom</b>")]
    [InlineData("\u202Emoc.lieb", "moc.lieb")]
    [InlineData("   ", "")]
    public void ANameIsOneLineOfAtMostTwentyCharactersInAnyScript(string typed, string kept)
    {
        Assert.Equal(kept, PlayerName.Clean(typed));
    }

    [Fact]
    public void ANameThatCleansToNothingIsNotTaken()
    {
        PlayerRoster.Add("Ben");
        Assert.False(PlayerRoster.Rename(2, " \n "));
        Assert.True(PlayerRoster.Rename(2, "Benno"));
        Assert.Equal("Benno", PlayerRoster.Load()[1].name);
    }
}
