/*
 * Checks the story's dialogue files from both sides: the shipped files must hold text for every
 * line the story managers play, and a broken file must be refused while loading, with a message
 * that names the file and the problem.
 */
using Toddo.Dialogue;
using Toddo.Scenes.Story;
using Toddo.Story;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Story;

public sealed class StoryDialogueTests
{
    /// <summary>
    /// The line counts come from the managers and the languages from the settings, so a new line or
    /// language is tested without a change here.
    /// </summary>
    public static TheoryData<string, string, int> StoryFiles()
    {
        var rows = new TheoryData<string, string, int>();
        foreach (var language in Toddo.Progress.GameSettings.Languages)
        {
            rows.Add(language, StoryDialogue.IntroFile, IntroManager.LineCount);
            rows.Add(language, StoryDialogue.CutscenesFile, CutsceneManager.LineCount);
            rows.Add(language, StoryDialogue.OutroFile, OutroManager.LineCount);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(StoryFiles))]
    public void EveryLineAStoryScreenPlaysIsInItsFileInEveryLanguage(string language, string file, int lines)
    {
        var loaded = StoryDialogue.Load(GameSceneRun.Content, language, file, lines);

        // Lines are numbered from 1, as in the files.
        Assert.All(Enumerable.Range(1, lines), n => Assert.NotEqual("", loaded[n]));
    }

    /// <summary>
    /// The texts are loaded as three-line files. In ":2:8" the 2 is the line and the 8 the column
    /// of the faulty tag: "2: Slow" fills seven columns, so its tag opens at the eighth.
    /// </summary>
    [Theory]
    [InlineData("1: Hello\n3: Three", "line 2 is missing")]
    [InlineData("1: Hello\n2: <color=#FF0000></color><p:short>\n3: Three", "line 2 shows nothing")]
    [InlineData("1: Hello\n2: Slow<sp:0> stop\n3: Three", ":2:8: speed 0 would never finish")]
    [InlineData("1: Hello\n2: Dots<p:forever>\n3: Three", ":2:8: unknown pause")]
    public void AStoryFileThatWouldStallAScreenIsRefusedWhenRead(string text, string problem)
    {
        var folder = Directory.CreateTempSubdirectory("toddo-story-").FullName;
        try
        {
            // Load looks under dialogue/LANGUAGE inside the content folder, so the made-up
            // language "xx" needs the same layout.
            Directory.CreateDirectory(Path.Join(folder, "dialogue", "xx"));
            File.WriteAllText(Path.Join(folder, "dialogue", "xx", "story.txt"), text);

            var error = Assert.Throws<DialogueFormatException>(() => StoryDialogue.Load(folder, "xx", "story.txt", 3));

            Assert.Contains("story.txt", error.Message, StringComparison.Ordinal);
            Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
