using System.Numerics;
using Toddo.Platform.Tween;

namespace Toddo.Puzzle;

/// <summary>What undo keeps of the goal: the running value, the eaten count and the "0" beside the value.</summary>
internal partial class Solution : IUndoable
{
    // The running value's scale at rest, as the first capture (when play begins) finds it.
    private Vector3? restingScale;

    public UndoMoment Capture()
    {
        restingScale ??= Transform.LocalScale;
        return new(ZeroRight is { ActiveSelf: true }, EatenNumberCounter, NumbersSolution);
    }

    public void Restore(in UndoMoment moment)
    {
        NumbersSolution = moment.Number;
        EatenNumberCounter = moment.Flags;
        ZeroRight?.SetActive(moment.Active);
        // A pulse still swinging would end on the scale it started from anyway.
        Tweens.Kill(Owner);
        Transform.LocalScale = restingScale ?? Transform.LocalScale;
    }
}
