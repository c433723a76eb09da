/*
 * Checks how practice results are changed, stored per player and read back. The first test works
 * on PracticeRangeResults in memory, while the others go through PracticeFile, whose Update
 * changes the current player's file and whose Read takes a folder. Damaged files and values out of
 * range are written straight to disk, to show that reading still gives usable results.
 */
using Toddo.Platform.Storage;
using Toddo.Practice;
using Toddo.Players;

namespace Toddo.Tests.Practice;

public sealed class PracticeResultsTests
{
    /// <summary>
    /// In these rows a win with three stars and neither hints nor misses goes up by one, and a hint
    /// or a miss goes down by one even after a three-star win. Two stars, or leaving without
    /// either, changes nothing, and the ends 1 and 10 hold.
    /// </summary>
    [Theory]
    // won, stars, hints, misses, difficulty before -> after
    [InlineData(true, 3, 0, 0, 4, 5)]
    [InlineData(true, 3, 0, 0, 10, 10)]
    [InlineData(true, 3, 1, 0, 4, 3)]
    [InlineData(true, 2, 0, 0, 4, 4)]
    [InlineData(true, 3, 0, 2, 4, 3)]
    [InlineData(false, 0, 0, 1, 4, 3)]
    [InlineData(false, 0, 2, 0, 1, 1)]
    [InlineData(false, 0, 0, 0, 4, 4)]
    public void TheDifficultyFollowsHowTheLevelWent(bool won, int stars, int hints, int misses, int before, int after)
    {
        var results = new PracticeRangeResults { difficulty = before };

        results.After(won, stars, hints, misses);

        Assert.Equal(after, results.difficulty);
        Assert.Equal(won ? 1 : 0, results.wins);
    }

    [Fact]
    public void EachPlayerKeepsTheirOwnPracticeApartFromTheSaveFile()
    {
        PracticeFile.Update(r => r.Of(PracticeRange.TimesAndDivide).difficulty = 6);
        var second = PlayerRoster.Add("Ben");
        CurrentPlayer.Select(second!.number);
        PracticeFile.Update(r => r.Of(PracticeRange.TimesAndDivide).difficulty = 2);

        Assert.Equal(2, PracticeFile.Read(CurrentPlayer.Folder).Of(PracticeRange.TimesAndDivide).difficulty);
        // The first player's practice lies in the data folder itself, so their 6 must survive the
        // 2 written for Ben.
        Assert.Equal(6, PracticeFile.Read(DataDirectory.Path).Of(PracticeRange.TimesAndDivide).difficulty);
        // The roster has to know the file as one of a player's own.
        Assert.Contains(PracticeFile.FileName, PlayerRoster.PlayerFiles);
        Assert.False(File.Exists(Path.Join(CurrentPlayer.Folder, Toddo.Progress.FileHandler.SaveFileName)));
    }

    /// <summary>
    /// Three kinds of damage: JSON that breaks off, text that is no JSON, and valid JSON with a
    /// number where a list belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"seed\": 5, \"ranges\": [")]
    [InlineData("not json at all")]
    [InlineData("{\"ranges\": 7}")]
    public void ADamagedFileIsKeptAsideAndPracticeStartsAfresh(string damaged)
    {
        var path = Path.Join(CurrentPlayer.Folder, PracticeFile.FileName);
        Directory.CreateDirectory(CurrentPlayer.Folder);
        File.WriteAllText(path, damaged);

        var results = PracticeFile.Read(CurrentPlayer.Folder);

        Assert.Empty(results.ranges);
        Assert.False(File.Exists(path));
        // The pattern would also match the original name, so a single hit means that only the copy
        // set aside is left.
        var kept = Assert.Single(Directory.GetFiles(CurrentPlayer.Folder, "practice*"));
        Assert.Equal(damaged, File.ReadAllText(kept));
        // And the next write starts a good file again.
        PracticeFile.Update(r => r.Of(PracticeRange.Everything).made = 1);
        Assert.Equal(1, PracticeFile.Read(CurrentPlayer.Folder).Of(PracticeRange.Everything).made);
    }

    [Fact]
    public void AStoredDifficultyOutOfRangeReadsAsTheNearestOne()
    {
        Directory.CreateDirectory(CurrentPlayer.Folder);
        // Each value is wrong in its own way: 40 comes down to the hardest, -3 goes up to 0, and
        // the unknown range name falls back to the first range.
        File.WriteAllText(Path.Join(CurrentPlayer.Folder, PracticeFile.FileName), "{\"seed\":1,\"lastRange\":\"Nonsense\",\"ranges\":[{\"range\":\"Everything\",\"difficulty\":40,\"made\":-3}]}");

        var results = PracticeFile.Read(CurrentPlayer.Folder);

        Assert.Equal(LevelGenerator.Hardest, results.Of(PracticeRange.Everything).difficulty);
        Assert.Equal(0, results.Of(PracticeRange.Everything).made);
        Assert.Equal(PracticeRange.AddingAndTakingAway, results.LastRange);
    }
}
