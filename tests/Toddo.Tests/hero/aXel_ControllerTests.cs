/*
 * Drives the hero's body with aXel_Controller instead of PlayerMovement and checks how far one
 * physics step moves and turns it.
 */
using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Physics;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Hero;

public class aXel_ControllerTests
{
    [Theory]
    [InlineData(Direction.Up, 0f, 100f, 90f)]
    [InlineData(Direction.Down, 0f, -100f, 270f)]
    [InlineData(Direction.Right, 0.002f, 0f, 0f)]
    public void EachPhysicsStepOfAFreshPressMovesTheBodyAndTurnsIt(Direction direction, float dx, float dy, float facingZ)
    {
        var rig = HeroRig.Build(["###", "#A#", "###"], (scene, r) =>
        {
            // PlayerMovement is switched off so that the controller alone moves the hero.
            r.Movement.Enabled = false;
            var controller = r.Hero.AddComponent<aXel_Controller>();
            controller.Up = r.Pad[Direction.Up].Owner;
            controller.Right = r.Pad[Direction.Right].Owner;
            controller.Down = r.Pad[Direction.Down].Owner;
            controller.Left = r.Pad[Direction.Left].Owner;
            controller.aXel = r.Hero.GetComponent<Rigidbody2D>();
        });
        rig.Engine.Frames(1, 0.02f);
        var start = rig.Hero.Transform.Position;

        // Pressed in the first frame; each later frame of 0.02 s runs one physics step that reads it.
        rig.Press(direction);
        // Two frames hold one step that reads the press, so the expected offset is that of a
        // single step. Facing down reads as 270, since angles are compared in the 0 to 360 range.
        rig.Engine.Frames(2, 0.02f);

        Assert.Equal(start + new Vector3(dx, dy, 0f), rig.Hero.Transform.Position);
        Assert.Equal(facingZ, rig.Hero.Transform.EulerAnglesWorld.Z, 2);
    }
}
