using System.Numerics;
using Toddo.LevelObjects;
using Toddo.Platform.Animation;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Secrets;

namespace Toddo.Hero;

/// <summary>
/// The hero's grid walk. The hero follows an invisible move point that jumps one cell in the pressed
/// pad direction when that cell is free; a decision is taken only while the hero stands on the move
/// point and <see cref="moving"/> is true. The hero also hides the tiles it ate, picks up drills and
/// spins once the level is won.
/// </summary>
internal partial class PlayerMovement : Behaviour
{
    public SceneObject? Up;
    public SceneObject? Right;
    public SceneObject? Down;
    public SceneObject? Left;
    public bool UpPress;
    public bool RightPress;
    public bool DownPress;
    public bool LeftPress;
    public bool UpMove;
    public bool RightMove;
    public bool DownMove;
    public bool LeftMove;
    public bool UpRun;
    public bool RightRun;
    public bool DownRun;
    public bool LeftRun;
    public bool FirstUp;
    public bool FirstRight;
    public bool FirstDown;
    public bool FirstLeft;
    public Rigidbody2D? rb;

    /// <summary>Cell size in world units.</summary>
    public float step = 1f;

    /// <summary>The level's tiles as this frame's search found them (kept from frame to frame, so the search allocates nothing).</summary>
    public readonly List<SceneObject> NumbersEaten = [];
    public Animator? animator;

    /// <summary>Spin rate after the win, degrees per second.</summary>
    public float speed = 360f;

    public SceneObject? Solution;
    public bool Finished;

    /// <summary>Gliding speed towards the move point, world units per second.</summary>
    public float moveSpeed = 5f;

    public Transform? movePoint;
    public int whatStopsMovement;
    public int BreakingWall;
    public bool Drill;
    public bool smash;

    /// <summary>The breakable wall the hero's drill attack is aimed at; only that wall may break from it.</summary>
    public SceneObject? AttackedWall;
    public SceneObject? MovePointParent;
    private float screenAspect;
    public SecretNumber? SecretSkript;
    public bool secretFinish;
    public AudioSource? Eatingsound;

    /// <summary>Played when the hero sets off into a new cell (optional).</summary>
    public AudioSource? Stepsound;

    /// <summary>Played when the hero picks up a drill and when it attacks a wall (optional).</summary>
    public AudioSource? Drillsound;

    /// <summary>Told before every step, so that undo can take it back (optional).</summary>
    public LevelHistory? History;

    // An attack has been pressed and has not yet reached the animator's attack state.
    private bool attackWanted;

    /// <summary>Radius of the circle that probes a cell for walls.</summary>
    public const float ProbeRadius = 0.2f;

    /// <summary>The tags of every kind of number tile, in the order the tag search groups them.</summary>
    public static readonly string[] TileTags = TileOperation.Tags;

    protected override void OnFirstFrame()
    {
        screenAspect = Screen.Width / Math.Max(1, Screen.Height);
        if (MovePointParent?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.MatchWidthOrHeight = screenAspect < 2 ? 0f : 1f;
        }
        if (movePoint is not null)
        {
            if (MovePointParent is not null)
            {
                movePoint.SetParent(MovePointParent.Transform, keepWorld: true);
            }
            movePoint.Position = Transform.Position;
        }
        moving = true;
        rb = GetComponent<Rigidbody2D>();
    }

