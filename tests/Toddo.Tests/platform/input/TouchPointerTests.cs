/*
 * Checks how several fingers are reduced to one pointer: the finger that lands first on a clear
 * screen owns it until it lifts, and no other takes over meanwhile. Run plays a touch script and
 * records the pointer's state and X after each frame; the Y given in the scripts is not looked at.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Input;

namespace Toddo.Tests.Platform.Input;

public class TouchPointerTests
{
    // Per frame: "D" pointer went down, "H" held, "U" went up, "-" nothing; then where it is.
    private static List<string> Run(string script, int frames)
    {
        var engine = new Engine(new SceneCatalog(), ScriptedInput.Parse(script, "touch.input"));
        var seen = new List<string>();
        for (var frame = 1; frame <= frames; frame++)
        {
            engine.Tick(1f / 60f);
            var input = engine.Input;
            // Down and up are asked before held, so a frame that reports one of them together with
            // held still shows the change.
            var state = input.PointerDown ? "D" : input.PointerUp ? "U" : input.PointerHeld ? "H" : "-";
            seen.Add($"{state}{input.PointerPosition.X}");
        }
        return seen;
    }

    [Fact]
    public void TheFirstFingerOwnsThePointerAndASecondOneIsNeverSeen()
    {
        var seen = Run("""
            1 touch 0 10 0
            2 touch 1 90 0   # a second finger lands: nothing happens
            3 touch 0 20 0   # the first one slides
            4 touch 1 80 0
            5 touchup 0      # the owner lifts where it was; finger 1 still lies there
            6 touch 1 70 0
            7 touchup 1      # the screen is clear: the mouse has the pointer (the script's, at 0)
            8 touch 1 50 0   # a fresh touch owns it again
            9 touchup 1
            """, 9);

        // Finger 1 moves in frames 4 and 6 without effect: the pointer stays at 20, where the
        // owner was, until the last finger has lifted.
        Assert.Equal(["D10", "H10", "H20", "H20", "U20", "-20", "-0", "D50", "U50"], seen);
    }

    [Fact]
    public void TwoFingersLandingInOneFrameGiveOnePressAtTheFirstListed()
    {
        var seen = Run("1 touch 3 30 0\n1 touch 1 60 0\n2 touchup 3\n3 touchup 1\n4 touch 1 40 0\n", 4);

        // Finger 3 wins by standing first in the script, although its number is higher. Frame 3
        // clears the screen, so finger 1 can own the pointer in frame 4.
        Assert.Equal(["D30", "U30", "-0", "D40"], seen);
    }

    /// <summary>
    /// Whatever is wrong, be it a missing coordinate, a word for a number, or finger 12 or -1, the
    /// column is that of the command word.
    /// </summary>
    [Theory]
    [InlineData("4 touch 0 10", "t.input:1:3:")]
    [InlineData("4 touch x 10 10", "t.input:1:3:")]
    [InlineData("4 touch 12 10 10", "t.input:1:3:")]
    [InlineData("4 touchup", "t.input:1:3:")]
    [InlineData("4 touchup -1", "t.input:1:3:")]
    public void ABadTouchLineNamesFileLineAndColumn(string line, string where)
    {
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse(line, "t.input"));

        Assert.StartsWith(where, e.Message);
    }
}
