/*
 * Checks the sum shown to the player against the term line that the puzzle itself keeps. Two tests
 * play a small level, walking with keys and reading both text boxes, once with school notation and
 * once without. The third skips the scene and asks SchoolSumLine directly, under a foreign system
 * culture, how each language writes the same term. Colour tags are stripped from the shown sum
 * before comparing, so only its wording counts.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Scenes.Play;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;
using Toddo.Tests.Puzzle;

namespace Toddo.Tests.Scenes.Play;

public sealed class SchoolSumLineTests : IDisposable
{
    /// <summary>
    /// A fixed step of a sixtieth of a second, so that 20 frames are a third of a second of game
    /// time.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly TemporaryDataDirectory data = new();
    /// <summary>
    /// The setting is static and outlives a test, so its value is remembered here and put back in
    /// Dispose.
    /// </summary>
    private readonly bool schoolSums = GameSettings.SchoolSums;

    public void Dispose()
    {
        GameSettings.SchoolSums = schoolSums;
        data.Dispose();
    }

    // From 2 the hero eats "add 3" and then "×4" walking right; the last tile wins.
    private const string Level = """
        world: 1
        level: 2
        night: no
        start: 2
        goal: = 21
        stars: 3 2 1

        legend:
        a: add 3
        m: multiply 4
        c: add 1

        grid:
        #########
        #H.a.m.c#
        #########
        """;

    /// <summary>
    /// One key press and enough frames for the hero to finish one step; a caller repeats it for
    /// each cell.
    /// </summary>
    private static void Walk(PlayedLevel play, Key key)
    {
        play.Input.PressKey(key);
        play.Engine.Frames(20, Frame);
    }

    private static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "</?color[^>]*>", "");

    [Fact]
    public void WithSchoolSumsOnTheBarShowsTheSchoolSumWhileTheTermLineKeepsItsTextAndUndoKeepsThemInStep()
    {
        GameSettings.SetSchoolSums(true);
        var play = PlayedLevel.Start(Level);
        var term = SceneObject.Find(PuzzleNames.TermRight)!.GetComponent<TextBox>()!;
        var sum = SceneObject.Find("SchoolSum")!.GetComponent<TextBox>()!;

        // Four steps from H cross "add 3" on the second cell and end on "multiply 4": 2 + 3 = 5,
        // then 5 × 4 = 20. The goal of 21 is not reached, so the level is still in play for the
        // undo below.
        for (var i = 0; i < 4; i++)
        {
            Walk(play, Key.Right);
        }
        play.Engine.Frames(2, Frame);

        Assert.Equal(Term.StartingWith("2").With(new(TileKind.Number, "3", false)).With(new(TileKind.Multiply, "×4", false)).Text, term.Text);
        // The brackets are needed because the tile multiplies everything eaten so far, not just
        // the 3.
        Assert.Equal("(2 + 3) × 4", Plain(sum.Text));
        // The term line stays active and keeps its text, but is drawn with zero alpha; the school
        // sum is what the player sees.
        Assert.True(term.Owner.ActiveInHierarchy);
        Assert.Equal(0f, CanvasGroup.AlphaOf(term.Owner));

        // Undo takes back the multiplication, and with it the brackets go from the shown sum.
        play.Input.PressKey(Key.Z);
        play.Engine.Frames(20, Frame);
        Assert.Equal(Term.StartingWith("2").With(new(TileKind.Number, "3", false)).Text, term.Text);
        Assert.Equal("2 + 3", Plain(sum.Text));
    }

    [Fact]
    public void WithSchoolSumsOffTheBarShowsTheTermsOwnFormInTheLanguagesNumbers()
    {
        GameSettings.SetSchoolSums(false);
        var play = PlayedLevel.Start(Level);
        Walk(play, Key.Right);
        Walk(play, Key.Right);
        play.Engine.Frames(2, Frame);

        Assert.Equal(0f, CanvasGroup.AlphaOf(SceneObject.Find(PuzzleNames.TermRight)!));
        Assert.Equal("2+(3)", Plain(SceneObject.Find("SchoolSum")!.GetComponent<TextBox>()!.Text));
    }

    // The line of a Turkish system playing in English: a start of 2,5, add 2,5, subtract 0,25, then ×1,5 (or :1,5).
    [Theory]
    [InlineData("en", true, false, "(2.5 + 2.5 \u2212 0.25) × 1.5")]
    [InlineData("de", true, false, "(2,5 + 2,5 \u2212 0,25) × 1,5")]
    [InlineData("en", false, false, "(2.5+(2.5)\u2212(0.25))×1.5")]
    [InlineData("en", true, true, "(2.5 + 2.5 \u2212 0.25) ÷ 1.5")]
    [InlineData("de", true, true, "(2,5 + 2,5 \u2212 0,25) : 1,5")]
    public void EveryNumberOfTheShownSumFollowsTheGamesLanguage(string language, bool school, bool divide, string shown)
    {
        var system = System.Globalization.CultureInfo.CurrentCulture;
        // Turkish writes decimals with a comma, so an English row fails if any number is formatted
        // by the system culture instead of the rules passed in.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("tr-TR");
        try
        {
            // The pieces use the stored notation, with a decimal comma and ":" for division. For
            // the same ":1,5" the English rows expect "÷ 1.5" and the German one ": 1,5". The true
            // on the third piece makes it a subtraction.
            var term = Term.StartingWith(NumberRule.Stored(2.5f)).With(new(TileKind.Number, "2,5", false)).With(new(TileKind.Number, "0,25", true))
                .With(divide ? new(TileKind.Divide, ":1,5", false) : new(TileKind.Multiply, "×1,5", false));

            Assert.Equal(shown, Plain(SchoolSumLine.Shown(term, school, NumberRules.For(language))));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = system;
        }
    }
}
