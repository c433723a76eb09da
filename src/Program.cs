using Toddo.Desktop;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Headless;
using Toddo.Platform.Input;
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Scenes;
using Toddo.Scenes.Solver;
using Toddo.Scenes.Text;

namespace Toddo;

/// <summary>The command line: picks the window, a headless run, or one of the developer verbs.</summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Terminal.Error.WriteLine($"toddo: {error}");
            Terminal.Error.WriteLine();
            Terminal.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Verb == CommandVerb.Help)
        {
            Terminal.Out.WriteLine(CommandLine.Usage);
            return 0;
        }
        using var console = Log.Attach(new ConsoleLogSink());
        try
        {
            return Run(options);
        }
        catch (Exception ex)
        {
            // Nothing may leave the program as a raw crash: say what happened and where the log is.
            Log.Error($"Toddo stopped because of an unexpected fault: {ex}");
            return 1;
        }
    }

    private static int Run(CommandLineOptions options)
    {
        if (options.Verb == CommandVerb.BuildCache)
        {
            // Run by the build: it touches no data folder.
            var shipped = Path.Join(AppContext.BaseDirectory, "content");
            var into = options.Argument ?? GameStart.BuiltAhead;
            var problems = SoundLoader.Load(Path.Join(shipped, "audio"), Sounds.SampleRate, Path.Join(into, "sound")).Problems;
            var pages = DesktopHost.BuildArt(Path.Join(shipped, "art"), Path.Join(into, "atlas"));
            return pages < 0 || problems.Count > 0 ? 1 : 0;
        }
        if (options.DataDirectory is { } dataDir && !(options.Verb == CommandVerb.ProgressReport && !Directory.Exists(dataDir)))
        {
            DataDirectory.Path = dataDir;
        }
        var content = Path.Join(AppContext.BaseDirectory, "content");
        // The developer's verbs log to the terminal only: the data folder's log belongs to the copy that plays there.
        switch (options.Verb)
        {
            case CommandVerb.CheckLevels:
                return LevelCheck.Run(options.Argument ?? Path.Join(content, "levels"), Terminal.Out);
            case CommandVerb.GenerateLevels:
                return Practice.GenerateLevelsCommand.Run(options.Count!.Value, options.Seed!.Value, options.OutDirectory!, options.Difficulty, options.Kinds ?? Practice.PracticeKinds.Of(Practice.PracticeRange.Everything), Terminal.Out);
            case CommandVerb.ProgressReport:
                // A report reads a data folder; one that is not there is a mistake, not a new, empty one.
                if (options.DataDirectory is { } reportFrom && !Directory.Exists(reportFrom))
                {
                    Terminal.Error.WriteLine($"toddo: there is no data folder '{reportFrom}'");
                    return 2;
                }
                GameSettings.Load();
                GameLanguage.Use(content, GameSettings.Language);
                return Toddo.Scenes.Report.ProgressExport.Run(content, options.OutDirectory!, Terminal.Out);
        }

        // One running copy writes to a data folder at a time, its log too; another plays on
        // without saving and logs to the terminal only.
        using var dataFolder = DataFolderLock.Take();
        using var logFile = dataFolder.Held ? new FileLogSink(DataDirectory.Combine("Toddo.log")) : null;
        using var fileLog = logFile is null ? null : Log.Attach(logFile);
        Log.Info($"Toddo {GameVersion.Text}");
        if (dataFolder.Held)
        {
            GameStart.TidyDataFolder();
        }
        GameStart.ChoosePlayer(options.Player);
        try
        {
            return Play(options, content);
        }
        finally
        {
            // A volume still being dragged when the window closed.
            Preferences.SaveUnsaved();
        }
    }

    private static int Play(CommandLineOptions options, string content)
    {
        // The values the scenes share across loads start as the program begins.
        GameContext.Current.Shared.Reset();
        GameStart.Prepare(content);
        var catalog = GameScenes.Build(content);
        var scene = options.Scene ?? GameScenes.FirstScene;
        IInputSource? input = null;
        if (options.InputFile is { } inputFile)
        {
            try
            {
                input = ScriptedInput.Load(inputFile);
            }
            catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
            {
                Terminal.Error.WriteLine($"toddo: {ex.Message}");
                return 2;
            }
        }
        var engine = new Engine(catalog, input);
        if (input is not null)
        {
            // A script plays the same way every time it runs, random numbers included.
            engine.Services.Random.Seed(1);
        }
        try
        {
            return Host(options, engine, catalog, scene, input, content);
        }
        finally
        {
            // The scene's end: a level in play adds its visit to the player's figures.
            engine.Shutdown();
        }
    }

    private static int Host(CommandLineOptions options, Engine engine, SceneCatalog catalog, string scene, IInputSource? input, string content)
    {
        if (options.Headless)
        {
            return HeadlessHost.Run(engine, new HeadlessOptions
            {
                Scene = scene,
                Frames = options.Frames,
                FrameTime = options.FrameTime,
                Width = options.Width,
                Height = options.Height,
            });
        }
        if (!catalog.Contains(scene))
        {
            Log.Error($"There is no scene named '{scene}'. Scenes: {string.Join(", ", catalog.Names.Order(StringComparer.Ordinal))}");
            return 2;
        }
        var scripted = options.InputFile is not null || options.ScreenshotAtEnd is not null;
        // A player's window opens as it was left; a scripted run or a given size opens as asked.
        var place = scripted || options.SizeGiven ? null : GameSettings.WindowPlace();
        return DesktopHost.Run(engine, new DesktopOptions
        {
            Width = place?.Width ?? options.Width,
            Height = place?.Height ?? options.Height,
            Position = place is { } p ? (p.X, p.Y) : null,
            Fullscreen = options.Fullscreen || (!scripted && GameSettings.Fullscreen),
            IconSprite = "icon/toddo",
            Closing = scripted ? null : w => GameSettings.StoreWindow(w.X, w.Y, w.Width, w.Height),
            FirstScene = scene,
            ContentDirectory = content,
            ArtBuiltAhead = Path.Join(GameStart.BuiltAhead, "atlas"),
            ScreenshotDirectory = options.ScreenshotDirectory,
            MaxFrames = scripted ? options.Frames : null,
            FixedFrameTime = scripted ? options.FrameTime : null,
            ScreenshotAtEndPath = options.ScreenshotAtEnd,
            // A scripted window run plays its script instead of the mouse.
            BeforeFirstScene = input is null ? null : e => e.Input.Source = input,
        });
    }
}
