using System.Text.RegularExpressions;
using Toddo.Dialogue;
using Toddo.Platform.Core;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Text;

namespace Toddo.Tests.Scenes.Text;

public sealed partial class GameLanguageTests
{
    private static string Content => GameSceneRun.Content;

    // Placeholders and rich-text tags a translation must keep; pauses and speeds follow each language's rhythm.
    [GeneratedRegex(@"\{\d+\}|</?(?!p:|sp:)[a-z]+(?:[:=][^>]*)?>")]
    private static partial Regex Markup();

    private static string[] MarkupOf(string text) => [.. Markup().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    [Fact]
    public void BothLanguagesHaveTheSameStringKeysWithTheSamePlaceholdersAndMarkup()
    {
        var english = GameText.ReadFile(Path.Join(Content, "strings", "en.strings"));
        var german = GameText.ReadFile(Path.Join(Content, "strings", "de.strings"));

        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), german.Keys.Order(StringComparer.Ordinal));
        Assert.All(english, pair =>
        {
            Assert.True(german[pair.Key].Length > 0, pair.Key);
            Assert.Equal(MarkupOf(pair.Value), MarkupOf(german[pair.Key]));
        });
    }

    [Fact]
    public void EveryDialogueFileHasTheSameLinesAndMarkupInBothLanguages()
    {
        var files = Directory.GetFiles(Path.Join(Content, "dialogue", "en"), "*.txt");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var english = DialogueFile.Load(file);
            var german = DialogueFile.Load(Path.Join(Content, "dialogue", "de", Path.GetFileName(file)));

            Assert.Equal(english.Lines.Keys, german.Lines.Keys);
            Assert.All(english.Lines, line => Assert.Equal(MarkupOf(line.Value), MarkupOf(german[line.Key])));
        }
    }

    [Fact]
    public void EveryLevelHasItsTitleAndAsManyTipsInGerman()
    {
        foreach (var level in LevelReader.LoadFolder(Path.Join(Content, "levels")))
        {
            Assert.True(level.Title.Length == 0 || level.TranslatedTitles.ContainsKey("de"), $"{level.Title}: no title.de");
            Assert.Equal(level.Tips.Count, level.TipsIn("de").Count);
        }
    }

    [Fact]
    public void AStringTheLanguageLacksIsReadInEnglishAndLoggedOnce()
    {
        var folder = Directory.CreateTempSubdirectory("toddo-strings-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Join(folder, "strings"));
            File.WriteAllText(Path.Join(folder, "strings", "en.strings"), "a = One\nb = Two {0}\n");
            File.WriteAllText(Path.Join(folder, "strings", "de.strings"), "a = Eins\n");
            using var log = Log.Capture();

            GameText.Load(folder, "de");

            Assert.Equal("Eins", GameText.Get("a"));
            Assert.Equal("Two 2,5", GameText.Format("b", 2.5f));
            Assert.Equal("Two 2,5", GameText.Format("b", 2.5f));
            Assert.Equal("nowhere", GameText.Get("nowhere"));
            Assert.Single(log.Errors, e => e.Contains("'b'", StringComparison.Ordinal));
            Assert.Single(log.Errors, e => e.Contains("'nowhere'", StringComparison.Ordinal));
        }
        finally
        {
            GameText.Load(Content, GameText.Language);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ADialogueLineTheTranslationLacksIsReadInEnglish()
    {
        var folder = Directory.CreateTempSubdirectory("toddo-dialogue-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Join(folder, "dialogue", "en"));
            Directory.CreateDirectory(Path.Join(folder, "dialogue", "de"));
            File.WriteAllText(Path.Join(folder, "dialogue", "en", "talk.txt"), "1: Hello\n2: Bye\n");
            File.WriteAllText(Path.Join(folder, "dialogue", "de", "talk.txt"), "1: Hallo\n");
            using var log = Log.Capture();

            var talk = GameLanguage.Dialogue(folder, "de", "talk.txt");
            var english = GameLanguage.Dialogue(folder, "xx", "talk.txt");

            Assert.Equal(["Hallo", "Bye"], [talk[1], talk[2]]);
            Assert.Equal(["Hello", "Bye"], [english[1], english[2]]);
            Assert.Contains(log.Errors, e => e.Contains("lacks line 2", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
