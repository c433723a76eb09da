/*
 * Checks how dialogue text files are parsed, rejected and handed to a sequencer. Most tests give
 * Parse a string and a file name, then read entries through the indexer or compare the start of
 * the error. The last two go through Load: one with a path that does not exist, one with the demo
 * file, whose entries are applied to a DialogueManager and run through the tag parser.
 */
using Toddo.Dialogue;

namespace Toddo.Tests.Dialogue;

public class DialogueFileTests
{
    [Fact]
    public void EntriesAreReadByNumberWithEscapesAndComments()
    {
        // The entries stand out of order, yet the keys come back as 1, 2. The spaces after the
        // colon are dropped, but the one before the line end is kept. Entry 3 is commented out, so
        // reading it gives an empty string, not an exception.
        var file = DialogueFile.Parse(
            "\uFEFF# intro\r\n\r\n  2: Two\\nlines \\\\ here \r\n1:No space<p:long>\n#3: commented out\n",
            "intro.txt");
        Assert.Equal([1, 2], file.Lines.Keys);
        Assert.Equal("No space<p:long>", file[1]);
        Assert.Equal("Two\nlines \\ here ", file[2]);
        Assert.Equal("", file[3]);
    }

    /// <summary>
    /// Columns count from 1 in the raw text, before escapes are resolved: in "1:
    /// a\nb&lt;p:long/&gt;" the backslash and the n take columns 5 and 6, so the tag is at column
    /// 8.
    /// </summary>
    [Theory]
    [InlineData("hello", "f.txt:1:1: an entry starts with its line number")]
    [InlineData("1: a\n  7 b", "f.txt:2:4: expected \":\" after the line number 7")]
    [InlineData("0: zero", "f.txt:1:1: line number 0 is outside 1 to 26")]
    [InlineData("27: x", "f.txt:1:1: line number 27 is outside 1 to 26")]
    [InlineData("99999999999: x", "f.txt:1:1: line number 99999999999 is outside 1 to 26")]
    [InlineData("3: a\n# c\n3: b", "f.txt:3:1: line 3 is given twice (first on line 1)")]
    [InlineData("1: a\\tb", "f.txt:1:5: a backslash starts")]
    [InlineData("1: end\\", "f.txt:1:7: a backslash starts")]
    [InlineData("1: Hi<p:Long> you", "f.txt:1:6: unknown pause \"Long\"")]
    [InlineData("1: a\\nb<p:long/>", "f.txt:1:8: unknown pause \"long/\"")]
    [InlineData("1: <sp:2.5>Hi", "f.txt:1:4: speed \"2.5\" must be a whole number")]
    [InlineData("1: <sp:fast>Hi", "f.txt:1:4: speed \"fast\" must be a whole number")]
    [InlineData("1: ab<anim:jump>c</anim>", "f.txt:1:6: unknown animation \"jump\"")]
    [InlineData("1: <anim:wave>abc", "f.txt:1:4: 1 \"<anim:\" tags but 0 \"</anim>\" tags")]
    public void AMistakeNamesFileLineAndColumn(string text, string expected)
    {
        var error = Assert.Throws<DialogueFormatException>(() => DialogueFile.Parse(text, "f.txt"));
        Assert.StartsWith(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TagsTheCheckAcceptsAreLeftForTheParser()
    {
        // The last tag has no closing bracket, so it counts as plain text and not as an unknown
        // pause.
        var file = DialogueFile.Parse("1: <sp: -20 >a<anim: SHAKE >b</anim><p:read>Wait<p:long", "f.txt");
        Assert.Equal("<sp: -20 >a<anim: SHAKE >b</anim><p:read>Wait<p:long", file[1]);
    }

    [Fact]
    public void AMissingFileIsReportedByName()
    {
        var path = Path.Combine(Path.GetTempPath(), $"no-such-dialogue-{Guid.NewGuid():N}.txt");
        var error = Assert.Throws<DialogueFormatException>(() => DialogueFile.Load(path));
        Assert.StartsWith(path + ": cannot be read", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheDemoFileLoadsAndFillsASequencer()
    {
        var file = DialogueFile.Load(Path.Combine(AppContext.BaseDirectory, "content", "dialogue", "en", "demo.txt"));
        var sequencer = new DialogueManager { dialogue9 = "left over" };
        file.ApplyTo(sequencer);
        Assert.Equal(file[1], sequencer.dialogue1);
        Assert.Equal("", sequencer.dialogue9);
        Assert.Equal(5, file.Lines.Count);
        // Passes when nothing is thrown: an unknown pause name would raise KeyNotFoundException
        // here.
        foreach (var line in file.Lines.Values)
        {
            DialogueUtility.ProcessInputString(line, out _);
        }
    }
}
