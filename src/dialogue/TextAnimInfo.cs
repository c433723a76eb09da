namespace Toddo.Dialogue;

/// <summary>An animated stretch of a line: visible characters from startIndex up to, not including, endIndex.</summary>
internal readonly record struct TextAnimInfo(int startIndex, int endIndex, TextAnimationType type);
