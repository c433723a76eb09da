using Toddo.Desktop.Window;
using Toddo.Platform.Input;

namespace Toddo.Tests.Desktop;

public class LiveGamepadTests
{
    [Theory]
    [InlineData(0f, 0f, null)]
    [InlineData(0.3f, -0.45f, null)] // a resting or wobbling stick
    [InlineData(0.6f, 0f, GamepadButton.Right)]
    [InlineData(-0.9f, 0.3f, GamepadButton.Left)]
    [InlineData(0.2f, 0.7f, GamepadButton.Down)] // y grows downwards, as on screen
    [InlineData(0.6f, -0.8f, GamepadButton.Up)] // a diagonal goes the way it leans most
    public void TheStickCountsAsOneDpadDirectionOutsideItsDeadZone(float x, float y, GamepadButton? expected) =>
        Assert.Equal(expected, LiveGamepad.Stick(x, y));
}
