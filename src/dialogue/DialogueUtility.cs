using System.Collections.Frozen;
using System.Globalization;
using System.Text.RegularExpressions;
using Toddo.Platform.Core;

namespace Toddo.Dialogue;

/// <summary>
/// Takes the typing tags out of a dialogue line: pauses "&lt;p:name&gt;", speeds "&lt;sp:n&gt;" and
/// animated stretches "&lt;anim:type&gt;" … "&lt;/anim&gt;". Rich-text tags stay in the text for the
/// text box. Every command is anchored to a count of visible characters.
/// </summary>
internal static class DialogueUtility
{
    public const string REMAINDER_REGEX = "(.*?((?=>)|(/|$)))";
    public const string PAUSE_REGEX_STRING = "<p:(?<pause>" + REMAINDER_REGEX + ")>";
    public const string SPEED_REGEX_STRING = "<sp:(?<speed>" + REMAINDER_REGEX + ")>";
    public const string ANIM_START_REGEX_STRING = "<anim:(?<anim>" + REMAINDER_REGEX + ")>";
    public const string ANIM_END_REGEX_STRING = "</anim>";

    /// <summary>Characters per second when a speed tag holds no number.</summary>
    public const float DefaultSpeed = 150f;

    internal static readonly Regex pauseRegex = new(PAUSE_REGEX_STRING);
    internal static readonly Regex speedRegex = new(SPEED_REGEX_STRING);
    internal static readonly Regex animStartRegex = new(ANIM_START_REGEX_STRING);
    internal static readonly Regex animEndRegex = new(ANIM_END_REGEX_STRING);

    /// <summary>Seconds for each pause name; names are matched exactly, case included.</summary>
    public static readonly FrozenDictionary<string, float> pauseDictionary = new Dictionary<string, float>
    {
        ["tiny"] = 0.1f,
        ["short"] = 0.25f,
        ["normal"] = 0.666f,
        ["long"] = 1f,
        ["read"] = 2f,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// Splits a line into the text to show and its commands: all pauses in text order, then all
    /// speed changes, then all animation starts, then all animation ends.
    /// </summary>
    /// <exception cref="KeyNotFoundException">A pause tag names no entry of the pause table; the line cannot be played.</exception>
    public static List<DialogueCommand> ProcessInputString(string message, out string processedMessage)
    {
        var result = new List<DialogueCommand>();
        processedMessage = HandlePauseTags(message, result);
        processedMessage = HandleSpeedTags(processedMessage, result);
        processedMessage = HandleAnimStartTags(processedMessage, result);
        processedMessage = HandleAnimEndTags(processedMessage, result);
        return result;
    }

    public static string HandlePauseTags(string processedMessage, List<DialogueCommand> result) =>
        Handle(pauseRegex, processedMessage, result, (position, match) =>
            new DialogueCommand(position, DialogueCommandType.Pause, PauseSeconds(match.Groups["pause"].Value), "", TextAnimationType.none));

    public static string HandleSpeedTags(string processedMessage, List<DialogueCommand> result) =>
        Handle(speedRegex, processedMessage, result, (position, match) =>
            new DialogueCommand(position, DialogueCommandType.TextSpeedChange, Speed(match.Groups["speed"].Value), "", TextAnimationType.none));

    public static string HandleAnimStartTags(string processedMessage, List<DialogueCommand> result) =>
        Handle(animStartRegex, processedMessage, result, (position, match) =>
            new DialogueCommand(position, DialogueCommandType.AnimStart, 0f, "", GetTextAnimationType(match.Groups["anim"].Value)));

    public static string HandleAnimEndTags(string processedMessage, List<DialogueCommand> result) =>
        Handle(animEndRegex, processedMessage, result, (position, _) =>
            new DialogueCommand(position, DialogueCommandType.AnimEnd, 0f, "", TextAnimationType.none));

    /// <summary>
    /// Reads an animation name without regard to case or surrounding white space; a number or
    /// several names joined by commas are taken as the type's number. Anything else is logged and
    /// gives <see cref="TextAnimationType.none"/>.
    /// </summary>
    public static TextAnimationType GetTextAnimationType(string stringVal)
    {
        if (Enum.TryParse<TextAnimationType>(stringVal, ignoreCase: true, out var type))
        {
            return type;
        }
        Log.Error("Invalid Text Animation Type: " + stringVal);
        return TextAnimationType.none;
    }

    /// <summary>
    /// How many visible characters stand among the first <paramref name="index"/> characters of the
    /// message. Everything from a "&lt;" to the next "&gt;" counts nothing, except that a sprite tag
    /// counts as one character; spaces and line breaks count.
    /// </summary>
    public static int VisibleCharactersUpToIndex(string message, int index)
    {
        var count = 0;
        var insideTag = false;
        var end = Math.Min(index, message.Length);
        for (var i = 0; i < end; i++)
        {
            switch (message[i])
            {
                case '<':
                    insideTag = true;
                    break;
                case '>':
                    insideTag = false;
                    break;
                default:
                    if (!insideTag)
                    {
                        count++;
                    }
                    else if (i + 6 < index && message.AsSpan(i).StartsWith("sprite", StringComparison.Ordinal))
                    {
                        count++;
                    }
                    break;
            }
        }
        return count;
    }

    private static string Handle(Regex regex, string text, List<DialogueCommand> result, Func<int, Match, DialogueCommand> build)
    {
        foreach (Match match in regex.Matches(text))
        {
            result.Add(build(VisibleCharactersUpToIndex(text, match.Index), match));
        }
        return regex.Replace(text, "");
    }

    private static float PauseSeconds(string name) =>
        pauseDictionary.TryGetValue(name, out var seconds)
            ? seconds
            : throw new KeyNotFoundException($"The pause name '{name}' is not one of: {string.Join(", ", pauseDictionary.Keys)}.");

    private static float Speed(string value) =>
        float.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var speed)
            ? speed
            : DefaultSpeed;
}
