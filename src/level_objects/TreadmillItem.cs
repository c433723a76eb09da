using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Puzzle;

namespace Toddo.LevelObjects;

/// <summary>
/// A floor cell with a fixed direction. The hero walking onto it loses control for a moment, is
/// pushed cell after cell (spinning) until the next cell is blocked or holds another treadmill, and
/// gets control back a moment after it comes to rest.
/// </summary>
internal partial class TreadmillItem : Behaviour, IUndoable
{
    /// <summary>The hero's gliding speed while it is carried.</summary>
    public const float CarriedSpeed = 5f;

    public SceneObject? Toddo;
    public PlayerMovement? ToddoMovement;
    public bool Collidet;
    public bool ToddoRotating;
    public bool Up;
    public bool Left;
    public bool Right;
    public bool Down;

    /// <summary>Seconds before the push starts and before control returns.</summary>
    public float delay = 0.2f;

    /// <summary>The hero turns by 90 × this many degrees on every frame of travel.</summary>
    public float RotationTime = 0.1f;

    public Vector3 LeftDirection;
    public Vector3 UpDirection;
    public Vector3 RightDirection;
    public Vector3 DownDirection;
    public Vector3 TreadmillDirection;
    public bool StopTreadmill;
    public SceneObject[] Treadmills = [];
    public float ToddoSpeed;

    // The wait before the push is running.
    private bool starting;

    // The hand-back after the hero came to rest; one at a time.
    private Routine? stopping;

    protected override void OnFirstFrame()
    {
        Toddo = SceneObject.FindWithTag(HeroNames.Tag);
        ToddoMovement = Toddo?.GetComponent<PlayerMovement>();
        Treadmills = SceneObject.FindObjectsWithTag(LevelObjectTags.Treadmill);
        var step = ToddoMovement?.step ?? 1f;
        LeftDirection = new Vector3(-step, 0f, 0f);
        UpDirection = new Vector3(0f, step, 0f);
        RightDirection = new Vector3(step, 0f, 0f);
        DownDirection = new Vector3(0f, -step, 0f);
        ToddoSpeed = ToddoMovement?.moveSpeed ?? 0f;
        if (!(Up || Left || Right || Down))
        {
            Services.Log.Error($"{Owner.Name}: treadmill has no direction; it will not push.");
        }
        // The belt is drawn pointing right; turn it to the way it pushes.
        Transform.LocalEulerAngles = new Vector3(0f, 0f, ArrowAngle());
    }

    protected override void OnTriggerEntry(Collider other)
    {
        StopTreadmill = false;
        if (other.Owner.Tag != HeroNames.Tag || Collidet)
        {
            return;
        }
        // A treadmill without a direction would push forever; it holds nobody.
        if (!(Up || Left || Right || Down))
        {
            return;
        }
        PlayerMovement.moving = false;
        // The last set flag in this order wins.
        if (Left)
        {
            TreadmillDirection = LeftDirection;
        }
        if (Up)
        {
            TreadmillDirection = UpDirection;
        }
        if (Right)
        {
            TreadmillDirection = RightDirection;
        }
        if (Down)
        {
            TreadmillDirection = DownDirection;
        }
        StartRoutine(StartTreatmill());
    }

    protected override void OnTriggerStay(Collider other)
    {
        // Only while this treadmill works on the hero: a hero left at rest on it (pushed against a
        // wall) gets control back and can walk off.
        if (other.Owner.Tag == HeroNames.Tag && (starting || Collidet || ToddoRotating))
        {
            PlayerMovement.moving = false;
        }
    }

    protected override void OnFrame()
    {
        if (ToddoMovement?.movePoint is not { } movePoint || Toddo is null)
        {
            return;
        }
        if (Collidet)
        {
            Push(movePoint);
        }
        if (ToddoRotating)
        {
            PlayerMovement.moving = false;
            if (Vector3.Distance(Toddo.Transform.Position, movePoint.Position) > 0.01f)
            {
                ToddoMovement.moveSpeed = CarriedSpeed;
                SpinOnScreen.Turn(Toddo.Transform, 90f * RotationTime);
            }
            else if (stopping is null || stopping.IsDone)
            {
                // Only one hand-back waits at a time: a late one could return control to a hero
                // that another treadmill or a portal has taken over meanwhile.
                stopping = StartRoutine(TreadmillStop());
            }
        }
    }

    /// <summary>A treadmill keeps nothing between steps: undo only ends a push under way.</summary>
    public UndoMoment Capture() => default;

    public void Restore(in UndoMoment moment)
    {
    }

    /// <summary>Ends a push under way and lets the hero go (undo puts the hero and its speed back itself).</summary>
    public void Halt()
    {
        StopAllRoutines();
        starting = false;
        stopping = null;
        Collidet = false;
        ToddoRotating = false;
        StopTreadmill = false;
    }

    /// <summary>The turn (degrees, counter-clockwise) of the right-pointing belt picture towards the push: the last set flag of Left, Up, Right, Down.</summary>
    public float ArrowAngle() => Down ? -90f : Right ? 0f : Up ? 90f : Left ? 180f : 0f;

    /// <summary>Waits <see cref="delay"/>, then starts the pushing phase.</summary>
    public IEnumerator<Wait> StartTreatmill()
    {
        PlayerMovement.moving = false;
        starting = true;
        yield return Wait.Seconds(delay);
        starting = false;
        Collidet = true;
        LevelSound.Play("treadmill");
    }

    /// <summary>Waits <see cref="delay"/> after the hero came to rest, then hands control back.</summary>
    public IEnumerator<Wait> TreadmillStop()
    {
        PlayerMovement.moving = false;
        yield return Wait.Seconds(delay);
        if (ToddoMovement is not null)
        {
            ToddoMovement.moveSpeed = ToddoSpeed;
        }
        PlayerMovement.moving = true;
        ToddoRotating = false;
    }

    private void Push(Transform movePoint)
    {
        PlayerMovement.moving = false;
        foreach (var treadmill in Treadmills)
        {
            if (treadmill != Owner && Vector3.Distance(treadmill.Transform.Position, movePoint.Position) < 0.1f)
            {
                PlayerMovement.moving = false;
                StopTreadmill = true;
            }
        }
        ToddoRotating = true;
        var probe = movePoint.Position + TreadmillDirection;
        var point = new Vector2(probe.X, probe.Y);
        var movement = ToddoMovement!;
        var free = Physics2D.OverlapCircle(point, PlayerMovement.ProbeRadius, movement.whatStopsMovement) is null
            && Physics2D.OverlapCircle(point, PlayerMovement.ProbeRadius, movement.BreakingWall) is null;
        PlayerMovement.moving = false;
        if (free && !StopTreadmill)
        {
            movePoint.Position += TreadmillDirection;
        }
        else
        {
            Collidet = false;
        }
    }
}
