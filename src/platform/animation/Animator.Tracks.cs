/*
 * Advance calls ApplyTracks last, after any transition, so a state entered this frame already
 * drives the object. Tracks write absolute values in list order, so a later track on the same
 * property wins. A property the current clip has no track for keeps its last value, even after a
 * change of state.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Platform.Animation;

/// <summary>Writing the current clip's tracks onto the object: alpha, scale, local position and turn.</summary>
public sealed partial class Animator
{
    private IColorTarget? colorTarget;

    private void ApplyTracks()
    {
        var clip = CurrentClip;
        if (clip is null || clip.Tracks.Count == 0)
        {
            return;
        }
        // A looping clip of 2 seconds at state time 2.5 is evaluated at 0.5; a single pass stays
        // at 2 and keeps writing its end values.
        var time = clip.PassTime(stateTime);
        var transform = Owner.Transform;
        foreach (var track in clip.Tracks)
        {
            var v = track.Evaluate(time);
            switch (track.Property)
            {
                case AnimatedProperty.Alpha:
                    // On an object without a colour target the fade is skipped and the other
                    // tracks still run.
                    if (ColorTarget() is { } target)
                    {
                        target.Color = target.Color.WithAlpha(v);
                    }
                    break;
                case AnimatedProperty.Scale:
                    transform.LocalScale = transform.LocalScale with { X = v, Y = v };
                    break;
                case AnimatedProperty.ScaleX:
                    transform.LocalScale = transform.LocalScale with { X = v };
                    break;
                case AnimatedProperty.ScaleY:
                    transform.LocalScale = transform.LocalScale with { Y = v };
                    break;
                case AnimatedProperty.PositionX:
                    transform.LocalPosition = transform.LocalPosition with { X = v };
                    break;
                case AnimatedProperty.PositionY:
                    transform.LocalPosition = transform.LocalPosition with { Y = v };
                    break;
                case AnimatedProperty.RotationZ:
                    transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = v };
                    break;
            }
        }
    }

    private IColorTarget? ColorTarget()
    {
        // The target is cached between frames and looked up again once its component is removed.
        // While none is found every call searches, so one added later is picked up.
        if (colorTarget is null || colorTarget is Component { IsRemoved: true })
        {
            colorTarget = Owner.GetComponent<IColorTarget>();
        }
        return colorTarget;
    }
}
