using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Puzzle;

namespace Toddo.LevelObjects;

/// <summary>
/// A floor cell that sends the hero to its linked portal: the hero shrinks spinning, is moved, and
/// grows back spinning; control is frozen meanwhile. A portal a teleport arrives on is disarmed
/// until the hero walks off it, so the hero is not sent straight back.
/// </summary>
internal partial class Portal : Behaviour, IUndoable
{
    /// <summary>Turn of the hero during both scale phases, degrees per second.</summary>
    public const float SpinDegreesPerSecond = 200f;

    public SceneObject? OtherPortal;
    public SceneObject? Axel;
    public SceneObject? AxelMovement;
    public bool teleport;
    public Vector3 maxScale = Vector3.One;
    public Vector3 minScale = new(0.1f, 0.1f, 0.1f);

    /// <summary>Kept for the level data; every portal re-arms when the hero walks off it.</summary>
    public bool repeatable;

    public float speed = 2f;
    public float duration = 5f;

    /// <summary>The portal is armed.</summary>
    public bool TeleportStart = true;

    protected override void OnFirstFrame() => teleport = false;

    protected override void OnTriggerEntry(Collider other)
    {
        if (other.Owner.Tag != HeroNames.Tag || !TeleportStart)
        {
            return;
        }
        if (OtherPortal?.GetComponent<Portal>() is null)
        {
            Services.Log.Error($"{Owner.Name}: portal has no linked portal (OtherPortal must carry a Portal); the hero stays.");
            return;
        }
        teleport = true;
        Axel = other.Owner;
        maxScale = Axel.Transform.LocalScale;
        PlayerMovement.moving = false;
        Services.Log.Info("Teleport");
        LevelSound.Play("teleport");
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Owner.Tag == HeroNames.Tag && TeleportStart && OtherPortal?.GetComponent<Portal>() is not null)
        {
            PlayerMovement.moving = false;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == HeroNames.Tag)
        {
            TeleportStart = true;
            teleport = false;
        }
    }

    protected override void OnFrame()
    {
        if (!teleport || Axel is null)
        {
            return;
        }
        var scale = Axel.Transform.LocalScale;
        if (Approx.Equal(scale, maxScale) && TeleportStart)
        {
            // The routine's first step runs at once, so the scale has left maxScale by the next frame.
            StartRoutine(DownScale(maxScale, minScale, duration));
        }
        scale = Axel.Transform.LocalScale;
        if (Approx.Equal(scale, minScale) && TeleportStart && OtherPortal?.GetComponent<Portal>() is { } destination)
        {
            TeleportStart = false;
            destination.TeleportStart = false;
            Axel.Transform.Position = OtherPortal.Transform.Position;
            if (AxelMovement is not null)
            {
                AxelMovement.Transform.Position = OtherPortal.Transform.Position;
            }
            teleport = false;
            StartRoutine(DownScale(minScale, maxScale, duration));
            Services.Log.Info("Arrived");
            LevelSound.Play("teleport_down");
        }
    }

    /// <summary>Ends a trip under way without moving the hero further (undo puts the hero back itself).</summary>
    public void Halt()
    {
        StopAllRoutines();
        teleport = false;
    }

    /// <summary>Undo keeps whether the portal takes the hero in (it does not on the hero's arrival from its pair).</summary>
    public UndoMoment Capture() => new(Flags: TeleportStart ? 1 : 0);

    public void Restore(in UndoMoment moment) => TeleportStart = moment.Flags != 0;

    /// <summary>Scales the hero from <paramref name="a"/> to <paramref name="b"/> while it spins; hands control back when it is full size again.</summary>
    public IEnumerator<Wait> DownScale(Vector3 a, Vector3 b, float time)
    {
        var hero = Axel;
        if (hero is null)
        {
            yield break;
        }
        var i = 0f;
        var rate = 1f / time * speed;
        if (!(rate > 0f) || float.IsInfinity(rate))
        {
            Services.Log.Error($"{Owner.Name}: portal duration {time} and speed {speed} give no scale rate; the step is done at once.");
            rate = float.PositiveInfinity;
        }
        do
        {
            i += Time.DeltaTime * rate;
            if (float.IsNaN(i))
            {
                i = 1f;
            }
            hero.Transform.LocalScale = Vector3.Lerp(a, b, Math.Clamp(i, 0f, 1f));
            if (!this.Game().Settings.ReduceMotion)
            {
                SpinOnScreen.Turn(hero.Transform, SpinDegreesPerSecond * Time.DeltaTime);
            }
            yield return Wait.NextFrame;
        }
        while (i < 1f);
        if (Approx.Equal(hero.Transform.LocalScale, maxScale))
        {
            PlayerMovement.moving = true;
            TeleportStart = true;
        }
    }
}
