/*
 * Checks how a raw dialogue line is split into display text and typing commands.
 * ProcessInputString removes the pause, speed and animation tags and returns commands placed by
 * visible character. SeparateOutTextAnimInfo then takes the animation commands out of that same
 * list and pairs them into ranges, so the order of the two calls and of the assertions matters.
 * Bad input is treated by kind: an unknown pause throws, an unknown animation or an unequal tag
 * count is logged, and an unreadable speed falls back to 150.
 */
using System.Globalization;
using Toddo.Dialogue;
using Toddo.Platform.Core;

namespace Toddo.Tests.Dialogue;

public class DialogueUtilityTests
{
    // Commands written as "position type value", ranges as "type [start, end)", joined by "; ".
    public static TheoryData<string, string, string, string> Lines => new()
    {
        { "Hello<p:long> world", "Hello world", "5 Pause 1", "" },
        { "Done.<p:read>", "Done.", "5 Pause 2", "" },
        { "<sp:20>a<p:short>b", "ab", "1 Pause 0.25; 0 TextSpeedChange 20", "" },
        { "<sp:fast>Hi", "Hi", "0 TextSpeedChange 150", "" },
        { "Wait<p:long", "Wait<p:long", "", "" },
        { "<anim:SHAKE>ab</anim>", "ab", "", "shake [0, 2)" },
        { "<anim:shake>a<anim:wave>b</anim>c</anim>", "abc", "", "shake [0, 2); wave [1, 3)" },
        { "</anim>x<anim:wave>y", "xy", "", "wave [1, 0)" },
        { "<color=red>Hi</color><p:short>!", "<color=red>Hi</color>!", "2 Pause 0.25", "" },
        { "<sprite=3><p:short>x", "<sprite=3>x", "1 Pause 0.25", "" },
        { "I <3 you<p:long> ok", "I <3 you ok", "2 Pause 1", "" },
        { "<p:tiny>a<p:normal>b<sp:0>c<sp:-5>", "abc", "0 Pause 0.1; 1 Pause 0.666; 2 TextSpeedChange 0; 3 TextSpeedChange -5", "" },
        { "a<p:short><p:short>b", "ab", "1 Pause 0.25; 1 Pause 0.25", "" },
    };

