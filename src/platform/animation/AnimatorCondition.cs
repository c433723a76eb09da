namespace Toddo.Platform.Animation;

/// <summary>One condition of a transition: a trigger is set, or a bool parameter has a value.</summary>
public sealed record AnimatorCondition(string Parameter, bool IsTrigger, bool Value);
