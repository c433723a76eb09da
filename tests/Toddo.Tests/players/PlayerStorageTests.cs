/*
 * Checks which files and settings belong to one player and which are shared by all, using real
 * files in a temporary data directory. The first player's files lie in the data folder itself, and
 * another player's lie in a numbered folder below it. Selecting a player decides where FileHandler
 * and the player's own preference keys read and write, so each test selects first and then saves
 * or reads. Several tests compare raw file text before and after, to show that one player's
 * actions leave the other's files alone.
 */
using Toddo.Menus;
using Toddo.Platform.Storage;
using Toddo.Players;
using Toddo.Progress;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Players;

public sealed class PlayerStorageTests : IDisposable
{
    /// <summary>
    /// One finished level with a score of 2, which is the star total the tests expect for the first
    /// player.
    /// </summary>
    private const string FirstSave = """{"Items":[{"world":1,"level":1,"shadow":false,"complete":true,"score":2}],"Progress":[{"OneLevelSuccess":2,"FirstThreeStars":0,"GameFinished":0,"GameComplete":0}]}""";
    /// <summary>
    /// Mixes both kinds of key: Language and the two volumes are shared, while intro and the skin
    /// keys belong to the player.
    /// </summary>
    private const string FirstPreferences = """{"ints":{"Language":1,"SkinNumber":2,"SkinUnlock2":1,"intro":3},"floats":{"EffektVolume":0.5,"MusikVolume":0.25}}""";

    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    // A data folder as a game from before there were players left it.
    private void OnePlayersFiles()
    {
        File.WriteAllText(data.Combine(FileHandler.SaveFileName), FirstSave);
        File.WriteAllText(data.Combine(Preferences.FileName), FirstPreferences);
        // The file was written without going through Preferences, so it has to be read again
        // before its values can be asked for.
        Preferences.Reload();
    }

    [Fact]
    public void TheFilesOfAGameFromBeforePlayersAreTheFirstPlayersAsTheyAre()
    {
        OnePlayersFiles();

        // With nobody chosen, the start falls to player 1, whose folder is the data folder.
        GameStartChoosesNobody();

        Assert.Equal(1, CurrentPlayer.Number);
        Assert.Equal(data.Path, CurrentPlayer.Folder);
        Assert.Single(PlayerRoster.Load());
        Assert.Equal(2, PlayerData.StarTotal(FileHandler.ReadFromJSON<PlayerData>(FileHandler.SaveFileName)));
        Assert.Equal(3, Preferences.GetInt(PreferenceKeys.Intro));
        Assert.Equal(FirstSave, File.ReadAllText(data.Combine(FileHandler.SaveFileName)));
        Assert.Equal(FirstPreferences, File.ReadAllText(data.Combine(Preferences.FileName)));
        // A single player who was never added or renamed needs no roster file, so the old folder
        // gains none.
        Assert.False(File.Exists(data.Combine(PlayerRoster.FileName)));
    }

