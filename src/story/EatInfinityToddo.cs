using Toddo.Hero;
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;

namespace Toddo.Story;

/// <summary>
/// The infinity sign of the outro's played screen. When the hero walks into it, it is eaten and
/// the outro moves on through the white flash, once: a second touch changes nothing.
/// </summary>
internal sealed class EatInfinityToddo : Behaviour
{
    public OutroManager? OutroScript;

    /// <summary>The sign's own animation; told "EatTrigger" when it is eaten (optional).</summary>
    public Animator? animator;

    /// <summary>Set when the hero has touched the sign.</summary>
    public bool eatingInfinity;

    protected override void OnTriggerEntry(Collider other)
    {
        if (other.Owner.Name != HeroNames.ObjectName || eatingInfinity)
        {
            return;
        }
        eatingInfinity = true;
        animator?.SetTrigger("EatTrigger");
        OutroScript?.ScreenFiveEatingInfinity();
    }
}
