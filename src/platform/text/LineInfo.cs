namespace Toddo.Platform.Text;

/// <summary>
/// One laid-out line: its characters are <see cref="FirstCharacter"/> to <see cref="LastCharacter"/>
/// inclusive; <see cref="Width"/> leaves out trailing white space; <see cref="Baseline"/> is the
/// baseline's y in the box.
/// </summary>
public readonly record struct LineInfo(int FirstCharacter, int LastCharacter, float Width, float Height, float Baseline);
