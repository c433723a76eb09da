using Toddo.Dialogue;
using Toddo.Platform.Core;
using Toddo.Scenes.Text;
using Toddo.Story;

namespace Toddo.Scenes.Story;

/// <summary>
/// Reads the lines of a story sequence from the dialogue folder of the player's language
/// (content/dialogue/&lt;language&gt;/) and checks them before any screen plays them.
/// </summary>
internal static class StoryDialogue
{
    /// <summary>The language whose dialogue files the story reads: the one the game speaks.</summary>
    public static string Language => GameText.Language;

    public const string IntroFile = "intro.txt";
    public const string CutscenesFile = "cutscenes.txt";
    public const string OutroFile = "outro.txt";

    /// <summary>The dialogue folder of <paramref name="language"/>.</summary>
    public static string Folder(string contentDirectory, string language) => Path.Join(contentDirectory, "dialogue", language);

    /// <summary>
    /// Reads a story file in <paramref name="language"/> (lines it lacks in English) and checks
    /// that lines 1 to <paramref name="highest"/> are all there and show something (pauses, speeds
    /// and animations are checked by the file reader).
    /// </summary>
    /// <exception cref="DialogueFormatException">The file cannot be read, holds a mistake or lacks a line; the message names the file.</exception>
    public static DialogueFile Load(string contentDirectory, string language, string fileName, int highest)
    {
        var path = Path.Join(Folder(contentDirectory, language), fileName);
        var file = GameLanguage.Dialogue(contentDirectory, language, fileName);
        if (StoryLines.FirstGap(file, highest) is { } gap)
        {
            throw new DialogueFormatException(path, 0, 0, gap.Problem);
        }
        return file;
    }

    /// <summary>
    /// Gives the sequencer its lines from the story's language. A file with a mistake is logged,
    /// and its message is typed as line 1 instead, so the screen says what is wrong rather than
    /// waiting for ever; returns false then.
    /// </summary>
    public static bool Apply(DialogueSequencer sequencer, string fileName, int highest)
    {
        try
        {
            Load(GameScenes.ContentDirectory, Language, fileName, highest).ApplyTo(sequencer);
            return true;
        }
        catch (DialogueFormatException ex)
        {
            Log.Error(ex.Message);
            for (var line = 1; line <= highest; line++)
            {
                sequencer.SetLine(line, line == 1 ? "<sp:400>" + ex.Message.Replace("<", "(", StringComparison.Ordinal) : "…");
            }
            return false;
        }
    }
}
