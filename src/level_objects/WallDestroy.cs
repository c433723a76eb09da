using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;

namespace Toddo.LevelObjects;

/// <summary>
/// A breakable wall. It blocks its cell until the hero, carrying a drill, pushes against it from a
/// neighbouring cell and finishes its attack; the wall then plays its break animation and is removed,
/// and the drill is used up.
/// </summary>
public partial class WallDestroy : Behaviour
{
    public SceneObject? axel;
    public PlayerMovement? movement;
    public bool smash;

    /// <summary>The wall's first child, placed at the wall's cell centre.</summary>
    public Transform? movePoint;

    /// <summary>Grid cell size.</summary>
    public float step = 1f;

    /// <summary>The hero's layers.</summary>
    public int Axel;

    public Animator? animator;
    public SceneObject? ThisWall;
    public bool DestroyUp;
    public bool DestroyDown;
    public bool DestroyLeft;
    public bool DestroyRight;

    protected override void OnCreate()
    {
        ThisWall = Owner;
        animator = GetComponent<Animator>();
        axel ??= SceneObject.Find(HeroNames.ObjectName);
        movement = axel?.GetComponent<PlayerMovement>();
        movePoint = Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
    }

    protected override void OnFrame()
    {
        if (movement is null || movePoint is null)
        {
            return;
        }
        smash = movement.smash;
        // Only the attack aimed at this wall counts: a press made while the hero walked past it
        // earlier, or an attack on another wall, must not break it.
        if (movement.AttackedWall != ThisWall)
        {
            DestroyUp = DestroyDown = DestroyLeft = DestroyRight = false;
            return;
        }
        var centre = new Vector2(movePoint.Position.X, movePoint.Position.Y);
        // Each flag latches: once the hero attacked from a side with a drill, the wall breaks as soon as smash is set.
        DestroyUp |= HeroAt(centre + new Vector2(0f, -step)) && movement.Drill;
        DestroyDown |= HeroAt(centre + new Vector2(0f, step)) && movement.Drill;
        DestroyLeft |= HeroAt(centre + new Vector2(step, 0f)) && movement.Drill;
        DestroyRight |= HeroAt(centre + new Vector2(-step, 0f)) && movement.Drill;
        if (!(DestroyUp || DestroyDown || DestroyLeft || DestroyRight) || !smash)
        {
            return;
        }
        Log.Info(ThisWall!.Name);
        var delay = 0f;
        if (animator is not null)
        {
            animator.SetBool("smash", true);
            delay = animator.CurrentLength;
        }
        StartRoutine(TakeAway(delay));
        movement.Drill = false;
        movement.smash = false;
        LevelSound.Play("wall_break");
    }

    /// <summary>
    /// Puts the wall back whole (undo): standing, not crumbling, pushed from the given sides.
    /// </summary>
    public void Mend(bool up, bool down, bool left, bool right)
    {
        StopAllRoutines();
        (DestroyUp, DestroyDown, DestroyLeft, DestroyRight) = (up, down, left, right);
        if (animator is not null)
        {
            animator.SetBool(WallBreakAnimations.SmashBool, false);
            animator.Play(WallBreakAnimations.Intact);
        }
    }

    // The wall crumbles for the length of its animation, then is taken away (not destroyed, so undo can mend it).
    private IEnumerator<Wait> TakeAway(float delay)
    {
        yield return Wait.Seconds(delay);
        Owner.SetActive(false);
    }

    private bool HeroAt(Vector2 point) => Physics2D.OverlapCircle(point, PlayerMovement.ProbeRadius, Axel) is not null;
}
