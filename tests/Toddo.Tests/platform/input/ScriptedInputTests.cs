/*
 * Checks input played from a script: when keys and controller buttons go down, stay held and come
 * up, and where a bad line is reported. The script is given to the engine, each Tick moves it on
 * by one frame, and the input is read after the tick. The first two tests turn each frame into a
 * short string, so a whole timeline is compared at once.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Input;

namespace Toddo.Tests.Platform.Input;

public class ScriptedInputTests
{
    [Fact]
    public void AScriptTapsHoldsAndReleasesKeys()
    {
        // The tap of Z goes down in frame 1 and up in frame 2. Left goes down in frame 3, is held
        // through 4 and 5, and comes up in 6; 'left' in lower case names the same key.
        var script = ScriptedInput.Parse("1 key Z\n3 hold Left   # held from frame 3\n6 release left\n", "walk.input");
        var engine = new Engine(new SceneCatalog(), script);
        var seen = new List<string>();
        for (var frame = 1; frame <= 7; frame++)
        {
            // Frame numbers in a script start at 1, so the first tick plays the lines of frame 1.
            engine.Tick(1f / 60f);
            var input = engine.Input;
            seen.Add($"{(input.KeyDown(Key.Z) ? "Z" : "")}{(input.KeyUp(Key.Z) ? "z" : "")}"
                + $"{(input.KeyDown(Key.Left) ? "L" : input.KeyHeld(Key.Left) ? "l" : "")}{(input.KeyUp(Key.Left) ? "^" : "")}");
        }

        Assert.Equal(["Z", "z", "L", "l", "l", "^", ""], seen);
    }

    [Fact]
    public void AScriptTapsAndHoldsControllerButtonsAndAMappedButtonActsAsItsKey()
    {
        var script = ScriptedInput.Parse("1 gamepad A\n2 gamepad a\n4 gamepad Up hold\n6 gamepad UP release # let go\n", "pad.input");
        var engine = new Engine(new SceneCatalog(), script);
        // Nothing in the script touches Key.Up, so each K or k below can only come from this
        // mapping.
        engine.Input.MapGamepadButton(GamepadButton.Up, Key.Up);
        var seen = new List<string>();
        for (var frame = 1; frame <= 7; frame++)
        {
            engine.Tick(1f / 60f);
            var input = engine.Input;
            seen.Add($"{(input.GamepadDown(GamepadButton.A) ? "A" : input.GamepadHeld(GamepadButton.A) ? "a" : "")}"
                + $"{(input.GamepadDown(GamepadButton.Up) ? "U" : input.GamepadHeld(GamepadButton.Up) ? "u" : "")}{(input.GamepadUp(GamepadButton.Up) ? "^" : "")}"
                + $"{(input.KeyDown(Key.Up) ? "K" : input.KeyHeld(Key.Up) ? "k" : "")}");
        }

        // Two taps in a row are one press held for two frames; the mapped key follows the button.
        Assert.Equal(["A", "a", "", "UK", "uk", "^", ""], seen);
    }

    [Fact]
    public void AKeyUsedUpIsNotSeenGoingDownAgainInThatFrame()
    {
        var script = new ScriptedInput();
        var engine = new Engine(new SceneCatalog(), script);
        script.PressKey(Key.Space);
        engine.Tick(1f / 60f);

        // Using a key up takes away only its going down in this frame; the key itself still counts
        // as held.
        engine.Input.UseKey(Key.Space);

        Assert.False(engine.Input.KeyDown(Key.Space));
        Assert.True(engine.Input.KeyHeld(Key.Space));
    }

    /// <summary>
    /// The column is that of the word at fault, as 14 for 'press' after the double space. A missing
    /// argument is reported at the command, a surplus one at the first argument. Numbers are
    /// refused where a key or button name is due.
    /// </summary>
    [Theory]
    [InlineData("4 hold", "k.input:1:3:")]
    [InlineData("4 release Nope", "k.input:1:11:")]
    [InlineData("4 hold 99", "k.input:1:8:")]
    [InlineData("4 key 0", "k.input:1:7:")]
    [InlineData("4 release -1", "k.input:1:11:")]
    [InlineData("4 gamepad", "k.input:1:3:")]
    [InlineData("4 gamepad Z", "k.input:1:11:")]
    [InlineData("4 gamepad 3", "k.input:1:11:")]
    [InlineData("4  gamepad A press", "k.input:1:14:")]
    [InlineData("4 gamepad A hold now", "k.input:1:11:")]
    public void ABadKeyLineNamesFileLineAndColumn(string line, string where)
    {
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse(line, "k.input"));

        // Only the position is compared, which leaves the wording after it free to change.
        Assert.StartsWith(where, e.Message);
    }
}
