namespace Toddo.Progress;

/// <summary>How fast dialogue types. Stored by these numbers.</summary>
// Public: the tests' case tables take it as a parameter.
public enum TextSpeed
{
    Slow = 0,
    Normal = 1,
    Fast = 2,
    /// <summary>Every line shows whole in its first frame.</summary>
    Instant = 3,
}
