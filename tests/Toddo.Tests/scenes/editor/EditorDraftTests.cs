/*
 * Tests the rules of EditorDraft without a scene: what Paint accepts, what it leaves in a cell,
 * and how a draft is taken from a finished level. Tool finds a brush by its palette name, and
 * Paint puts it on a cell with an amount, which brushes without a number ignore or receive as 0.
 * EditorHistory is driven by hand here, so the test itself records a copy before each change it
 * wants to undo. LevelWriterText gives a draft as text, so that two states can be compared whole.
 */
using Toddo.Hero;
using Toddo.Scenes.Editor;
using Toddo.Scenes.Levels;

namespace Toddo.Tests.Scenes.Editor;

public sealed class EditorDraftTests
{
    private static EditorTool Tool(string name) => EditorTools.All.Single(t => t.Name == name);

    /// <summary>
    /// The rows follow from a new draft, 13 columns wide with the hero at (1, 1). Column 12 is
    /// therefore still edge, while column 13 is outside. The hero on (0, 0) is refused for the wall
    /// standing there, not for the edge.
    /// </summary>
    [Theory]
    [InlineData("floor", 0, 3, "editor.refused.edge")]
    [InlineData("tile_add", 12, 3, "editor.refused.edge")]
    [InlineData("hero", 0, 0, "editor.refused.hero_on_thing")]
    [InlineData("tile_add", 1, 1, "editor.refused.hero_cell")]
    [InlineData("wall", 1, 1, "editor.refused.hero_cell")]
    [InlineData("zone_add", 0, 2, "editor.refused.edge")]
    [InlineData("drill", 13, 2, "editor.refused.outside")]
    public void TheBrushRefusesWhatWouldBreakTheLevel(string tool, int column, int row, string reason)
    {
        var draft = new EditorDraft();

        Assert.Equal(PaintOutcome.Refused, draft.Paint(Tool(tool), new CellPos(column, row), 3));
        Assert.Equal(reason, draft.RefusedReason);
        // A refused stroke does not count as a change, so the version stays where it was.
        Assert.Equal(0, draft.Version);
    }

    [Fact]
    public void AZoneLiesUnderATileAndAWallTakesTheZoneAway()
    {
        var draft = new EditorDraft();
        var at = new CellPos(4, 3);
        draft.Paint(Tool("zone_subtract"), at, 0);
        draft.Paint(Tool("tile_add"), at, 7);

        Assert.Equal(new LevelCell(CellThing.Tile, new TileDefinition(Toddo.Puzzle.TileKind.Number, "7", 7, false), Zone: ZoneMode.Subtract), draft[at]);
        draft.Paint(Tool("wall"), at, 0);
        // The expected wall is built without a zone, so equality also proves that the zone laid
        // earlier is gone.
        Assert.Equal(new LevelCell(CellThing.Wall), draft[at]);
        Assert.Equal(PaintOutcome.Refused, draft.Paint(Tool("zone_add"), at, 0));
    }

    [Fact]
    public void PortalsPairUpInTheOrderTheyArePlacedAndAFreedDigitIsUsedAgain()
    {
        var draft = new EditorDraft();
        var portal = Tool("portal");
        foreach (var c in new[] { 2, 3, 4 })
        {
            draft.Paint(portal, new CellPos(c, 2), 0);
        }
        // The first two portals share 0, and the third opens pair 1 and waits for a partner.
        Assert.Equal(['0', '0', '1'], new[] { 2, 3, 4 }.Select(c => draft[new CellPos(c, 2)].PortalPair));

        draft.Paint(Tool("floor"), new CellPos(2, 2), 0);
        draft.Paint(portal, new CellPos(6, 2), 0);
        // The lone 0 and the lone 1: the next portal finds a partner, the lowest first.
        Assert.Equal('0', draft[new CellPos(6, 2)].PortalPair);
    }