    [Fact]
    public void AnotherPlayersProgressAndLooksGoToTheirFolderAndTheComputersSettingsStayShared()
    {
        OnePlayersFiles();
        PlayerRoster.Add("Ben");
        CurrentPlayer.Select(2);

        // Ben has no save and no intro value yet, so these read as empty and 0, while the shared
        // volume and language still come from the first player's file.
        Assert.Empty(FileHandler.ReadFromJSON<PlayerData>(FileHandler.SaveFileName));
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.Intro));
        Assert.Equal(0.25f, Preferences.GetFloat(PreferenceKeys.MusikVolume));
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.Language));
        FileHandler.SaveToJSONP([new PlayerData(1, 1, false, true, 3)], [new GameDatas(1, 1, 0, 0)], FileHandler.SaveFileName);
        Preferences.SetInt(PreferenceKeys.Intro, 1);
        Preferences.SetInt(PreferenceKeys.SkinUnlock(1), 1);
        // A shared key set while player 2 is current: it has to land in the data folder's file,
        // not in theirs.
        Preferences.SetFloat(PreferenceKeys.EffektVolume, 0.75f);

        var second = PlayerFolders.PathOf(2);
        Assert.Equal(Path.Join(data.Path, "players", "2"), second);
        Assert.Contains("\"score\":3", File.ReadAllText(Path.Join(second, FileHandler.SaveFileName)));
        // The whole text is compared, which also shows that no shared key slipped in. SkinUnlock1
        // stands before intro although it was set later, so the order of the keys is not the order
        // of setting.
        Assert.Equal("""{"ints":{"SkinUnlock1":1,"intro":1},"floats":{}}""", File.ReadAllText(Path.Join(second, Preferences.FileName)));
        Assert.Equal(FirstSave, File.ReadAllText(data.Combine(FileHandler.SaveFileName)));
        Assert.Contains("\"EffektVolume\":0.75", File.ReadAllText(data.Combine(Preferences.FileName)));
        // Player 2 set intro to 1, yet the first player's 3 must still stand in the file that was
        // just rewritten for the volume.
        Assert.Contains("\"intro\":3", File.ReadAllText(data.Combine(Preferences.FileName)));

        CurrentPlayer.Select(1);
        Preferences.Reload();
        // Back as player 1, the own values are the old ones, but the volume is the 0.75 that
        // player 2 chose.
        Assert.Equal(3, Preferences.GetInt(PreferenceKeys.Intro));
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.SkinUnlock(1)));
        Assert.Equal(0.75f, Preferences.GetFloat(PreferenceKeys.EffektVolume));
        Assert.Equal(2, PlayerData.StarTotal(FileHandler.ReadFromJSON<PlayerData>(FileHandler.SaveFileName)));
    }

    [Fact]
    public void ChoosingAnotherPlayerStartsTheRunLongStateAfreshFromTheirFiles()
    {
        PlayerRoster.Add("Ben");
        CurrentPlayer.Select(2);
        // Stored for player 2 and then left, so the skin can only come back as 4 if the later
        // selection reads their file.
        Preferences.SetInt(PreferenceKeys.SkinNumber, 4);
        CurrentPlayer.Select(1);
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld, Toddo.Puzzle.Solution.StarComplete) = (3, true, 40);

        CurrentPlayer.Select(2);

        // These static values outlive a change of player, so selecting has to reset them;
        // otherwise player 1's world 3 and 40 stars would carry over.
        Assert.Equal((0, false, 0), (MenuButtonManager.World, MenuButtonManager.ShadowWorld, Toddo.Puzzle.Solution.StarComplete));
        Assert.Equal(4, SkinManager.selectedSkin);
    }

    /// <summary>
    /// Both players are tried because their storage differs: the first player's keys share a file
    /// with the settings, and the second player's have a file of their own.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void StartingOverWipesOnlyTheCurrentPlayersProgressAndKeepsTheSettings(int player)
    {
        OnePlayersFiles();
        PlayerRoster.Add("Ben");
        CurrentPlayer.Select(2);
        FileHandler.SaveToJSONP([new PlayerData(2, 1, false, true, 1)], [], FileHandler.SaveFileName);
        Preferences.SetInt(PreferenceKeys.Intro, 4);
        CurrentPlayer.Select(player);
        var other = player == 1 ? 2 : 1;
        // Taken before anything is wiped, so it holds the other player's files as they should
        // remain.
        var otherFiles = Snapshot(PlayerFolders.PathOf(other));

        FileHandler.Delete(FileHandler.SaveFileName);
        Preferences.DeletePlayerKeys(PreferenceKeys.IsPlayerKey);
        // The values are read from disk again, so the checks below test what was stored and not
        // only what is in memory.
        Preferences.Reload();

        Assert.False(File.Exists(CurrentPlayer.PathOf(FileHandler.SaveFileName)));
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.Intro));
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.SkinNumber));
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.Language));
        Assert.Equal(0.25f, Preferences.GetFloat(PreferenceKeys.MusikVolume));
        CurrentPlayer.Select(other);
        // The other player is the one who was not wiped: player 2 had set 4, and player 1 came
        // with 3.
        Assert.Equal(player == 1 ? 4 : 3, Preferences.GetInt(PreferenceKeys.Intro));
        // Player 2's folder can be compared whole, while the first player's also holds shared
        // files, so there only the save is compared.
        if (other == 2)
        {
            Assert.Equal(otherFiles, Snapshot(PlayerFolders.PathOf(2)));
        }
        else
        {
            Assert.Equal(FirstSave, File.ReadAllText(data.Combine(FileHandler.SaveFileName)));
        }
    }

    [Fact]
    public void AWinAsTheSecondPlayerLeavesTheFirstPlayersFilesByteForByte()
    {
        OnePlayersFiles();
        var before = Snapshot(data.Path);
        Toddo.Scenes.GameStart.ChoosePlayer(2);
        var (engine, _) = Toddo.Tests.Scenes.GameSceneRun.Load("World1_Level1");
        engine.Frames(2);
        Toddo.Tests.Scenes.ScenePlay.Press(engine, "PlayButton");
        engine.Frames(2);
        // Sets the solution's number directly instead of walking over tiles; the frames that
        // follow give the game time to notice the win and save it.
        Toddo.Platform.Core.SceneObject.Find("Solution")!.GetComponent<Toddo.Puzzle.Solution>()!.NumbersSolution = 5f;
        engine.Frames(200);

        // The roster file is left out, since having a second player may write it. The second
        // player's folder is not in the snapshot, because Snapshot does not go into subfolders.
        Assert.Equal(before, Snapshot(data.Path).Where(f => f.Key != PlayerRoster.FileName).ToDictionary());
        var won = FileHandler.ReadFromJSON<PlayerData>(FileHandler.SaveFileName);
        Assert.Equal((1, 1), (won.Single().world, won.Single().level));
        Assert.StartsWith(PlayerFolders.PathOf(2), CurrentPlayer.PathOf(FileHandler.SaveFileName), StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Join(PlayerFolders.PathOf(2), FileHandler.SaveFileName)));

        // The visit goes into the second player's figures as the scene ends; the first player has none.
        engine.Shutdown();
        var figures = FiguresFile.Read(PlayerFolders.PathOf(2)).levels.Single();
        Assert.Equal((1, 1, 1), (figures.plays, figures.wins, figures.world));
        Assert.False(File.Exists(data.Combine(PlayerRoster.FiguresFileName)));
    }

    private static void GameStartChoosesNobody() => Toddo.Scenes.GameStart.ChoosePlayer(null);

    /// <summary>
    /// Maps file name to text for the files directly in the folder; a file added, lost or changed
    /// makes two snapshots unequal.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFiles(folder).ToDictionary(f => Path.GetFileName(f), f => File.ReadAllText(f));
}
