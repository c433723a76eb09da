namespace Toddo.Platform.Animation;

/// <summary>
/// The states, parameters and transitions an animator runs. One controller can drive many
/// animators; each animator keeps its own parameter values and current state.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly Dictionary<string, AnimatorState> states = [];
    private readonly Dictionary<string, bool> boolDefaults = [];
    private readonly HashSet<string> triggers = [];

    public string Name { get; } = name;

    /// <summary>The state an animator starts in: the first one added unless set.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyDictionary<string, AnimatorState> States => states;

    public List<AnimatorTransition> Transitions { get; } = [];

    internal IReadOnlyDictionary<string, bool> BoolDefaults => boolDefaults;

    internal IReadOnlySet<string> Triggers => triggers;

    public AnimatorState AddState(string stateName, AnimationClip? clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(stateName);
        if (!states.TryAdd(stateName, new AnimatorState(stateName, clip, speed)))
        {
            throw new ArgumentException($"Controller '{Name}' already has a state '{stateName}'.", nameof(stateName));
        }
        DefaultState ??= stateName;
        return states[stateName];
    }

    public void AddTrigger(string trigger) => triggers.Add(trigger);

    /// <summary>Declares a bool parameter with its value on a new animator (declaring it again sets that value).</summary>
    public void AddBool(string parameter, bool defaultValue = false) => boolDefaults[parameter] = defaultValue;

    internal void DeclareBool(string parameter) => boolDefaults.TryAdd(parameter, false);

    /// <summary>Adds a transition from a state (null: from any state) to a state.</summary>
    public AnimatorTransition AddTransition(string? from, string to)
    {
        if (from is not null && !states.ContainsKey(from))
        {
            throw new ArgumentException($"Controller '{Name}' has no state '{from}'.", nameof(from));
        }
        if (!states.ContainsKey(to))
        {
            throw new ArgumentException($"Controller '{Name}' has no state '{to}'.", nameof(to));
        }
        var transition = new AnimatorTransition(this, from, to);
        Transitions.Add(transition);
        return transition;
    }

    /// <summary>Adds a transition from any state.</summary>
    public AnimatorTransition AddAnyStateTransition(string to) => AddTransition(null, to);
}
