/*
 * Checks that two tiles lying in one cell are both eaten when the hero steps onto them, with the
 * solution, the sound and the animation following. The hero walks right from column 1 into column
 * 2, and the loop stops on the frame that hides the first tile, so the assertions after it
 * describe that very frame.
 */
using Toddo.Hero;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Puzzle;
using Toddo.Tests.LevelObjects;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Hero;

public class EatingTests
{
    private static aXelNumber Tile(Scene scene, string name, string tag, float value, int column, int row)
    {
        var tile = LevelGrid.TriggerCell(scene, name, tag, column, row, 0.6f);
        var number = tile.AddComponent<aXelNumber>();
        number.value = value;
        return number;
    }

    [Fact]
    public void TwoTilesTouchedInOnePhysicsStepAreBothHiddenOnTheNextFrame()
    {
        using var data = new TemporaryDataDirectory();
        // Another test may have left a recording output in place; the clock of the silent one is the one measured here.
        AudioPlayback.Output = new SilentAudioOutput();
        aXelNumber first = null!, second = null!;
        Solution solution = null!;
        AudioSource chomp = null!;
        var rig = HeroRig.Build(["#####", "#A..#", "#####"], (scene, r) =>
        {
            solution = scene.Create("Solution").AddComponent<Solution>();
            scene.Create("Term_Right");
            r.Movement.animator = HeroAnimationsTests.HeroAnimator(r.Hero);
            chomp = r.Hero.AddComponent<AudioSource>();
            // 44100 samples at 44100 Hz last one second, longer than the 35 or so frames of this
            // test, so the clip can't run out by itself.
            chomp.Clip = new AudioClip("eat", new float[44100], 44100);
            r.Movement.Eatingsound = chomp;
            first = Tile(scene, "Three", "Numbers", 3f, 2, 1);
            second = Tile(scene, "Twice", "Multiply", 2f, 2, 1);
        });
        rig.Frames(1);
        // The sound is already under way before the meal, so that a restart can be told from a
        // first start.
        chomp.Play();
        rig.Frames(5);
        Assert.True(chomp.Time > 0f);

        rig.Press(Direction.Right);
        var frames = 0;
        // Gives up after 30 frames, so a tile that is never eaten can't hang the test.
        while (first.Owner.ActiveSelf && frames++ < 30)
        {
            rig.Frames(1);
        }

        Assert.False(second.Owner.ActiveSelf);
        Assert.False(first.Eaten);
        Assert.False(second.Eaten);
        Assert.Equal(2, solution.EatenNumberCounter);
        // The 3 is taken first and then doubled: 3 × 2 = 6.
        Assert.Equal(6f, solution.NumbersSolution);
        // The sound restarted from its beginning in this frame.
        Assert.True(chomp.IsPlaying);
        // One frame is about 0.0167 s, so at most one has passed since the restart.
        Assert.True(chomp.Time < 0.02f);
        rig.Frames(1);
        Assert.Equal(HeroAnimations.Eats, rig.Movement.animator!.CurrentStateName);
    }
}
