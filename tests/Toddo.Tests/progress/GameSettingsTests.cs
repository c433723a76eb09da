/*
 * Checks that GameSettings starts with the right defaults, survives a restart and copes with bad
 * stored values. The settings are static and sit on top of Preferences: a setter changes the value
 * and stores it, Load takes the values from Preferences, and Preferences.Reload goes back to the
 * file. Reload followed by Load therefore plays the part of a new start. As the state is shared,
 * tests of loaded values open their own data directory and call Load first.
 */
using System.Globalization;
using Toddo.Platform.Storage;
using Toddo.Platform.Tween;
using Toddo.Progress;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Progress;

public sealed class GameSettingsTests
{
    [Fact]
    public void AFirstStartHasColourSafeCuesAndSchoolSumsOnAndEverythingElseAtItsQuietDefault()
    {
        using var data = new TemporaryDataDirectory();
        GameSettings.Load();

        Assert.Equal(TextSpeed.Normal, GameSettings.TextSpeed);
        Assert.True(GameSettings.ColourSafe);
        Assert.False(GameSettings.ReduceMotion);
        Assert.False(GameSettings.LargerText);
        Assert.True(GameSettings.SchoolSums);
        Assert.False(GameSettings.Fullscreen);
        // Motion.Reduced is a separate static that animations can ask; Load has to bring it in
        // line with ReduceMotion.
        Assert.False(Motion.Reduced);
    }

    [Fact]
    public void EverySettingSurvivesARestart()
    {
        using var data = new TemporaryDataDirectory();
        GameSettings.Load();
        GameSettings.SetTextSpeed(TextSpeed.Instant);
        GameSettings.SetReduceMotion(true);
        GameSettings.SetLargerText(true);
        GameSettings.SetColourSafe(false);
        GameSettings.SetSchoolSums(true);
        GameSettings.SetFullscreen(true);
        GameSettings.SetLanguage("de");

        // A new start: nothing but the file on disk.
        Preferences.Reload();
        GameSettings.Load();

        Assert.Equal(TextSpeed.Instant, GameSettings.TextSpeed);
        Assert.True(GameSettings.ReduceMotion);
        Assert.True(Motion.Reduced);
        Assert.True(GameSettings.LargerText);
        Assert.False(GameSettings.ColourSafe);
        Assert.True(GameSettings.SchoolSums);
        Assert.True(GameSettings.Fullscreen);
        Assert.Equal("de", GameSettings.Language);
    }

    [Fact]
    public void StartingOverWipesTheProgressButKeepsTheSettings()
    {
        using var data = new TemporaryDataDirectory();
        GameSettings.Load();
        GameSettings.SetLanguage("de");
        GameSettings.SetTextSpeed(TextSpeed.Slow);
        Preferences.SetInt(PreferenceKeys.Intro, 3);

        // The order matters: StoreAll writes back the values GameSettings still holds in memory,
        // so before DeleteAll it would be wiped with the rest. Reload and Load then prove that the
        // values came from the file.
        Preferences.DeleteAll();
        GameSettings.StoreAll();
        Preferences.Reload();
        GameSettings.Load();

        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.Intro));
        Assert.Equal("de", GameSettings.Language);
        Assert.Equal(TextSpeed.Slow, GameSettings.TextSpeed);
    }

    [Fact]
    public void AHandEditedValueOutOfRangeReadsAsTheDefault()
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetInt(PreferenceKeys.TextSpeed, 9);
        Preferences.SetInt(PreferenceKeys.Language, 99);

        GameSettings.Load();

        Assert.Equal(TextSpeed.Normal, GameSettings.TextSpeed);
        // The language is stored as a number, and 99 fits none. Which language replaces it is left
        // open here; it only has to be a known one.
        Assert.Contains(GameSettings.Language, GameSettings.Languages);
        // A bad stored value is forgiven, but a bad argument is an error. Assert.Throws wants
        // exactly ArgumentException, not a derived type.
        Assert.Throws<ArgumentException>(() => GameSettings.SetLanguage("../../etc"));
    }

    /// <summary>
    /// The region is dropped, so de-AT gives de and fr-CA gives fr; a language the game lacks, such
    /// as ja, falls back to en.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "de")]
    [InlineData("de-AT", "de")]
    [InlineData("de", "de")]
    [InlineData("en-US", "en")]
    [InlineData("fr-FR", "fr")]
    [InlineData("fr-CA", "fr")]
    [InlineData("pt-BR", "pt")]
    [InlineData("pl-PL", "pl")]
    [InlineData("ja-JP", "en")]
    [InlineData("", "en")]
    public void TheFirstStartSpeaksTheSystemsLanguageWhereTheGameKnowsIt(string culture, string expected) =>
        Assert.Equal(expected, GameSettings.SystemLanguage(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void GermanWritesNumbersWithADecimalComma()
    {
        Assert.Equal("2,5", 2.5f.ToString(GameSettings.CultureOf("de")));
        Assert.Equal("2.5", 2.5f.ToString(GameSettings.CultureOf("en")));
    }

    [Fact]
    public void TheWindowsPlaceIsRememberedOnceItHasClosedOnce()
    {
        using var data = new TemporaryDataDirectory();
        Assert.Null(GameSettings.WindowPlace());

        // The negative x must come back unchanged, so a value below zero cannot serve as the sign
        // for "nothing stored".
        GameSettings.StoreWindow(-20, 35, 1000, 700);
        Preferences.Reload();

        // No GameSettings.Load is needed in between: Reload alone is enough for WindowPlace to
        // find the stored numbers.
        Assert.Equal((-20, 35, 1000, 700), GameSettings.WindowPlace());
    }
}