    /// <summary>
    /// Starts and ends are paired in text order, not by nesting: in
    /// "&lt;anim:shake&gt;a&lt;anim:wave&gt;b&lt;/anim&gt;c&lt;/anim&gt;" the first end closes
    /// shake at 2 and the second closes wave at 3. An end that comes before its start gives a range
    /// such as [1, 0), which holds no character.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void ProcessInputStringTakesOutTheTypingTags(string line, string processed, string commands, string ranges)
    {
        using var log = Log.Capture();
        var list = DialogueUtility.ProcessInputString(line, out var text);
        Assert.Equal(processed, text);
        Assert.Equal(commands, Describe(list.Where(c => c.type is DialogueCommandType.Pause or DialogueCommandType.TextSpeedChange)));
        // Has to come before the ranges are read, since that call removes the animation commands
        // from the list and they would go unchecked.
        Assert.All(list, c => Assert.Equal("", c.stringValue));
        Assert.Equal(ranges, Describe(DialogueVertexAnimator.SeparateOutTextAnimInfo(list)));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void CommandsAreGroupedByKindInTextOrder()
    {
        // The list is ordered by kind first and by position within a kind, so the positions do not
        // rise: the pause at 3 comes before the speed at 2, and the two ends, at 0 and 4, come
        // last.
        var list = DialogueUtility.ProcessInputString("</anim>a<anim:wave>b<sp:9>c<p:tiny>d</anim>", out _);
        Assert.Equal(
            [DialogueCommandType.Pause, DialogueCommandType.TextSpeedChange, DialogueCommandType.AnimStart, DialogueCommandType.AnimEnd, DialogueCommandType.AnimEnd],
            list.Select(c => c.type));
        Assert.Equal([3, 2, 1, 0, 4], list.Select(c => c.position));
    }

    /// <summary>
    /// Pause names must match exactly: a capital, a stray slash or an empty name is enough to fail
    /// the whole line.
    /// </summary>
    [Theory]
    [InlineData("<p:Long>Hi")]
    [InlineData("<p:long/>Hi")]
    [InlineData("<p:>Hi")]
    [InlineData("<p:soon>Hi")]
    public void AnUnknownPauseNameFailsTheLine(string line)
    {
        Assert.Throws<KeyNotFoundException>(() => DialogueUtility.ProcessInputString(line, out _));
    }

    [Fact]
    public void AnUnknownAnimationIsLoggedAndStillOpensARange()
    {
        using var log = Log.Capture();
        var list = DialogueUtility.ProcessInputString("<anim:jump>ab</anim>", out var text);
        Assert.Equal("ab", text);
        // The unknown name becomes none, so the start still pairs with its end and the tag counts
        // stay equal.
        Assert.Equal([new TextAnimInfo(0, 2, TextAnimationType.none)], DialogueVertexAnimator.SeparateOutTextAnimInfo(list));
        Assert.Equal(["Invalid Text Animation Type: jump"], log.Errors);
    }

    [Fact]
    public void UnequalStartsAndEndsAreLoggedAndAnimateNothing()
    {
        using var log = Log.Capture();
        var list = DialogueUtility.ProcessInputString("<anim:wave>a<p:tiny>bc", out _);
        var ranges = DialogueVertexAnimator.SeparateOutTextAnimInfo(list);
        Assert.Empty(ranges);
        Assert.Equal(["Unequal number of start and end animation commands. Start Commands: 1 End Commands: 0"], log.Errors);
        // The animation command is removed even though no range came of it; only the pause is left
        // for the reveal.
        Assert.Equal([DialogueCommandType.Pause], list.Select(c => c.type));
    }

    /// <summary>
    /// Names are read without regard to case or outer spaces, and numbers are accepted too. A comma
    /// list combines its values, so "shake, wave" gives 3 and is not logged as invalid.
    /// </summary>
    [Theory]
    [InlineData("shake", TextAnimationType.shake, false)]
    [InlineData("WAVE", TextAnimationType.wave, false)]
    [InlineData(" none ", TextAnimationType.none, false)]
    [InlineData("2", TextAnimationType.wave, false)]
    [InlineData("shake, wave", (TextAnimationType)3, false)]
    [InlineData("", TextAnimationType.none, true)]
    [InlineData("  ", TextAnimationType.none, true)]
    [InlineData("jump", TextAnimationType.none, true)]
    public void GetTextAnimationTypeReadsNamesAndNumbers(string value, TextAnimationType expected, bool logged)
    {
        using var log = Log.Capture();
        Assert.Equal(expected, DialogueUtility.GetTextAnimationType(value));
        Assert.Equal(logged ? ["Invalid Text Animation Type: " + value] : [], log.Errors);
    }

    /// <summary>
    /// The index counts raw characters and the result counts visible ones. A sprite counts as one
    /// as soon as "&lt;sprite=" has been read, which is why index 8 gives 1 without a closing
    /// bracket. An opening bracket that is never closed hides all that follows: "I &lt;3 you ok"
    /// counts only "I" and the space.
    /// </summary>
    [Theory]
    [InlineData("Hello", 0, 0)]
    [InlineData("Hello", -3, 0)]
    [InlineData("Hello", 3, 3)]
    [InlineData("a b\nc", 5, 5)]
    [InlineData("<b>ab</b>", 9, 2)]
    [InlineData("a>b", 3, 2)]
    [InlineData("<sprite=1>x", 11, 2)]
    [InlineData("<sprite", 7, 0)]
    [InlineData("<sprite=1", 8, 1)]
    [InlineData("I <3 you ok", 11, 2)]
    public void VisibleCharactersSkipTagsButCountSprites(string message, int index, int expected)
    {
        Assert.Equal(expected, DialogueUtility.VisibleCharactersUpToIndex(message, index));
    }

    [Fact]
    public void SpeedsAreReadInTheCurrentCulture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            // In German "2,5" is two and a half and the point groups thousands, so "1.000" is one
            // thousand.
            var german = DialogueUtility.ProcessInputString("<sp: 2,5 >a<sp:1.000>b", out _);
            Assert.Equal([2.5f, 1000f], german.Select(c => c.floatValue));
        }
        finally
        {
            // Put back even when the assertion fails, so that German number rules do not leak into
            // code that runs later.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Formats with the invariant culture, so 0.25 has a point on any machine and matches the
    /// expected strings.
    /// </summary>
    private static string Describe(IEnumerable<DialogueCommand> commands) =>
        string.Join("; ", commands.Select(c => string.Create(CultureInfo.InvariantCulture, $"{c.position} {c.type} {c.floatValue}")));

    private static string Describe(IEnumerable<TextAnimInfo> ranges) =>
        string.Join("; ", ranges.Select(r => $"{r.type} [{r.startIndex}, {r.endIndex})"));
}
