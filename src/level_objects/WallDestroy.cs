using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Puzzle;

namespace Toddo.LevelObjects;

/// <summary>
/// A breakable wall. It blocks its cell until the hero, carrying a drill, pushes against it from a
/// neighbouring cell and finishes its attack; the wall then plays its break animation and is removed,
/// and the drill is used up.
/// </summary>
internal partial class WallDestroy : Behaviour, IUndoable
{
    private const int LatchUp = 1, LatchDown = 2, LatchLeft = 4, LatchRight = 8;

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
        Services.Log.Info(ThisWall!.Name);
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
    /// Undo keeps whether the wall is still there and the sides it was pushed from with a drill
    /// (bits up, down, left, right).
    /// </summary>
    public UndoMoment Capture() =>
        new(Owner.ActiveSelf, (DestroyUp ? LatchUp : 0) | (DestroyDown ? LatchDown : 0) | (DestroyLeft ? LatchLeft : 0) | (DestroyRight ? LatchRight : 0));

    /// <summary>Puts the wall back whole: standing or gone, not crumbling, pushed from the kept sides.</summary>
    public void Restore(in UndoMoment moment)
    {
        Owner.SetActive(moment.Active);
        StopAllRoutines();
        var latches = moment.Flags;
        (DestroyUp, DestroyDown, DestroyLeft, DestroyRight) = ((latches & LatchUp) != 0, (latches & LatchDown) != 0, (latches & LatchLeft) != 0, (latches & LatchRight) != 0);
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
