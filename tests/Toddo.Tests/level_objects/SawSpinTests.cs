/*
 * Runs a saw for one second, 50 frames of 0.02 s, and checks the angle it has turned by. Turning
 * left counts up and turning right counts down, so 50 degrees to the right reads as 360 - 50 =
 * 310.
 */
using Toddo.LevelObjects;
using Toddo.Platform.Core;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.LevelObjects;

public class SawSpinTests
{
    [Theory]
    [InlineData(true, 50f, 50f)]
    [InlineData(false, 50f, 310f)]
    [InlineData(true, 90f, 90f)]
    public void ASawTurnsItsSpeedInDegreesPerSecondInItsOwnDirection(bool left, float speed, float expectedZ)
    {
        SceneObject saw = null!;
        var engine = TestScenes.Run(s =>
        {
            saw = s.Create("saw");
            if (left)
            {
                saw.AddComponent<SawSpinLeft>().speed = speed;
            }
            else
            {
                saw.AddComponent<SawSpinRight>().speed = speed;
            }
        });

        engine.Frames(50, 0.02f);

        Assert.Equal(expectedZ, saw.Transform.LocalEulerAngles.Z, 1);
    }
}
