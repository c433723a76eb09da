using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Platform.Tween;

/// <summary>
/// The data of one running tween: what it changes, from where to where, its timing and loops. Kept
/// in a pool and reused; <see cref="Generation"/> tells a stale <see cref="Tween"/> handle from a live one.
/// </summary>
internal sealed class TweenCore
{
    public int Generation;
    public bool Live;
    public long CreatedFrame;

    public TweenKind Kind;
    public SceneObject? Target;
    public IColorTarget? Renderer;
    public Action<float>? FloatSetter;
    public Func<Color>? ColorGetter;
    public Action<Color>? ColorSetter;

    // Start and end values; x..w hold a vector, a number, a colour or an alpha as the kind needs.
    public Vector4 From;
    public Vector4 To;
    public bool HasFrom;
    public bool Started;
    public Vector3 Axis;
    public Quaternion BaseRotation;

    public float Duration;
    public float DelayLeft;
    public float Elapsed;
    public Ease Ease;
    public int Loops = 1;
    public LoopType LoopType;
    public int Pass;
    public bool Unscaled;
    public Action? Complete;

    public bool Forever => Loops < 0;

    public void Reset()
    {
        Generation++;
        Live = false;
        Target = null;
        Renderer = null;
        FloatSetter = null;
        ColorGetter = null;
        ColorSetter = null;
        Complete = null;
        From = To = Vector4.Zero;
        HasFrom = Started = false;
        Axis = Vector3.Zero;
        BaseRotation = Quaternion.Identity;
        Duration = DelayLeft = Elapsed = 0f;
        Ease = Ease.Linear;
        Loops = 1;
        LoopType = LoopType.Restart;
        Pass = 0;
        Unscaled = false;
    }

    /// <summary>Whether what the tween changes is gone (its object destroyed).</summary>
    public bool TargetGone => (Target is { IsDestroyed: true }) || (Renderer is Component { IsRemoved: true });

    /// <summary>
    /// Advances by <paramref name="dt"/> seconds and writes the value. Returns false once the tween
    /// has played its last pass (the end value is then written and the caller completes it).
    /// </summary>
    public bool Advance(float dt)
    {
        if (DelayLeft > 0f)
        {
            DelayLeft -= dt;
            if (DelayLeft > 0f)
            {
                return true;
            }
            dt = -DelayLeft;
            DelayLeft = 0f;
        }
        if (!Started)
        {
            CaptureStart();
        }
        if (Duration <= 0f)
        {
            WriteEnd();
            return false;
        }
        Elapsed += dt;
        while (Elapsed >= Duration)
        {
            Pass++;
            if (!Forever && Pass >= Math.Max(1, Loops))
            {
                WriteEnd();
                return false;
            }
            Elapsed -= Duration;
            if (LoopType == LoopType.Incremental)
            {
                if (Kind == TweenKind.RotateBy)
                {
                    BaseRotation = RotationAt(1f);
                }
                else
                {
                    var change = To - From;
                    From = To;
                    To += change;
                }
            }
        }
        Write(Progress(Elapsed / Duration));
        return true;
    }

    /// <summary>Writes the value the tween ends on after its last pass (or this pass, when it loops forever).</summary>
    public void WriteEnd()
    {
        if (!Started)
        {
            CaptureStart();
        }
        var lastPass = Forever ? Pass : Math.Max(1, Loops) - 1;
        var backwards = LoopType == LoopType.PingPong && lastPass % 2 == 1;
        Write(Easing.Evaluate(Ease, backwards ? 0f : 1f));
    }

    // A ping-pong pass of odd number plays the forward pass backwards.
    private float Progress(float t) =>
        Easing.Evaluate(Ease, LoopType == LoopType.PingPong && Pass % 2 == 1 ? 1f - t : t);

    private void CaptureStart()
    {
        Started = true;
        var transform = Target?.Transform;
        switch (Kind)
        {
            case TweenKind.Move or TweenKind.MoveX or TweenKind.MoveY:
                From = new Vector4(transform!.Position, 0f);
                To = Kind switch
                {
                    TweenKind.MoveX => From with { X = To.X },
                    TweenKind.MoveY => From with { Y = To.Y },
                    _ => To,
                };
                break;
            case TweenKind.MoveLocal or TweenKind.MoveLocalX or TweenKind.MoveLocalY:
                From = new Vector4(transform!.LocalPosition, 0f);
                To = Kind switch
                {
                    TweenKind.MoveLocalX => From with { X = To.X },
                    TweenKind.MoveLocalY => From with { Y = To.Y },
                    _ => To,
                };
                break;
            case TweenKind.Scale:
                From = new Vector4(transform!.LocalScale, 0f);
                break;
            case TweenKind.Rotate:
                var euler = transform!.LocalEulerAngles;
                From = new Vector4(euler, 0f);
                To = new Vector4(ShortWay(euler.X, To.X), ShortWay(euler.Y, To.Y), ShortWay(euler.Z, To.Z), 0f);
                break;
            case TweenKind.RotateBy:
                BaseRotation = transform!.LocalRotation;
                break;
            case TweenKind.Color or TweenKind.Fade when !HasFrom:
                var c = Renderer?.Color ?? ColorGetter!();
                From = new Vector4(c.R, c.G, c.B, c.A);
                if (Kind == TweenKind.Fade)
                {
                    To = From with { W = To.W };
                }
                break;
        }
    }

    private void Write(float eased)
    {
        var v = Vector4.Lerp(From, To, eased);
        var transform = Target?.Transform;
        switch (Kind)
        {
            case TweenKind.Move:
                transform!.Position = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenKind.MoveX:
                transform!.Position = transform.Position with { X = v.X };
                break;
            case TweenKind.MoveY:
                transform!.Position = transform.Position with { Y = v.Y };
                break;
            case TweenKind.MoveLocal:
                transform!.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenKind.MoveLocalX:
                transform!.LocalPosition = transform.LocalPosition with { X = v.X };
                break;
            case TweenKind.MoveLocalY:
                transform!.LocalPosition = transform.LocalPosition with { Y = v.Y };
                break;
            case TweenKind.Scale:
                transform!.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenKind.Rotate:
                transform!.LocalEulerAngles = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenKind.RotateBy:
                transform!.LocalRotation = RotationAt(eased);
                break;
            case TweenKind.Value:
                FloatSetter!(v.X);
                break;
            case TweenKind.Color or TweenKind.Fade:
                var color = new Color(v.X, v.Y, v.Z, Math.Clamp(v.W, 0f, 1f));
                if (Renderer is not null)
                {
                    Renderer.Color = color;
                }
                else
                {
                    ColorSetter!(color);
                }
                break;
        }
    }

    // For a turn about an axis, To.X holds the angle of one pass in degrees (From.X is 0).
    private Quaternion RotationAt(float eased) =>
        Quaternion.Normalize(BaseRotation * Quaternion.CreateFromAxisAngle(Axis, To.X * eased * MathF.PI / 180f));

    // The end angle reached from the start the short way round (exactly half a turn stays as given).
    private static float ShortWay(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }
        return from + delta;
    }
}
