using System.Globalization;
using System.Text.RegularExpressions;
using Toddo.Dialogue;

namespace Toddo.Story;

/// <summary>
/// What a story sequence asks of its dialogue file: every line a screen plays is there and shows
/// something, so no screen waits for ever on a line that never finishes.
/// </summary>
internal static class StoryLines
{
    private static readonly string[] PlayOperations =
        [.. Enumerable.Range(0, DialogueSequencer.LineCount + 1).Select(n => string.Create(CultureInfo.InvariantCulture, $"PlayDialogue{n}"))];

    private static readonly Regex Tag = new("<[^>]*>");

    /// <summary>The sequencer's numbered play operation for line <paramref name="line"/> ("PlayDialogue7").</summary>
    public static string PlayOperation(int line) => PlayOperations[line];

    /// <summary>Has the sequencer play line <paramref name="line"/> through its numbered operation; without a sequencer nothing happens.</summary>
    public static void Play(DialogueSequencer? sequencer, int line) => sequencer?.Invoke(PlayOperation(line));

    /// <summary>Whether box <paramref name="box"/>'s line has been shown completely; false without a sequencer or such a box.</summary>
    public static bool Finished(DialogueSequencer? sequencer, int box) =>
        sequencer is { } s && box < s.finishedAnimating.Length && s.finishedAnimating[box];

    /// <summary>
    /// The first line of 1 to <paramref name="highest"/> that the file lacks or that shows no
    /// character once its tags are taken out, with what is wrong; null when every line is there.
    /// </summary>
    public static (int Line, string Problem)? FirstGap(DialogueFile file, int highest)
    {
        for (var line = 1; line <= highest; line++)
        {
            if (!file.Lines.TryGetValue(line, out var text))
            {
                return (line, $"line {line} is missing; this story plays lines 1 to {highest}");
            }
            DialogueUtility.ProcessInputString(text, out var shown);
            if (string.IsNullOrWhiteSpace(Tag.Replace(shown, "")))
            {
                return (line, $"line {line} shows nothing; a story line needs words to type");
            }
        }
        return null;
    }
}