    protected override void OnTriggerEntry(Collider other)
    {
        if (other.Owner.Tag != LevelObjectTags.Drill || Drill)
        {
            return;
        }
        animator?.SetBool(HeroAnimations.EatBool, false);
        Drill = true;
        // A fresh drill starts a fresh attack: a finish left over from the last one must not break the next wall at once.
        smash = false;
        AttackedWall = null;
        attackWanted = false;
        animator?.SetBool(HeroAnimations.DrillBool, true);
        Drillsound?.Play();
        // Taken away rather than destroyed, so that undo can put the drill back.
        other.Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Solution?.GetComponent<Solution>() is { } solution)
        {
            Finished = solution.LevelFinished;
        }
        if (SecretSkript is not null)
        {
            secretFinish = SecretSkript.winning;
        }
        HideEatenTiles();
        ReadPad();
        KeepOneDirection();
        if ((Solution is not null && Finished) || (SecretSkript is not null && secretFinish))
        {
            UpPress = RightPress = DownPress = LeftPress = false;
            // The winning spin; a calm screen keeps aXel upright.
            if (!this.Game().Settings.ReduceMotion)
            {
                Transform.Rotate(Vector3.UnitZ, speed * Time.DeltaTime);
            }
        }
        if (movePoint is null)
        {
            return;
        }
        Transform.Position = MoveTowards(Transform.Position, movePoint.Position, moveSpeed * Time.DeltaTime);
        animator?.SetBool(HeroAnimations.WalkBool, Vector3.Distance(Transform.Position, movePoint.Position) > 0.01f);
        if (Vector3.Distance(Transform.Position, movePoint.Position) <= 0.01f && moving)
        {
            move();
        }
        if (animator is not null && animator.CurrentStateName == HeroAnimations.Attack && animator.NormalizedTime > 1f)
        {
            Services.Log.Info("not playing");
            smash = true;
        }
        LeadOnToTheAttack();
    }

    /// <summary>The movement decision of a frame in which the hero stands on its move point.</summary>
    public void move()
    {
        Consider(Direction.Up, UpPress, UpMove, UpRun, ref FirstUp);
        Consider(Direction.Right, RightPress, RightMove, RightRun, ref FirstRight);
        Consider(Direction.Left, LeftPress, LeftMove, LeftRun, ref FirstLeft);
        Consider(Direction.Down, DownPress, DownMove, DownRun, ref FirstDown);
    }

    /// <summary>
    /// The hero as it stands now, for undo.
    /// </summary>
    public HeroMoment Moment()
    {
        var body = Transform;
        return new HeroMoment(body.Position, body.Rotation, body.LocalScale, movePoint?.Position ?? body.Position, moveSpeed, Drill);
    }

    /// <summary>
    /// Puts the hero back at rest as an earlier moment had it (undo): in its place, facing and size,
    /// no press held or kept, the drill held or not, the animation idle or holding the drill, and
    /// free to take its next step.
    /// </summary>
    public void PutBack(HeroMoment at)
    {
        var body = Transform;
        body.Position = at.Position;
        body.Rotation = at.Rotation;
        body.LocalScale = at.Scale;
        if (movePoint is { } point)
        {
            point.Position = at.MovePoint;
        }
        moveSpeed = at.Speed;
        PutBack(at.HoldsDrill);
        moving = true;
    }

    private void PutBack(bool holdsDrill)
    {
        foreach (var button in new[] { Up, Right, Down, Left })
        {
            button?.GetComponent<ControllerClick>()?.LetGo();
        }
        FirstUp = FirstRight = FirstDown = FirstLeft = false;
        Drill = holdsDrill;
        smash = false;
        AttackedWall = null;
        attackWanted = false;
        if (animator is not null)
        {
            animator.SetBool(HeroAnimations.EatBool, false);
            animator.SetBool(HeroAnimations.WalkBool, false);
            animator.SetBool(HeroAnimations.DrillBool, holdsDrill);
            animator.Play(holdsDrill ? HeroAnimations.Drill : HeroAnimations.Idle);
        }
    }

    /// <summary>All active objects carrying any of the tags, grouped tag by tag in the order given.</summary>
    public static SceneObject[] FindTagged(params string[] tags)
    {
        var found = new List<SceneObject>();
        foreach (var tag in tags)
        {
            found.AddRange(SceneObject.FindObjectsWithTag(tag));
        }
        return [.. found];
    }

    /// <summary>Whether a wall or a breakable wall overlaps the probe circle around the point.</summary>
    public bool IsBlocked(Vector2 cell) =>
        Physics2D.OverlapCircle(cell, ProbeRadius, whatStopsMovement) is not null
        || Physics2D.OverlapCircle(cell, ProbeRadius, BreakingWall) is not null;

    private void HideEatenTiles()
    {
        // One walk of the scene for every tile kind, into the list kept from the last frame.
        SceneObject.FindObjectsWithTags(TileTags, NumbersEaten);
        for (var i = 0; i < NumbersEaten.Count; i++)
        {
            var tile = NumbersEaten[i];
            if (tile.GetComponent<aXelNumber>() is not { Eaten: true } number)
            {
                continue;
            }
            if (animator is not null && animator.CurrentStateName != HeroAnimations.Eats)
            {
                animator.SetTrigger(HeroAnimations.EatTrigger);
            }
            // A kind with a sound of its own is chewed with it; every other with the hero's own.
            var chew = number.EatingSound ?? Eatingsound;
            chew?.Stop();
            chew?.Play();
            number.Eaten = false;
            tile.SetActive(false);
        }
    }

    // A press made while the eating animation plays sets "drill" false there; the eating then ends
    // standing, from where nothing leads to the attack. Back to holding the drill, then on to it.
    private void LeadOnToTheAttack()
    {
        if (!attackWanted || animator is null)
        {
            return;
        }
        if (!Drill)
        {
            attackWanted = false;
            return;
        }
        switch (animator.CurrentStateName)
        {
            case HeroAnimations.Attack:
                attackWanted = false;
                break;
            case HeroAnimations.Drill:
                animator.SetBool(HeroAnimations.DrillBool, false);
                break;
            case HeroAnimations.Eats:
                break;
            default:
                animator.SetBool(HeroAnimations.DrillBool, true);
                break;
        }
    }

    private void ReadPad()
    {
        (UpPress, UpMove, UpRun) = Flags(Up);
        (RightPress, RightMove, RightRun) = Flags(Right);
        (DownPress, DownMove, DownRun) = Flags(Down);
        (LeftPress, LeftMove, LeftRun) = Flags(Left);
    }

    // A kept tap counts as a fresh press of the button until the hero has taken its step.
    private static (bool Pressed, bool Selected, bool Run) Flags(SceneObject? button) =>
        button?.GetComponent<ControllerClick>() is { } click
            ? (click.pressed || click.taps > 0, click.selected || click.taps > 0, click.runPress)
            : (false, false, false);

    private void KeepOneDirection()
    {
        if (UpPress)
        {
            RightPress = DownPress = LeftPress = false;
        }
        else if (RightPress)
        {
            DownPress = LeftPress = false;
        }
        else if (DownPress)
        {
            LeftPress = false;
        }
    }

    private void Consider(Direction direction, bool press, bool fresh, bool run, ref bool first)
    {
        if (!press)
        {
            first = false;
            return;
        }
        var offset = direction.Offset(step);
        var cell = Flat(movePoint!.Position) + offset;
        // A fresh press always gets its step, also one made during the glide its own button started.
        var stepping = (!first || fresh) && !IsBlocked(cell);
        var wallAhead = !stepping && Drill && fresh ? Physics2D.OverlapCircle(cell, ProbeRadius, BreakingWall) : null;
        var running = run && !IsBlocked(stepping ? cell + offset : cell);
        if (stepping || wallAhead is not null || running)
        {
            // The level as it stands before this step is what undo puts back.
            History?.Record();
        }
        Transform.EulerAnglesWorld = direction.Facing();
        if (stepping)
        {
            movePoint.Position += new Vector3(offset, 0f);
            first = true;
            Stepsound?.Play();
        }
        else if (wallAhead is { } wall)
        {
            // Holding a drill, the hero attacks the breakable wall ahead; the wall breaks once smash is set.
            animator?.SetBool(HeroAnimations.DrillBool, false);
            AttackedWall = wall.Owner;
            attackWanted = true;
            Drillsound?.Play();
        }
        if (running)
        {
            movePoint.Position += new Vector3(offset, 0f);
        }
        if (PadButton(direction)?.GetComponent<ControllerClick>() is { } click)
        {
            // A kept tap is handled before the press that is still held.
            if (click.taps > 0)
            {
                click.taps--;
            }
            else
            {
                click.selected = false;
            }
        }
    }

    private SceneObject? PadButton(Direction direction) => direction switch
    {
        Direction.Up => Up,
        Direction.Right => Right,
        Direction.Down => Down,
        _ => Left,
    };

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        var delta = to - from;
        var distance = delta.Length();
        return distance <= maxDistance || distance == 0f ? to : from + (delta / distance * maxDistance);
    }
}
