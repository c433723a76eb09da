using Toddo.Platform.Core;
using Toddo.Platform.Physics;

namespace Toddo.Puzzle;

/// <summary>
/// A marker of the level scene: <see cref="loaded"/> is cleared on its first frame and set once a
/// tile of its group touches it. <see cref="LeftNumbersEaten"/> and <see cref="RightNumbersEaten"/>
/// name the group.
/// </summary>
internal abstract class NumbersEatenMarker : Behaviour
{
    public bool loaded;

    /// <summary>The tag of the tiles this marker notices.</summary>
    protected abstract string GroupTag { get; }

    protected override void OnFirstFrame() => loaded = false;

    protected override void OnTriggerEntry(Collider other) => Notice(other);

    protected override void OnTriggerStay(Collider other) => Notice(other);

    private void Notice(Collider other)
    {
        if (other.Owner.Tag == GroupTag)
        {
            loaded = true;
        }
    }
}
