/*
 * Checks which held stars a level shows and when the markers for stars still to be won disappear.
 * Build writes the given records as the save file and sets up a level with the display; the
 * display catches up when the engine runs a frame, so each check comes after one. The data
 * directory must be open before Build, which writes to the path FileHandler gives.
 */
using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Puzzle;

public class InLevelStarCountTests
{
    /// <summary>
    /// One shared instance, so a picture can be tested for showing exactly this sprite.
    /// </summary>
    private static readonly Sprite earned = new() { Name = "stars/earned", PixelWidth = 64, PixelHeight = 64, PixelsPerUnit = 64f };

    private sealed record Display(TestLevel Level, InLevelStarCount Count, Image[] Pictures, SceneObject[] Markers);

    // Records as "world,level,night,score" separated by ";".
    private static Display Build(string saved, int levelNumber, bool night)
    {
        var records = saved.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(r =>
        {
            var f = r.Split(',').Select(x => int.Parse(x, CultureInfo.InvariantCulture)).ToArray();
            return new PlayerData(f[0], f[1], f[2] == 1, true, f[3]);
        });
        File.WriteAllText(FileHandler.GetPath(FileHandler.SaveFileName), JsonHelper.ToJsonP([.. records], []));
        // Filled by the callback below, which TestLevel.Build has to run before it returns, as
        // Display is made from them right after.
        InLevelStarCount count = null!;
        Image[] pictures = [];
        SceneObject[] markers = [];
        var level = TestLevel.Build(
            s =>
            {
                s.level = levelNumber;
                s.shadow = night;
                s.TermWerte = [];
            },
            more: (scene, test) =>
            {
                var group = scene.Create("Stars");
                // Starts hidden, so a visible group after the first frame is the display's doing.
                group.SetActive(false);
                pictures = [.. Enumerable.Range(1, 3).Select(i => scene.Create($"Star{i}", group).AddComponent<Image>())];
                markers = [.. Enumerable.Range(1, 3).Select(i => scene.Create($"StarFill{i}", group))];
                count = scene.Create("InLevelStars").AddComponent<InLevelStarCount>();
                count.solution = test.Solution;
                count.Stars = group;
                (count.StarOne, count.StarTwo, count.StarThree) = (pictures[0], pictures[1], pictures[2]);
                (count.StarFillOne, count.StarFillTwo, count.StarFillThree) = (markers[0], markers[1], markers[2]);
                count.StarDone = earned;
            });
        return new Display(level, count, pictures, markers);
    }

    /// <summary>
    /// A seventh level saved at night is enough (third case), but one of another world is not
    /// (sixth). Stars held come from the day record: in the first case 2, not the 1 from the night.
    /// </summary>
    [Theory]
    [InlineData("1,7,0,1;1,3,0,2;1,3,1,1", 3, false, true, 2)]
    [InlineData("1,3,0,3;1,7,0,3", 3, false, true, 3)]
    [InlineData("1,7,1,1;1,3,0,1", 3, false, true, 1)]
    [InlineData("1,7,0,3", 3, false, true, 0)]
    [InlineData("1,7,0,3;1,3,0,2;1,3,1,1", 3, true, false, 0)]
    [InlineData("2,7,0,3;1,3,0,2", 3, false, false, 0)]
    [InlineData("", 3, false, false, 0)]
    public void ShowsTheHeldStarsOnlyInADayLevelOfAWorldWithASavedSeventhLevel(string saved, int levelNumber, bool night, bool shown, int held)
    {
        using var data = new TemporaryDataDirectory();
        var display = Build(saved, levelNumber, night);

        display.Level.Engine.Frames(1);

        Assert.Equal(shown, display.Count.WorldDone);
        Assert.Equal(shown, display.Count.Stars!.ActiveSelf);
        Assert.Equal(held, display.Count.StarsDone);
        // Pictures fill from the first on: 2 held stars give earned, earned, not earned.
        Assert.Equal(Enumerable.Range(1, 3).Select(i => i <= held), display.Pictures.Select(p => p.Sprite == earned));
    }

    [Fact]
    public void MarkersDisappearOnceTheirResultIsOutOfReach()
    {
        using var data = new TemporaryDataDirectory();
        var display = Build("1,7,0,3;1,3,0,2", 3, false);
        display.Level.Engine.Frames(1);
        var hiddenAfter = new List<(int Eaten, bool[] Shown)>();

        for (var eaten = 1; eaten <= 9; eaten++)
        {
            display.Level.Solution.EatenNumberCounter = eaten;
            display.Level.Engine.Frames(1);
            hiddenAfter.Add((eaten, [.. display.Markers.Select(m => m.ActiveSelf)]));
        }

        // Index 3 is the state after 4 tiles, as the loop starts at 1. The third marker goes at 5
        // eaten, the second at 7 and the first at 9.
        Assert.Equal([true, true, true], hiddenAfter[3].Shown);
        Assert.Equal([true, true, false], hiddenAfter[4].Shown);
        Assert.Equal([true, true, false], hiddenAfter[5].Shown);
        Assert.Equal([true, false, false], hiddenAfter[6].Shown);
        Assert.Equal([true, false, false], hiddenAfter[7].Shown);
        Assert.Equal([false, false, false], hiddenAfter[8].Shown);
    }
}
