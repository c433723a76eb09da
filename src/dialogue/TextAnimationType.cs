namespace Toddo.Dialogue;

/// <summary>How a stretch of dialogue text moves; lower case because tag text is matched against the names.</summary>
// Public: the tests' case tables take it as a parameter.
public enum TextAnimationType
{
    none = 0,
    shake = 1,
    wave = 2,
}
