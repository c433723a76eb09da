/*
 * Holds the translated content against English, and checks how the game reads it. One group of
 * tests walks the shipped strings, dialogue and levels and compares keys, counts and markup;
 * another checks that languages, content folders and number rules match up. The last two write
 * small files of their own to a temporary folder, to show that a missing translation falls back to
 * English and is logged. GameText keeps its loaded strings statically, so tests that load others
 * put the shipped ones back.
 */
using System.Text.RegularExpressions;
using Toddo.Dialogue;
using Toddo.Platform.Core;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Text;

namespace Toddo.Tests.Scenes.Text;

public sealed partial class GameLanguageTests
{
    private static string Content => GameSceneRun.Content;

    // Placeholders and rich-text tags a translation must keep; pauses and speeds follow each language's rhythm.
    [GeneratedRegex(@"\{\d+\}|</?(?!p:|sp:)[a-z]+(?:[:=][^>]*)?>")]
    private static partial Regex Markup();

    /// <summary>
    /// Sorted, because a translation may move a placeholder within the sentence; duplicates stay,
    /// so using one twice is a difference. "{1} &lt;b&gt;x&lt;/b&gt; {0}" gives "&lt;/b&gt;",
    /// "&lt;b&gt;", "{0}", "{1}".
    /// </summary>
    private static string[] MarkupOf(string text) => [.. Markup().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    /// <summary>
    /// The fallback language is what the others are compared with, so it gets no row of its own.
    /// </summary>
    public static TheoryData<string> Translations() => [.. GameSettings.Languages.Where(l => l != GameLanguage.Fallback)];

    // The game never shows an English word in another language's menu: every key English has is translated.
    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryLanguageHasEveryStringKeyWithTheSamePlaceholdersAndMarkup(string language)
    {
        var english = GameText.ReadFile(Path.Join(Content, "strings", "en.strings"));
        var translated = GameText.ReadFile(Path.Join(Content, "strings", language + ".strings"));

        // The keys are sorted first, so the order within a file is free, but a missing key fails
        // as much as one English does not have.
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), translated.Keys.Order(StringComparer.Ordinal));
        Assert.All(english, pair =>
        {
            // A key that is there with an empty text counts as untranslated.
            Assert.True(translated[pair.Key].Length > 0, pair.Key);
            Assert.Equal(MarkupOf(pair.Value), MarkupOf(translated[pair.Key]));
        });
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryDialogueFileHasTheSameLinesAndMarkupInEveryLanguage(string language)
    {
        var files = Directory.GetFiles(Path.Join(Content, "dialogue", "en"), "*.txt");
        Assert.NotEmpty(files);
        // Comparing the names both ways round catches a file missing from the translation and one
        // left over in it.
        Assert.Equal(files.Select(Path.GetFileName).Order(), Directory.GetFiles(Path.Join(Content, "dialogue", language), "*.txt").Select(Path.GetFileName).Order());
        foreach (var file in files)
        {
            var english = DialogueFile.Load(file);
            var translated = DialogueFile.Load(Path.Join(Content, "dialogue", language, Path.GetFileName(file)));

            Assert.Equal(english.Lines.Keys, translated.Lines.Keys);
            // Lines are matched by their key, so each translated line must carry the markup of its
            // own English line.
            Assert.All(english.Lines, line => Assert.Equal(MarkupOf(line.Value), MarkupOf(translated[line.Key])));
        }
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryLevelHasItsTitleAndAsManyTipsInEveryLanguage(string language)
    {
        foreach (var level in LevelReader.LoadFolder(Path.Join(Content, "levels")))
        {
            // A level without a title needs no translated one.
            Assert.True(level.Title.Length == 0 || level.TranslatedTitles.ContainsKey(language), $"{level.Title}: no title.{language}");
            // The number of tips must agree, since the start card pages through them by position.
            Assert.Equal(level.Tips.Count, level.TipsIn(language).Count);
        }
    }

    // A language is its content and its row of number rules: neither is there without the other.
    [Fact]
    public void EveryLanguageOfTheContentHasItsRowOfNumberRulesAndEveryRowItsContent()
    {
        // The languages are read from the file names: "de.strings" stands for "de", as the folder
        // "de" does for the dialogue.
        var strings = Directory.GetFiles(Path.Join(Content, "strings"), "*.strings").Select(Path.GetFileNameWithoutExtension);
        var dialogue = Directory.GetDirectories(Path.Join(Content, "dialogue")).Select(Path.GetFileName);

        Assert.Equal(GameSettings.Languages.Order(), strings.Order());
        Assert.Equal(GameSettings.Languages.Order(), dialogue.Order());
        // The fallback has to come first in the list; the test of the language names relies on
        // this when it expects English at index 0.
        Assert.Equal(GameLanguage.Fallback, GameSettings.Languages[0]);
    }

    // How each country's schools write 2,5 and a division and a product; the table's rows drive tiles, sums and goals.
    [Theory]
    [InlineData("en", "2.5", "÷2", "×3", "−1")]
    [InlineData("de", "2,5", ":2", "×3", "−1")]
    [InlineData("fr", "2,5", ":2", "×3", "−1")]
    [InlineData("es", "2,5", ":2", "×3", "−1")]
    [InlineData("it", "2,5", ":2", "×3", "−1")]
    [InlineData("pt", "2,5", "÷2", "×3", "−1")]
    [InlineData("nl", "2,5", ":2", "×3", "−1")]
    [InlineData("pl", "2,5", ":2", "·3", "−1")]
    public void EachLanguageWritesNumbersAsItsSchoolsDo(string language, string decimals, string divide, string multiply, string minus)
    {
        var rule = NumberRules.For(language);

        Assert.Equal(language, rule.Language);
        // Number formats a value, while Write converts a tile's stored text: ":2" becomes "÷2" in
        // English and stays ":2" in German.
        Assert.Equal([decimals, divide, multiply, minus], [rule.Number(2.5f), rule.Write(":2"), rule.Write("×3"), rule.Number(-1f)]);
    }

    // The language menu names each language in its own words, whatever the game speaks now.
    [Fact]
    public void EveryLanguageNamesItselfInItsOwnWords()
    {
        // German is loaded on purpose: English must still be called "English" and French
        // "Français".
        GameText.Load(Content, "de");
        try
        {
            var names = GameSettings.Languages.Select(GameText.NameOf).ToList();

            Assert.Equal("English", names[0]);
            Assert.Contains("Français", names);
            Assert.Equal(names.Count, names.Distinct().Count());
            // A name that is just a language code, such as "fr", is not a name in the language's
            // own words.
            Assert.DoesNotContain(names, n => GameSettings.Languages.Contains(n));
        }
        finally
        {
            GameText.Load(Content, GameLanguage.Fallback);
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
            // German has only "a", so "b" must come from English and a third key from nowhere.
            File.WriteAllText(Path.Join(folder, "strings", "de.strings"), "a = Eins\n");
            using var log = Log.Capture();

            GameText.Load(folder, "de");

            Assert.Equal("Eins", GameText.Get("a"));
            // The words are English but the number keeps the German comma. The call is repeated so
            // that the log check below can tell once from every time.
            Assert.Equal("Two 2,5", GameText.Format("b", 2.5f));
            Assert.Equal("Two 2,5", GameText.Format("b", 2.5f));
            // A key that neither language has is returned as it is.
            Assert.Equal("nowhere", GameText.Get("nowhere"));
            Assert.Single(log.Errors, e => e.Contains("'b'", StringComparison.Ordinal));
            Assert.Single(log.Errors, e => e.Contains("'nowhere'", StringComparison.Ordinal));
        }
        finally
        {
            // The shipped strings are loaded again before the folder goes, so that later tests do
            // not read these two.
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
            // "xx" has no folder at all, so the whole file is read in English.
            var english = GameLanguage.Dialogue(folder, "xx", "talk.txt");

            Assert.Equal(["Hallo", "Bye"], [talk[1], talk[2]]);
            Assert.Equal(["Hello", "Bye"], [english[1], english[2]]);
            // The log names the missing line by its number, which tells a translator where to
            // look.
            Assert.Contains(log.Errors, e => e.Contains("lacks line 2", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
