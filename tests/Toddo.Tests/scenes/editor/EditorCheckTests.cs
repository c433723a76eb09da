/*
 * Checks what EditorCheck says of small drafts: whether they can be won, their stars, and the
 * notes in their exact order. Draft turns a few lines of level text into an EditorDraft through
 * the real reader, and EditorSceneTests uses it too. Notes reduces a verdict to pairs of key and
 * value, which the tests compare with literal lists, so an extra note fails as well as a missing
 * one.
 */
using Toddo.Scenes.Editor;
using Toddo.Scenes.Levels;

namespace Toddo.Tests.Scenes.Editor;

public sealed class EditorCheckTests
{
    /// <summary>A draft from a small level text: a goal, a legend and a grid.</summary>
    internal static EditorDraft Draft(string goal, string legend, params string[] grid) =>
        EditorDraft.From(LevelReader.Parse($"world: 1\nlevel: 2\nnight: no\ngoal: {goal}\nstars: 9 9 9\nlegend:\n{legend}\ngrid:\n{string.Join('\n', grid)}\n", "draft.level"))!;

    private static List<(string, string)> Notes(EditorVerdict v) => [.. v.Notes.Select(n => (n.Key, n.Value))];

    [Fact]
    public void AWinnableLevelGetsItsStarsFromTheBestWinAndHearsWhatTheBestWayLeavesAlone()
    {
        // aXel must step round the 9 beside him: the careless walk eats it first and never wins.
        var draft = Draft("= 5", "a: add 2\nb: add 3\nc: add 9",
            "#############",
            "#Hc.a.b.....#",
            "#...........#",
            "#############");

        var verdict = EditorCheck.Check(draft);

        Assert.True(verdict.Winnable);
        Assert.Equal(2, verdict.Optimum);
        // The limits run from loosest to tightest, and the last equals the best win: 2 + 3 = 5
        // takes two bites.
        Assert.Equal((5, 3, 2), verdict.Stars);
        Assert.Equal([("editor.check.winnable", "2"), ("editor.note.not_needed", "9")], Notes(verdict));
        Assert.True(verdict.Shareable);
    }

    [Fact]
    public void ALevelThatNeedsNoThoughtAndATileOutOfReachAreSaid()
    {
        // The walls close off the cell of b, so only a can be eaten, and 3 alone meets the goal.
        // The unreachable tile is named by its signed value, -7.
        var draft = Draft("= 3", "a: add 3\nb: subtract 7",
            "#############",
            "#H.a......#b#",
            "#.........###",
            "#############");

        var verdict = EditorCheck.Check(draft);

        Assert.Equal([("editor.check.winnable_one", "1"), ("editor.note.careless", ""), ("editor.note.unreachable", "-7")], Notes(verdict));
    }

    [Fact]
    public void ALevelNoWayWinsCanBeSavedButNotShared()
    {
        // With a single 3 on the board the total can only be 0 or 3, so 100 is out of reach.
        var draft = Draft("= 100", "a: add 3", "#######", "#H.a..#", "#######");

        var verdict = EditorCheck.Check(draft);

        Assert.False(verdict.Winnable);
        Assert.False(verdict.Shareable);
        Assert.Equal([("editor.check.not_winnable", "")], Notes(verdict));
        // Saved with stars that no win can take away from a real check later.
        Assert.Contains("stars: 0 0 0", OwnLevelLibrary.TextOf(draft, "x.level", verdict), StringComparison.Ordinal);
    }

    [Fact]
    public void APortalWithoutAPartnerIsSaidInPlainWordsBeforeAnySearch()
    {
        var draft = new EditorDraft();
        draft.Paint(EditorTools.All.Single(t => t.Name == "portal"), new CellPos(5, 3), 0);

        var verdict = EditorCheck.Check(draft);

        // The problem stands alone in the list: no note about winning or not winning joins it.
        Assert.Equal([("editor.problem.portal_alone", "")], Notes(verdict));
        Assert.False(verdict.Winnable);
    }

    [Fact]
    public void TheGoalMetAtTheStartIsSaid()
    {
        // The total starts at 0, so this goal holds before the first bite.
        var draft = Draft("= 0", "a: add 3", "#######", "#H.a..#", "#######");

        // Only this note is looked for; others may stand beside it.
        Assert.Contains(("editor.note.won_at_start", ""), Notes(EditorCheck.Check(draft)));
    }
}
