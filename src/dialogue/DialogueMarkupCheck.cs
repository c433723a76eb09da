using System.Text.RegularExpressions;

namespace Toddo.Dialogue;

/// <summary>
/// Checks the typing tags of a line before it ever reaches a text box, so a mistake is reported
/// with its place in the file instead of stopping a story screen. The parser itself stays lenient;
/// this is the stricter reading a content file must pass.
/// </summary>
internal static class DialogueMarkupCheck
{
    private static readonly Regex WholeNumber = new(@"^\s*[+-]?[0-9]+\s*$");

    /// <summary>The first problem of the line and the index in it where it stands, or null when the line is sound.</summary>
    public static (int Index, string Problem)? FirstProblem(string line)
    {
        foreach (Match match in DialogueUtility.pauseRegex.Matches(line))
        {
            var name = match.Groups["pause"].Value;
            if (!DialogueUtility.pauseDictionary.ContainsKey(name))
            {
                return (match.Index, $"unknown pause \"{name}\"; the pauses are {string.Join(", ", DialogueUtility.pauseDictionary.Keys)}");
            }
        }
        foreach (Match match in DialogueUtility.speedRegex.Matches(line))
        {
            // A whole number reads the same in every culture; "2.5" would be 25 on a German device.
            if (!WholeNumber.IsMatch(match.Groups["speed"].Value))
            {
                return (match.Index, $"speed \"{match.Groups["speed"].Value}\" must be a whole number of characters per second");
            }
            // At 0 characters a second the typing waits for a skip that a story screen never gives.
            var digits = match.Groups["speed"].Value.Trim();
            if (digits.TrimStart('+', '-').TrimStart('0').Length == 0)
            {
                return (match.Index, $"speed {digits} would never finish the line; give at least 1 character per second");
            }
        }
        var starts = DialogueUtility.animStartRegex.Matches(line);
        foreach (Match match in starts)
        {
            var name = match.Groups["anim"].Value.Trim();
            if (!Enum.GetNames<TextAnimationType>().Contains(name, StringComparer.OrdinalIgnoreCase))
            {
                return (match.Index, $"unknown animation \"{match.Groups["anim"].Value}\"; the animations are {string.Join(", ", Enum.GetNames<TextAnimationType>())}");
            }
        }
        var ends = DialogueUtility.animEndRegex.Matches(line);
        if (starts.Count != ends.Count)
        {
            var at = starts.Count > ends.Count ? starts[^1].Index : ends[^1].Index;
            return (at, $"{starts.Count} \"<anim:\" tags but {ends.Count} \"</anim>\" tags; every animated stretch needs its end");
        }
        return null;
    }
}
