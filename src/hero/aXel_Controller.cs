/*
 * Copies the four buttons' selected flags into the press fields, then turns and moves the body's
 * transform once for each flag that is set. Directions are not exclusive: with several set, all
 * the moves add up and the last facing applied stays, in the order up, right, left, down. The
 * buttons' own flags are only read here, so a move repeats in each physics step while its flag
 * stays set.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;

namespace Toddo.Hero;

/// <summary>
/// A free-movement controller that reads the pad's fresh presses in every physics step and moves the
/// hero's rigid body directly. Acts only where a scene attaches it; the grid walk does not use it.
/// </summary>
internal partial class aXel_Controller : Behaviour
{
    public SceneObject? Up;
    public SceneObject? Right;
    public SceneObject? Down;
    public SceneObject? Left;
    public Rigidbody2D? aXel;
    public bool UpPress;
    public bool RightPress;
    public bool DownPress;
    public bool LeftPress;
    public float movementStep = 0.1f;
    public float step = 100f;

    protected override void OnPhysicsStep()
    {
        UpPress = Selected(Up);
        RightPress = Selected(Right);
        DownPress = Selected(Down);
        LeftPress = Selected(Left);
        if (aXel is null)
        {
            // Without a body the press fields keep this step's readings; otherwise each is cleared
            // once handled.
            return;
        }
        var hero = aXel.Transform;
        if (UpPress)
        {
            hero.EulerAnglesWorld = new Vector3(0f, 0f, 90f);
            hero.Position += Vector3.UnitY * step;
            UpPress = false;
        }
        if (RightPress)
        {
            hero.EulerAnglesWorld = Vector3.Zero;
            hero.Position = Towards(hero.Position, hero.Position + new Vector3(step, 0f, 0f));
            RightPress = false;
        }
        if (LeftPress)
        {
            // Half turns about X and Z combine into one about Y, so the picture is mirrored rather
            // than upside down.
            hero.EulerAnglesWorld = new Vector3(180f, 0f, -180f);
            hero.Position = Towards(hero.Position, hero.Position - new Vector3(step, 0f, 0f));
            LeftPress = false;
        }
        if (DownPress)
        {
            hero.EulerAnglesWorld = new Vector3(0f, 0f, -90f);
            hero.Position -= Vector3.UnitY * step;
            DownPress = false;
        }
    }

    private Vector3 Towards(Vector3 from, Vector3 to)
    {
        // The cap decides the distance: at 0.1 and a 0.02 s step the hero moves 0.002 units,
        // however large the target offset.
        var max = movementStep * Time.DeltaTime;
        var delta = to - from;
        var distance = delta.Length();
        // A zero distance returns early, before the division.
        return distance <= max ? to : from + (delta / distance * max);
    }

    private static bool Selected(SceneObject? button) => button?.GetComponent<ControllerClick>() is { selected: true };
}
