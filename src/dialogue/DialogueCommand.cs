namespace Toddo.Dialogue;

/// <summary>
/// One instruction taken out of a dialogue line. <paramref name="position"/> counts the visible
/// characters before the tag's place, so the command takes effect before the character with that
/// index; a tag at the end of a line has the line's visible length.
/// </summary>
/// <param name="floatValue">Seconds for a pause, characters per second for a speed change, else 0.</param>
/// <param name="stringValue">Set by no tag; stays empty.</param>
/// <param name="textAnimValue">The animation an <see cref="DialogueCommandType.AnimStart"/> opens, else none.</param>
internal readonly record struct DialogueCommand(
    int position,
    DialogueCommandType type,
    float floatValue,
    string stringValue,
    TextAnimationType textAnimValue);
