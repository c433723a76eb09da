/*
 * Advance calls TakeTransition once per frame after moving time on, and the first transition that
 * Holds accepts is entered. Both methods rely on a current state, which Advance checks beforehand.
 */
namespace Toddo.Platform.Animation;

/// <summary>Choosing the transition to take: transitions from any state first, then those of the current state, in the order added.</summary>
public sealed partial class Animator
{
    private bool TakeTransition()
    {
        var transitions = controller!.Transitions;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                var fromAny = t.From is null;
                if (fromAny != (pass == 0) || (!fromAny && t.From != current!.Name) || !Holds(t))
                {
                    continue;
                }
                // Only the taken transition uses up its triggers; those of other transitions stay
                // set for later frames.
                foreach (var c in t.Conditions)
                {
                    if (c.IsTrigger)
                    {
                        triggers.Remove(c.Parameter);
                    }
                }
                Enter(controller.States[t.To]);
                return true;
            }
        }
        return false;
    }

    private bool Holds(AnimatorTransition t)
    {
        // Without this check an any-state transition on a bool that stays true would restart its
        // own state every frame.
        if (t.From is null && t.To == current!.Name && !t.CanTransitionToSelf)
        {
            return false;
        }
        // Exit time counts passes: 0.5 waits for half of the first pass, and later passes of a
        // loop still satisfy it.
        if (t.ExitTime is { } exit && NormalizedTime < exit)
        {
            return false;
        }
        foreach (var c in t.Conditions)
        {
            var holds = c.IsTrigger ? triggers.Contains(c.Parameter) : GetBool(c.Parameter) == c.Value;
            if (!holds)
            {
                return false;
            }
        }
        return true;
    }
}
