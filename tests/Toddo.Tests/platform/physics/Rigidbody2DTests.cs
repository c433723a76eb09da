/*
 * Checks that a Rigidbody2D changes place in physics steps. Each frame is given the length of one
 * fixed step, so the number of frames sets the number of steps.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Platform.Physics;

public class Rigidbody2DTests
{
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, 0.2f)]
    [InlineData(RigidbodyType2D.Kinematic, 0.2f)]
    [InlineData(RigidbodyType2D.Static, 0f)]
    public void BodiesMoveByTheirVelocityEachStep(RigidbodyType2D type, float expectedX)
    {
        Rigidbody2D body = null!;
        var engine = TestScenes.Run(s =>
        {
            body = s.Create("body").AddComponent<Rigidbody2D>();
            body.BodyType = type;
            body.Velocity = new Vector2(1f, 0f);
        });
        engine.Frames(10, Clock.FixedStep);
        // Ten steps at velocity 1 give 0.2, so one step is 0.02 long. Four decimals leave room for
        // summed float error.
        Assert.Equal(expectedX, body.Position.X, 4);
    }

    [Fact]
    public void MovePositionLandsInTheNextStep()
    {
        Rigidbody2D body = null!;
        var engine = TestScenes.Run(s => body = s.Create("body").AddComponent<Rigidbody2D>());
        body.MovePosition(new Vector2(3f, 4f));
        // The move is only stored until a step runs, so the old position must still be readable
        // here.
        Assert.Equal(Vector2.Zero, body.Position);
        engine.Frames(1, Clock.FixedStep);
        Assert.Equal(new Vector2(3f, 4f), body.Position);
    }
}
