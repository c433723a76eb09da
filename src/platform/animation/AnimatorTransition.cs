namespace Toddo.Platform.Animation;

/// <summary>
/// A change of state. It is taken when every condition holds and, with an exit time, once the
/// source state has played that far (normalized time, 1 = one full pass). A transition with no
/// condition and no exit time is taken at once. Triggers it needs are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;

    internal AnimatorTransition(AnimatorController controller, string? from, string to)
    {
        this.controller = controller;
        From = from;
        To = to;
    }

    /// <summary>The source state, or null for any state.</summary>
    public string? From { get; }

    public string To { get; }

    public List<AnimatorCondition> Conditions { get; } = [];

    public float? ExitTime { get; private set; }

    /// <summary>For a transition from any state: whether it may also restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    /// <summary>Requires the trigger (declared on the controller if it is new).</summary>
    public AnimatorTransition WhenTrigger(string trigger)
    {
        controller.AddTrigger(trigger);
        Conditions.Add(new AnimatorCondition(trigger, IsTrigger: true, Value: true));
        return this;
    }

    /// <summary>Requires the bool parameter to have this value (declared false on the controller if it is new).</summary>
    public AnimatorTransition WhenBool(string parameter, bool value)
    {
        controller.DeclareBool(parameter);
        Conditions.Add(new AnimatorCondition(parameter, IsTrigger: false, Value: value));
        return this;
    }

    /// <summary>Waits for the source state to reach this normalized time (1 = the end of its clip).</summary>
    public AnimatorTransition WithExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition AllowSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }
}
