/*
 * Plays one small level to its end: presses walk the hero over number tiles, the Solution adds
 * them up, and reaching the goal stops the walking, gives stars and saves a score. The saved score
 * is read back through FileHandler, with a temporary data directory in place for the length of the
 * test.
 */
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Tests.LevelObjects;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Hero;

public class WonLevelTests
{
    [Fact]
    public void PadPressesWalkTheHeroOverTilesToAWonLevelWithThreeStars()
    {
        using var data = new TemporaryDataDirectory();
        Solution solution = null!;
        var map = new[] { "########", "#A3.2..#", "########" };
        var rig = HeroRig.Build(map, (scene, r) =>
        {
            var o = scene.Create("Solution");
            solution = o.AddComponent<Solution>();
            solution.world = 1;
            solution.level = 1;
            solution.Equal = true;
            solution.TermWerte = [5f];
            // The limits fall from 8 to 4, and this short run stays within the strictest one,
            // which gives three stars.
            solution.FirstStar = 8;
            solution.SecondStar = 6;
            solution.ThirdStar = 4;
            solution.Toddo = r.Hero;
            scene.Create("Term_Right");
            r.Movement.Solution = o;
            foreach (var digit in new[] { '3', '2' })
            {
                foreach (var (c, w) in LevelGrid.CellsOf(map, digit))
                {
                    var tile = LevelGrid.TriggerCell(scene, $"Tile{digit}", "Numbers", c, w, 0.6f).AddComponent<aXelNumber>();
                    // Digit characters have consecutive codes, so '3' - '0' is 3.
                    tile.value = digit - '0';
                }
            }
        });
        rig.Frames(1);

        // Three taps: onto the 3, past the gap, onto the 2; the value meets 5 with two tiles eaten.
        rig.Play("right 3, wait 20, right 3, wait 20, right 3, wait 20");
        Assert.True(solution.LevelFinished);
        var spin = rig.Hero.Transform.Rotation;
        var cell = rig.Cell;
        // Pressed after the win: the cell has to stay the same while the rotation goes on
        // changing.
        rig.Play("right 3, wait 5");

        Assert.Equal(5f, solution.NumbersSolution);
        Assert.Equal(3, solution.StarScore);
        Assert.NotEqual(spin, rig.Hero.Transform.Rotation);
        Assert.Equal(cell, rig.Cell);
        var saved = Assert.Single(FileHandler.ReadFromJSON<PlayerData>("ToddoDataFile.json"));
        Assert.Equal(3, saved.score);
    }
}
