/*
 * Checks how a pad button turns pointer and key input into its pressed, selected, runPress and
 * taps state. HeroRig supplies a small level, scripted input and the four buttons; a test changes
 * the input, advances frames and then reads the flags of the Up button. Input takes effect only
 * when a frame runs, so each change is followed by rig.Frames before anything is asserted.
 */
using Toddo.Hero;
using Toddo.Platform.Input;

namespace Toddo.Tests.Hero;

public class ControllerClickTests
{
    private static readonly string[] Cell = ["###", "#A#", "###"];

    [Fact]
    public void APressThatSlidesOntoTheButtonDoesNotCount()
    {
        var rig = HeroRig.Build(["###", "#.#", "#A#", "###"]);
        rig.Frames(1);
        // The pointer has to be off the button before Held is set, so that the press begins
        // outside and only slides in later.
        rig.SlideOff();
        rig.Input.Held = true;
        rig.Frames(2);
        rig.PointerTo(Direction.Up);
        rig.Frames(40);

        var up = rig.Pad[Direction.Up];
        Assert.False(up.pressed);
        Assert.False(up.selected);
        // The cell above the start is floor and 40 frames exceed the 30-frame hold time, so a
        // press that counted would have moved the hero.
        Assert.Equal((1, 2), rig.Cell);
    }

    [Fact]
    public void APressReleasedOutsideEndsPressedButLeavesSelected()
    {
        var rig = HeroRig.Build(Cell);
        // With the movement switched off nothing reacts to the press, so the flags read below are
        // the button's own work.
        rig.Movement.Enabled = false;
        rig.Frames(1);
        rig.Press(Direction.Up);
        rig.Frames(3);
        rig.SlideOff();
        rig.Frames(1);
        rig.Release();
        rig.Frames(1);

        var up = rig.Pad[Direction.Up];
        Assert.False(up.pressed);
        Assert.True(up.selected);
    }

    [Fact]
    public void RunPressIsSetOnTheFirstFrameAfterTheHoldTimeAndStaysUntilRelease()
    {
        var rig = HeroRig.Build(Cell);
        rig.Frames(1);
        var up = rig.Pad[Direction.Up];
        rig.Press(Direction.Up);
        var framesUntilRun = 0;
        // The limit of 100 makes a run press that never comes fail the assertion below instead of
        // looping forever.
        while (!up.runPress && framesUntilRun < 100)
        {
            rig.Frames(1);
            framesUntilRun++;
        }
        // Pressed on frame 1 (time 1/60 later than the start); 0.5 s is 30 frames, the test is strict.
        Assert.Equal(32, framesUntilRun);
        Assert.Equal(0f, up.starttime);
        rig.Frames(30);
        Assert.True(up.runPress);
        rig.Release();
        rig.Frames(1);
        Assert.False(up.runPress);
        Assert.False(up.pressed);
    }

    [Theory]
    [InlineData(Key.Up)]
    [InlineData(Key.W)]
    public void AHeldKeyIsAHeldButtonThatRunsAfterTheHoldTime(Key key)
    {
        var rig = HeroRig.Build(Cell);
        rig.Movement.Enabled = false;
        rig.Frames(1);
        var up = rig.Pad[Direction.Up];

        rig.Input.HoldKey(key);
        rig.Frames(1);
        Assert.True(up.pressed && up.selected && !up.runPress);
        // One frame has already run with the key down, so 1 + 31 = 32 frames, the same count as
        // for a pointer press.
        rig.Frames(31);
        Assert.True(up.pressed && up.runPress);

        rig.Input.ReleaseKey(key);
        rig.Frames(1);
        Assert.False(up.pressed || up.selected || up.runPress);
        Assert.Equal(1, up.taps); // nobody took the step: the press is kept
    }

    [Fact]
    public void LettingThePointerGoElsewhereDoesNotLetGoOfAHeldKey()
    {
        var rig = HeroRig.Build(Cell);
        rig.Movement.Enabled = false;
        rig.Frames(1);
        rig.Input.HoldKey(Key.Up);
        rig.Input.Held = true;
        rig.Frames(2);
        // Only the pointer is let go; the key is still down and has to keep the button pressed by
        // itself.
        rig.Input.Held = false;
        rig.Frames(1);

        Assert.True(rig.Pad[Direction.Up].pressed);
    }
}
