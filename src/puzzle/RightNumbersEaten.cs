using Toddo.Platform.Core;
using Toddo.Platform.Physics;

namespace Toddo.Puzzle;

/// <summary>A marker of the level scene: set while a tile of the right group touches it.</summary>
public class RightNumbersEaten : Behaviour
{
    public bool loaded;

    protected override void OnFirstFrame() => loaded = false;

    protected override void OnTriggerEntry(Collider other) => Notice(other);

    protected override void OnTriggerStay(Collider other) => Notice(other);

    private void Notice(Collider other)
    {
        if (other.Owner.Tag == TileTags.NumberRight)
        {
            loaded = true;
        }
    }
}
