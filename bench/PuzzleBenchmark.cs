/*
 * Times frames of a level built in code by ticking an engine by hand. Run points the data
 * directory at a temporary folder, calls the two measurements and then puts the directory back.
 * Both get their scene from Level, which writes a save file before it loads the scene, so Level
 * must run only while that redirect holds. MeasurePlay keeps one engine for its whole walk over
 * the tiles, while MeasureWins builds a new one for each win.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;

namespace Toddo.Bench;

/// <summary>
/// Figures of the level rules: the cost and allocations of a frame of a level in play (the goal's
/// display and test, tiles eaten through the physics), and the time of a win's save-file merge
/// with a full save file.
/// </summary>
public static class PuzzleBenchmark
{
    private const int TileCount = 40;
    private const int FramesPerStep = 30;
    private const int Wins = 20;

    public static void Run(TextWriter output)
    {
        var previous = DataDirectory.Override;
        var folder = Directory.CreateTempSubdirectory("toddo-bench-").FullName;
        DataDirectory.Path = folder;
        Preferences.Reload();
        try
        {
            MeasurePlay(output);
            MeasureWins(output);
        }
        finally
        {
            // The directory goes back before the reload, so that the reload reads the caller's
            // preferences, and the folder is deleted once nothing points to it. This also happens
            // when a measurement throws.
            DataDirectory.Restore(previous);
            Preferences.Reload();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void MeasurePlay(TextWriter output)
    {
        var engine = Level(out var hero, out var tiles, out var solution, saved: 0);
        // One unmeasured tick, with the hero still away from the tiles, keeps the scene's
        // first-frame work out of both meters.
        engine.Tick(1f / 60f);
        var quiet = new FrameMeter();
        var eating = new FrameMeter();
        for (var step = 0; step < TileCount; step++)
        {
            hero.Transform.Position = tiles[step].Transform.Position;
            eating.Start();
            engine.Tick(1f / 60f);
            eating.Stop(1);
            quiet.Start();
            // Starts at 1 because the bite took the step's first frame. That leaves 29 quiet
            // frames per step, the number Stop must be given, or 1160 over 40 tiles.
            for (var f = 1; f < FramesPerStep; f++)
            {
                engine.Tick(1f / 60f);
            }
            quiet.Stop(FramesPerStep - 1);
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level in play, {TileCount} tiles: {quiet.MicrosecondsPerFrame:0.0} µs per frame between bites, " +
            $"{quiet.BytesPerFrame:0} bytes allocated per frame; a frame with a bite {eating.MicrosecondsPerFrame:0.0} µs; " +
            $"{solution.EatenNumberCounter} tiles eaten, term line {LevelPieces.GetText(SceneObject.Find(PuzzleNames.TermRight)).Length} characters"));
    }

    private static void MeasureWins(TextWriter output)
    {
        var total = TimeSpan.Zero;
        for (var i = 0; i < Wins; i++)
        {
            // A win changes the save file, so each round has Level write the 41 records afresh;
            // otherwise later rounds would merge into an earlier result.
            var engine = Level(out _, out _, out var solution, saved: 41);
            // Equals the goal's only term, 5, so the next tick wins without a tile being eaten.
            // The clock starts after this, which leaves the building of the scene untimed.
            solution.NumbersSolution = 5f;
            var clock = Stopwatch.StartNew();
            engine.Tick(1f / 60f);
            total += clock.Elapsed;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"winning frame with 41 saved records (merge, two atomic writes, one read): {total.TotalMilliseconds / Wins:0.00} ms"));
    }

    private static Engine Level(out SceneObject hero, out List<SceneObject> tiles, out Solution solution, int saved)
    {
        var records = new List<PlayerData>();
        for (var i = 0; i < saved; i++)
        {
            // Each world takes 14 records: levels 1 to 7 with false, then again with true. For
            // example, i = 34 gives world 3, level 7, false, and the last, i = 40, gives world 3,
            // level 6, true.
            records.Add(new PlayerData(1 + (i / 14), 1 + (i % 7), i % 14 >= 7, true, 1 + (i % 3)));
        }
        FileHandler.SaveToJSONP(records, [new GameDatas(2, 2, 0, 0)], FileHandler.SaveFileName);
        // A lambda cannot capture out parameters, so the scene builder fills these locals. They
        // are copied out only after LoadNow has run the builder.
        SceneObject heroObject = null!;
        Solution goal = null!;
        var tileObjects = new List<SceneObject>();
        var catalog = new SceneCatalog();
        catalog.Add("Bench", scene =>
        {
            var panel = scene.Create("Level");
            var solutionObject = scene.Create(PuzzleNames.Solution, panel);
            solutionObject.AddComponent<TextBox>();
            goal = solutionObject.AddComponent<Solution>();
            goal.world = 3;
            goal.level = 7;
            goal.Equal = true;
            goal.TermWerte = [5f];
            scene.Create(PuzzleNames.TermRight, panel).AddComponent<TextBox>();
            heroObject = scene.Create(HeroNames.ObjectName);
            heroObject.Transform.Position = new Vector3(-5f, -5f, 0f);
            heroObject.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 0.8f);
            goal.Toddo = heroObject;
            var tags = new[] { TileTags.Numbers, TileTags.Numbers, TileTags.Multiply, TileTags.Numbers, TileTags.Divide };
            for (var i = 0; i < TileCount; i++)
            {
                var tile = scene.Create($"Tile{i}", panel);
                tile.Tag = tags[i % tags.Length];
                // Eight tiles to a row, so 40 tiles cover x from 0 to 7 and y from 0 to 4; tile 13
                // stands at (5, 1).
                tile.Transform.Position = new Vector3(i % 8, i / 8, 0f);
                tile.AddComponent<TextBox>().Text = tile.Tag == TileTags.Numbers ? "1,5" : "×2";
                tile.AddComponent<BoxCollider>().IsTrigger = true;
                tile.AddComponent<aXelNumber>();
                tileObjects.Add(tile);
            }
        });
        var engine = new Engine(catalog);
        engine.LoadNow("Bench");
        hero = heroObject;
        tiles = tileObjects;
        solution = goal;
        return engine;
    }
}