    [Fact]
    public void DividingByZeroIsNotOffered()
    {
        var draft = new EditorDraft();
        draft.Paint(Tool("tile_divide"), new CellPos(3, 3), 0);

        // An amount of 0 is not refused for this brush; the tile is placed with 1 instead.
        Assert.Equal(1f, draft[new CellPos(3, 3)].Tile!.Value);
    }

    [Fact]
    public void TheBrushStopsAtALevelsLimits()
    {
        var draft = new EditorDraft();
        var drill = Tool("drill");
        // Count does the painting here: it tries the drill on each inner cell and counts the
        // successes. Edge and hero cells are left out because they are refused for other reasons,
        // which would hide the limit in RefusedReason.
        var placed = draft.Positions().Where(p => !EditorDraft.IsEdge(p) && p != draft.Hero).Count(p => draft.Paint(drill, p, 0) == PaintOutcome.Painted);

        Assert.Equal(LevelFile.MaxDrills, placed);
        Assert.Equal("editor.refused.many", draft.RefusedReason);
    }

    [Fact]
    public void UndoAndRedoWalkTheChangesBackAndForth()
    {
        var draft = new EditorDraft();
        var history = new EditorHistory();
        var steps = new List<string>();
        foreach (var c in new[] { 2, 3, 4 })
        {
            // The state before the change is recorded, and as a copy, because Paint alters the
            // draft in place.
            history.Record(draft.Copy());
            draft.Paint(Tool("wall"), new CellPos(c, 3), 0);
            steps.Add(LevelWriterText(draft));
        }
        // Three walls less two undos leaves the first wall, steps[0]; one redo brings back the
        // second, steps[1].
        history.Undo(draft);
        history.Undo(draft);
        Assert.Equal(steps[0], LevelWriterText(draft));
        history.Redo(draft);
        Assert.Equal(steps[1], LevelWriterText(draft));

        // A new change after undoing: what could have been redone is gone.
        draft.Paint(Tool("drill"), new CellPos(8, 3), 0);
        history.Record(draft.Copy());
        Assert.False(history.CanRedo);
    }

    [Fact]
    public void ALevelReadInFitsTheGridAndKeepsWhatTheEditorKnows()
    {
        var level = LevelReader.Load(Path.Join(GameSceneRun.Content, "levels", "w2_l5.level"));
        var draft = EditorDraft.From(level)!;

        // The Sea's level 5 is 11 × 7 with the hidden entry '?': the rest of the grid is wall, the entry too.
        Assert.Equal(level.HeroStart, draft.Hero);
        Assert.All(draft.Positions().Where(p => p.Column >= level.Columns), p => Assert.Equal(CellThing.Wall, draft[p].Thing));
        Assert.DoesNotContain(draft.Positions(), p => draft[p].Thing == CellThing.Secret);
        Assert.Equal(level[new CellPos(9, 1)], draft[new CellPos(9, 1)]);
        // The comparison above would also hold if both cells had lost their direction, so the
        // direction is named outright.
        Assert.Equal(Direction.Down, draft[new CellPos(9, 1)].Direction);
        Assert.Equal(level.Title, draft.Title);
    }

    [Fact]
    public void ALevelBiggerThanTheGridIsNotTakenIn()
    {
        // This grid is 15 columns wide, two more than the editor's 13.
        var wide = LevelReader.Parse("world: 1\nlevel: 2\nnight: no\ngoal: = 1\nstars: 3 2 1\nlegend:\na: add 1\ngrid:\n###############\n#H...........a#\n###############\n", "wide.level");

        // From answers null for a level that does not fit, rather than cropping it or throwing, so
        // callers have to expect null.
        Assert.Null(EditorDraft.From(wide));
    }

    /// <summary>
    /// Name, title and stars are fixed, so two texts differ only where the drafts do.
    /// </summary>
    private static string LevelWriterText(EditorDraft draft) => LevelWriter.Write(draft.ToLevel("d.level", "D", (3, 2, 1)));
}
