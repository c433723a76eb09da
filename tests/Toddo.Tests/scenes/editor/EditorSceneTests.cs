/*
 * Drives the whole editor scene through a headless engine, with scripted keys and pointer or by
 * pressing named buttons, and steps frames so that each action takes effect. Open loads the scene;
 * the results are read from EditorSession.Current, from the scene's objects by name, or from the
 * files written. Level checks run as a task beside the frames, so a test that needs a verdict
 * calls WaitForCheck before it asserts. A draft the editor should open with has to be in the
 * session before Open.
 */
using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Scenes.Editor;
using Toddo.Scenes.Levels;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes.Editor;

/// <summary>The editor played headless as a child would: the palette, the brush on the grid, the keys, trying a level and coming back, "My levels".</summary>
public sealed class EditorSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own empty
    /// directory, and Dispose ends it.
    /// </summary>
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    private static (Engine, ScriptedInput) Open()
    {
        var (engine, input) = GameSceneRun.Load(SceneNames.Editor);
        // The first frames let the scene start up and lay itself out before a test looks for
        // objects or cell positions.
        engine.Frames(10);
        return (engine, input);
    }

    private static EditorScreen Screen(Engine engine) => ScenePlay.Object(engine, "EditorBoard").GetComponent<EditorScreen>()!;

    /// <summary>
    /// The point comes from the cell's rectangle on screen, so tests can name grid cells and need
    /// not know the layout.
    /// </summary>
    private static Vector2 CellPoint(Engine engine, int column, int row) =>
        ScenePlay.Object(engine, $"EditorCell_{column}_{row}").GetComponent<UiRect>()!.ScreenRect.Center;

    private static void WaitForCheck(Engine engine)
    {
        // Waiting comes first, then the frames in which the scene takes in the result; the other
        // way round the verdict could still be missing. With no check pending this passes straight
        // on, and a check that threw throws again here.
        Settle(Screen(engine).PendingCheck);
        engine.Frames(3);
    }

    // The check runs on a thread of its own: the test waits for it, however long the machine takes.
    private static void Settle(Task? check) => check?.Wait(TimeSpan.FromSeconds(60));

    [Fact]
    public void ADragPaintsEveryCellItCrossesAndOneUndoTakesTheWholeStrokeBack()
    {
        var (engine, input) = Open();
        ScenePlay.Tap(engine, input, "EditorTool_tile_multiply");
        input.PointerDown(CellPoint(engine, 3, 3));
        engine.Frames(2);
        foreach (var c in new[] { 4, 5, 6 })
        {
            // The pointer stays down while it moves, and the frames after each step let the scene
            // see every cell, so all four belong to one stroke.
            input.Position = CellPoint(engine, c, 3);
            engine.Frames(2);
        }
        input.PointerUp();
        engine.Frames(2);

        // This reference is kept across undo and redo below, which works because both change the
        // session's draft in place.
        var draft = EditorSession.Current.Draft;
        Assert.All(new[] { 3, 4, 5, 6 }, c => Assert.Equal(TileKind.Multiply, draft[new CellPos(c, 3)].Tile?.Kind));
        Assert.Equal("×2", ScenePlay.Object(engine, "EditorCell_5_3Number").GetComponent<TextBox>()!.Text);

        ScenePlay.Tap(engine, input, "EditorUndo");
        Assert.All(new[] { 3, 4, 5, 6 }, c => Assert.Equal(CellThing.Floor, draft[new CellPos(c, 3)].Thing));
        ScenePlay.Tap(engine, input, "EditorRedo");
        Assert.Equal(CellThing.Tile, draft[new CellPos(4, 3)].Thing);
    }

    [Fact]
    public void TheKeyboardMovesTheCursorPicksWithNumberKeysPlacesWithReturnAndGoesBackWithEscape()
    {
        var (engine, input) = Open();
        // The cursor starts on (1, 1), so two steps right and one down reach (3, 2). Frames follow
        // each key so that a repeated key counts as a new press. The tile that takes away keeps
        // its value as a positive 5 and carries the sign in its last flag.
        foreach (var key in new[] { Key.Right, Key.Right, Key.Down, Key.Digit4, Key.Digit4, Key.E, Key.E, Key.E, Key.Return })
        {
            input.PressKey(key);
            engine.Frames(2);
        }

        // 4 twice: the second of the number tiles, the one that takes away; E three times: 2 up to 5.
        Assert.Equal(new LevelCell(CellThing.Tile, new TileDefinition(TileKind.Number, "5", 5, true)), EditorSession.Current.Draft[new CellPos(3, 2)]);
        input.PressKey(Key.Z);
        engine.Frames(2);
        Assert.Equal(CellThing.Floor, EditorSession.Current.Draft[new CellPos(3, 2)].Thing);

        input.PressKey(Key.Escape);
        engine.Frames(5);
        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
    }

    [Fact]
    public void TryingALevelPlaysItInTheLevelSceneAndItsNextButtonComesBackToTheSameDraft()
    {
        // Set before the scene loads, so the editor opens on this draft.
        EditorSession.Current.Draft = EditorCheckTests.Draft("= 5", "a: add 2\nb: add 3", "#############", "#H.a.b......#", "#...........#", "#############");
        var (engine, _) = Open();

        ScenePlay.Press(engine, "EditorTry");
        // The level scene only opens after the draft has been checked, so the test waits for the
        // check and then leaves frames for the change of scene.
        WaitForCheck(engine);
        engine.Frames(5);
        Assert.Equal(SceneNames.OwnLevel, engine.Scene.Name);
        Assert.NotNull(engine.Scene.FindAny("UndoButton"));
        Assert.NotNull(engine.Scene.FindAny("HintButton"));

        ScenePlay.Press(engine, "PlayButton");
        engine.Frames(30);
        // Writing the goal's value into Solution wins the level without walking the hero. The
        // frames that follow give the win time to play out and its buttons time to appear.
        SceneObject.Find("Solution")!.GetComponent<Solution>()!.NumbersSolution = 5f;
        engine.Frames(200);
        ScenePlay.Press(engine, "WinNextButton");
        ScenePlay.WaitUntil(engine, () => engine.Scene.Name == SceneNames.Editor, 5f);

        Assert.Equal(SceneNames.Editor, engine.Scene.Name);
        // Cell (5, 1) is tile b, the 3: playing the level has not altered the draft.
        Assert.Equal(new TileDefinition(TileKind.Number, "3", 3, false), EditorSession.Current.Draft[new CellPos(5, 1)].Tile);
        // A tried draft is not a world's level: nothing of it lands in the save file.
        Assert.Empty(FileHandler.ReadFromJSON<PlayerData>(FileHandler.SaveFileName));
        Assert.False(File.Exists(Toddo.Players.CurrentPlayer.PathOf(Toddo.Players.PlayerRoster.FiguresFileName)));
        // A tried draft earns no stars among the own levels either; only a level played from the
        // list does.
        Assert.Empty(OwnLevelStars.Read());
    }

    [Fact]
    public void ALevelPlayedFromMyLevelsKeepsItsStarsAndLeadsBackToTheList()
    {
        var draft = EditorCheckTests.Draft("= 5", "a: add 2\nb: add 3", "#############", "#H.a.b......#", "#...........#", "#############");
        draft.Title = "Two bites";
        // Save returns the file name, which is also the key for the level's stars. The verdict
        // goes in with it, so the file carries real star limits.
        var name = OwnLevelLibrary.Save(draft, null, EditorCheck.Check(draft));
        var (engine, _) = Open();

        ScenePlay.Press(engine, "EditorMyLevels");
        engine.Frames(5);
        Assert.Equal("Two bites", ScenePlay.Object(engine, "EditorListRow0Title").GetComponent<TextBox>()!.Text);
        ScenePlay.Press(engine, "EditorListRow0Main");
        engine.Frames(5);
        Assert.Equal(SceneNames.OwnLevel, engine.Scene.Name);

        ScenePlay.Press(engine, "PlayButton");
        engine.Frames(30);
        var solution = SceneObject.Find("Solution")!.GetComponent<Solution>()!;
        // The best win takes 2 bites, which gives the limits 5, 3 and 2. Three bites meet the
        // second limit but miss the third, so two stars are expected below. The counter is set
        // before any frame runs, so it is in place when the win is noticed.
        solution.EatenNumberCounter = 3;
        solution.NumbersSolution = 5f;
        engine.Frames(200);
        ScenePlay.Press(engine, "WinMenuButton");
        ScenePlay.WaitUntil(engine, () => engine.Scene.Name == SceneNames.Editor, 5f);
        engine.Frames(5);

        Assert.Equal(2, OwnLevelStars.Read()[name]);
        Assert.True(ScenePlay.Object(engine, "EditorList").ActiveSelf);
        // The stars of an own level have their own store, and the game's save stays empty.
        Assert.Empty(FileHandler.ReadFromJSON<PlayerData>(FileHandler.SaveFileName));
    }

    [Fact]
    public void BringingInALevelWithATakenNameAsksAndKeepsBothUnlessToldToReplace()
    {
        var downloads = Directory.CreateDirectory(data.Combine("Downloads")).FullName;
        // Points the import search at the test's folder in place of the machine's own.
        OwnLevelFolders.LookIn([downloads]);
        // The title Trip becomes the file name trip.level, the same name as the file waiting in
        // the downloads.
        OwnLevelLibrary.Save(new EditorDraft { Title = "Trip" }, null, null);
        File.WriteAllText(Path.Join(downloads, "trip.level"), "world: 1\nlevel: 2\nnight: no\ngoal: = 3\nstars: 3 2 1\ntitle: Their trip\nlegend:\na: add 3\ngrid:\n######\n#H.a.#\n######\n");
        // The z in the grid has no legend entry, so this file cannot be read.
        File.WriteAllText(Path.Join(downloads, "broken.level"), "world: 1\nlevel: 2\nnight: no\ngoal: = 3\nstars: 3 2 1\ngrid:\n####\n#Hz#\n####\n");
        // The import list shows the newest file first. Five minutes of difference fixes trip.level
        // as row 0 and broken.level as row 1, whatever the precision of the file system's clock.
        File.SetLastWriteTimeUtc(Path.Join(downloads, "broken.level"), DateTime.UtcNow.AddMinutes(-5));
        var (engine, _) = Open();

        ScenePlay.Press(engine, "EditorImport");
        engine.Frames(3);
        ScenePlay.Press(engine, "EditorImportRow0Main");
        engine.Frames(3);
        Assert.True(ScenePlay.Object(engine, "EditorAsk").ActiveSelf);
        // The level already in the library is untouched while the question is open.
        Assert.Equal("Trip", OwnLevelLibrary.Read(Path.Join(OwnLevelFolders.Levels, "trip.level")).Title);
        ScenePlay.Press(engine, "EditorAskKeepBoth");
        engine.Frames(3);
        // Keeping both gives the newcomer the next free name. It comes first here because the
        // hyphen sorts before the dot in ordinal order.
        Assert.Equal(["trip-2.level", "trip.level"], OwnLevelLibrary.List().Select(l => l.FileName).Order(StringComparer.Ordinal));
        Assert.Equal("Their trip", EditorSession.Current.Draft.Title);

        ScenePlay.Press(engine, "EditorImport");
        engine.Frames(3);
        // An unreadable file is still offered in the list, and the reason is told once it is
        // chosen.
        ScenePlay.Press(engine, "EditorImportRow1Main");
        engine.Frames(3);
        var note = ScenePlay.Object(engine, "EditorNoteBody").GetComponent<TextBox>()!.Text;
        Assert.Contains("broken.level", note, StringComparison.Ordinal);
        Assert.Contains("8", note, StringComparison.Ordinal);
        Assert.Equal(2, OwnLevelLibrary.List().Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MakeALevelOpensOnceTheFirstLevelIsWon(bool won)
    {
        if (won)
        {
            // The save has to exist before the menu loads, because the button takes its state from
            // it. With no save the button is still there but cannot be pressed.
            FileHandler.SaveToJSONP([new PlayerData(1, 1, false, true, 2)], [new GameDatas(2, 0, 0, 0)], FileHandler.SaveFileName);
        }
        var (engine, _) = GameSceneRun.Load(SceneNames.MainMenu);
        engine.Frames(10);

        Assert.Equal(won, ScenePlay.Object(engine, "EditorButton").GetComponent<Button>()!.Interactable);
        if (won)
        {
            ScenePlay.Press(engine, "EditorButton");
            engine.Frames(5);
            Assert.Equal(SceneNames.Editor, engine.Scene.Name);
        }
    }

    [Fact]
    public void ALevelWithEveryObjectIsMadeCheckedSharedAndBroughtIntoAFreshDataFolder()
    {
        var export = Directory.CreateDirectory(data.Combine("pictures")).FullName;
        var (engine, input) = Open();
        // Sends the shared level and its picture into the test's own folder, so the files can be
        // counted there.
        engine.Services.Capture.Directory = export;
        // One cell each, left to right and down the rows, for every entry of the palette but the
        // floor; portals twice, so they pair.
        var cells = EditorDraft.Columns - 2;
        var at = 0;
        // Taps a tool and then one cell, moving on by itself. With 11 inner columns, the first
        // call paints (1, 2) and the twelfth (1, 3). Row 1 is left free because the hero stands
        // there.
        void Paint(string tool)
        {
            ScenePlay.Tap(engine, input, "EditorTool_" + tool);
            var cell = (Column: 1 + (at % cells), Row: 2 + (at / cells));
            at++;
            input.PointerDown(CellPoint(engine, cell.Column, cell.Row));
            engine.Frames(2);
            input.PointerUp();
            engine.Frames(2);
        }
        // The hero brush is left out as well, since it moves the hero instead of adding an object.
        foreach (var tool in EditorTools.All.Where(t => t != EditorTools.Floor && !t.Hero))
        {
            Paint(tool.Name);
            if (tool.Thing == CellThing.Portal)
            {
                Paint(tool.Name);
            }
        }
        // The goal 4: 2 and then x² (or ×2) win it.
        for (var i = 0; i < 6; i++)
        {
            ScenePlay.Tap(engine, input, "EditorTargetDown");
        }
        var draft = EditorSession.Current.Draft;
        // OfType drops the brushes whose Thing is null. A zone is a property of a cell and not a
        // Thing, so it gets its own check afterwards.
        Assert.Equal(EditorTools.All.Select(t => t.Thing).OfType<CellThing>().Distinct().Order(),
            draft.Positions().Select(p => draft[p].Thing).Append(CellThing.Floor).Distinct().Order());
        Assert.Contains(draft.Positions(), p => draft[p].Zone == ZoneMode.Add);

        ScenePlay.Press(engine, "EditorShare");
        // Sharing checks the level first and writes files only for one that can be won, so the
        // verdict must be in before the folder is read.
        WaitForCheck(engine);
        var verdict = EditorSession.Current.Verdict!;
        engine.Frames(3);

        Assert.True(verdict.Winnable);
        Assert.Equal(4, draft.Target);
        var file = Assert.Single(Directory.GetFiles(export, "*.level"));
        Assert.True(engine.Services.Capture.TryTake(out var picture));
        // Level and picture share one base name, so they can be recognised as a pair.
        Assert.Equal(Path.ChangeExtension(file, ".png"), picture);

        // A second, empty data directory plays the part of another player's machine, so the name
        // cannot be taken.
        using var fresh = new TemporaryDataDirectory();
        var (draftIn, levelIn, name, taken) = OwnLevelLibrary.Prepare(file);
        Assert.False(taken);
        // Prepare only reads the file and reports its name; Bring is the step that puts it in the
        // library.
        OwnLevelLibrary.Bring(draftIn, levelIn, name, replace: false);
        var brought = Assert.Single(OwnLevelLibrary.List());
        // Title and other header lines may differ between the two texts, so only the part after
        // the grid heading is compared.
        Assert.Equal(LevelWriter.Write(draft.ToLevel("x", "y", verdict.Stars, verdict.Route)).Split("grid:")[1], LevelWriter.Write(brought.Level!).Split("grid:")[1]);
    }

    [Fact]
    public void StoppingACheckDropsWhatWaitedForItAndTheNextCheckStillRuns()
    {
        // A level whose search takes a while (doors and six wall switches in the way), so the stop comes first.
        EditorSession.Current.Draft = EditorCheckTests.Draft("= 9", "a: add 3\nb: subtract 2\nc: multiply 2\nd: divide 2\ne: amount\ng: add 5\ni: add 1",
            "#############", "#H.TaR.B.cO.#", "#.#.#B#R#.#.#", "#bT.R.g.B.Td#", "#.#.#R#B#.#.#", "#.O.B.e.R.Ti#", "#############");
        var (engine, _) = Open();
        ScenePlay.Press(engine, "EditorCheck");
        // The task is held before the stop, because afterwards the screen need not know it any
        // more.
        var abandoned = Screen(engine).PendingCheck;
        Assert.NotNull(abandoned);
        ScenePlay.Press(engine, "EditorThinkingStop");
        // The stopped search is allowed to end before the asserts. Otherwise the test could pass
        // merely because a late result had not yet arrived to open the note.
        Settle(abandoned);
        engine.Frames(5);

        Assert.False(ScenePlay.Object(engine, "EditorThinking").ActiveSelf);
        Assert.False(ScenePlay.Object(engine, "EditorNote").ActiveSelf);
        Assert.Null(EditorSession.Current.Verdict);

        // A blank draft replaces the slow level, so the second check is short. Its note must open,
        // which shows that the stop has not blocked the screen.
        EditorSession.Current.Draft.TakeOver(new EditorDraft());
        ScenePlay.Press(engine, "EditorCheck");
        WaitForCheck(engine);
        Assert.True(ScenePlay.Object(engine, "EditorNote").ActiveSelf);
    }
}
