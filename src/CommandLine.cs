/*
 * Turns the argument list into one CommandLineOptions value in a single pass from left to right.
 * Parse takes an optional command and its optional folder first, then the options, each of which
 * replaces the value with a changed copy. The small helpers below check one value each and throw
 * FormatException, which Parse turns into the error text, so callers see a null result rather than
 * that exception. Rules that join several options are tested after the loop, when the command and
 * all its options are known. The first mistake found ends the parse.
 */
using System.Globalization;

namespace Toddo;

/// <summary>Reads the command line; a mistake gives an error text and no options.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Plain text that nothing ties to Parse: an option or command added to the switches there must
    /// be added here by hand, and so must a changed default or range. The indentation of the
    /// closing quotes is cut from each line, so no line of text may be indented less than they are.
    /// </summary>
    public const string Usage = """
        Toddo - a puzzle game about numbers.

        Usage:
          Toddo [options]                 play in a window
          Toddo --headless [options]      step a scene without a window and print the log
          Toddo check-levels [DIR]        solve every level file and print a report
          Toddo build-cache [DIR]         make the art's pages and the sound effects in DIR
                                          (default: cache beside the game) for a first start
          Toddo progress-report --out DIR [--data-dir DIR]
                                          write every player's progress (CSV, PNG) to DIR
          Toddo generate-levels --count N --seed S --out DIR [--difficulty D] [--kinds LIST]
                                          write N generated levels that check-levels passes;
                                          D from 1 to 10 (default: climbing from 1 to 10), LIST of
                                          add, subtract, multiply, divide, amount, square, portal,
                                          treadmill (default: everything)
          Toddo --help                    print this text

        Options:
          --scene NAME          start in this scene instead of the first one
          --data-dir DIR        keep the save file, preferences and log in DIR
          --player N            play as player N (1 to 6; a player not there yet is added)
          --screenshot-dir DIR  where screenshots are written
          --size WxH            window size in pixels (default 1280x720)
          --fullscreen          start in full screen
          --headless            no window: fixed frame time, scripted input
          --frames N            frames to step (headless or scripted window; default 600)
          --frame-time S        seconds per frame of a headless or scripted run (default 0.01667)
          --input FILE          script of pointer, key, controller and touch events ("FRAME down X Y", "FRAME up", ...)
          --screenshot-at-end FILE  save the last frame of a window run as PNG
        """;

    /// <summary>Parses <paramref name="args"/>; on a mistake returns null and sets <paramref name="error"/>.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new CommandLineOptions();
        var i = 0;
        // Only a first argument without a dash is taken as a command. With none, the verb keeps
        // the default of CommandLineOptions and the loop below starts at index 0.
        if (args.Count > 0 && !args[0].StartsWith('-'))
        {
            switch (args[0])
            {
                case "check-levels":
                    options = options with { Verb = CommandVerb.CheckLevels };
                    break;
                case "build-cache":
                    options = options with { Verb = CommandVerb.BuildCache };
                    break;
                case "progress-report":
                    options = options with { Verb = CommandVerb.ProgressReport };
                    break;
                case "generate-levels":
                    options = options with { Verb = CommandVerb.GenerateLevels };
                    break;
                default:
                    error = $"unknown command '{args[0]}'";
                    return null;
            }
            i = 1;
            // One bare word after the command is its folder, as in "check-levels DIR". A second
            // bare word is left to the loop, which refuses it as an unknown option.
            if (i < args.Count && !args[i].StartsWith('-'))
            {
                options = options with { Argument = args[i] };
                i++;
            }
        }
        for (; i < args.Count; i++)
        {
            var arg = args[i];
            // Reads the word after the current option and moves the shared index i onto it, so the
            // loop's own i++ then steps past it. Call it once per option. Only a leading "--"
            // counts as a missing value; a single dash passes, so "--frames -5" reaches
            // PositiveInt and gets that helper's more exact message.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new FormatException($"option {arg} needs a value");
                }
                return args[++i];
            }
            try
            {
                // Only the matching arm runs, so Value moves the index only for options that take
                // a value. An option given twice keeps its last value. The help options replace an
                // earlier command, but the arguments after them are still parsed and can still
                // fail.
                options = arg switch
                {
                    "--help" or "-h" or "-?" => options with { Verb = CommandVerb.Help },
                    "--scene" => options with { Scene = Value() },
                    "--data-dir" => options with { DataDirectory = Folder(arg, Value()) },
                    "--player" => options with { Player = PlayerNumber(arg, Value()) },
                    "--screenshot-dir" => options with { ScreenshotDirectory = Value() },
                    "--size" => WithSize(options, Value()),
                    "--fullscreen" => options with { Fullscreen = true },
                    "--headless" => options with { Headless = true },
                    "--frames" => options with { Frames = PositiveInt(arg, Value()) },
                    "--frame-time" => options with { FrameTime = PositiveFloat(arg, Value()) },
                    "--input" => options with { InputFile = Value() },
                    "--screenshot-at-end" => options with { ScreenshotAtEnd = Value() },
                    "--out" => options with { OutDirectory = Folder(arg, Value()) },
                    "--count" => options with { Count = PositiveInt(arg, Value()) },
                    "--seed" => options with { Seed = Seed(arg, Value()) },
                    "--difficulty" => options with { Difficulty = Difficulty(arg, Value()) },
                    "--kinds" => options with { Kinds = Kinds(Value()) },
                    _ => throw new FormatException($"unknown option '{arg}'"),
                };
            }
            catch (FormatException ex)
            {
                error = ex.Message;
                return null;
            }
        }
        // These checks wait until the loop is done because options may come in any order, and a
        // later --help may have changed the verb.
        if (options.Verb == CommandVerb.ProgressReport && options.OutDirectory is null)
        {
            error = "progress-report needs --out DIR, the folder to write the report to";
            return null;
        }
        if (options.Verb == CommandVerb.GenerateLevels && (options.Count is null || options.Seed is null || options.OutDirectory is null))
        {
            error = "generate-levels needs --count N, --seed S and --out DIR";
            return null;
        }
        // Count is known to be set here, since the check above has already returned when it was
        // missing.
        if (options.Verb == CommandVerb.GenerateLevels && options.Count > Practice.GenerateLevelsCommand.MostLevels)
        {
            error = $"--count is at most {Practice.GenerateLevelsCommand.MostLevels}, not {options.Count}";
            return null;
        }
        // Refuses these options for other verbs instead of ignoring them. --out is not in the list
        // because progress-report uses it too.
        if (options.Verb != CommandVerb.GenerateLevels && (options.Count is not null || options.Seed is not null || options.Difficulty is not null || options.Kinds is not null))
        {
            error = "--count, --seed, --difficulty and --kinds belong to generate-levels";
            return null;
        }
        // The command step above stores a bare word for any command, so generate-levels has to
        // refuse it here.
        if (options.Verb == CommandVerb.GenerateLevels && options.Argument is not null)
        {
            error = $"generate-levels takes no folder of its own ('{options.Argument}'); name it with --out";
            return null;
        }
        return options;
    }

    /// <summary>
    /// NumberStyles.None accepts digits only: no sign, space or separator. Zero is a valid seed,
    /// and the full ulong range is open; a larger number fails TryParse and gets the same error.
    /// </summary>
    private static ulong Seed(string option, string text) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"{option} wants a whole number of at least 0, not '{text}'");

    /// <summary>
    /// Both ends of the range are allowed. The bounds come from LevelGenerator, so the test and its
    /// message follow a change there, but the numbers in Usage do not.
    /// </summary>
    private static int Difficulty(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= Practice.LevelGenerator.Easiest && n <= Practice.LevelGenerator.Hardest
            ? n
            : throw new FormatException($"{option} wants a difficulty from {Practice.LevelGenerator.Easiest} to {Practice.LevelGenerator.Hardest}, not '{text}'");

    /// <summary>
    /// A null from the parser means a mistake, and its own error text is passed on through the
    /// exception to Parse.
    /// </summary>
    private static Practice.PracticeIngredient Kinds(string text) =>
        Practice.PracticeKinds.Parse(text, out var error) ?? throw new FormatException(error);

    private static CommandLineOptions WithSize(CommandLineOptions options, string text)
    {
        // Either case of the letter separates the sides. "1280x720" gives two parts, "1280x720x2"
        // gives three and is refused, and "x720" fails because its first part is empty. Each side
        // must also be at most 16384.
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 320 || h < 240 || w > 16384 || h > 16384)
        {
            throw new FormatException($"--size wants WIDTHxHEIGHT of at least 320x240, not '{text}'");
        }
        // SizeGiven records that the user chose the size, which the numbers alone cannot show when
        // they equal the default.
        return options with { Width = w, Height = h, SizeGiven = true };
    }

    /// <summary>
    /// Refuses blank text and text with a NUL character, which no path can hold. The folder need
    /// not exist, and the text is returned untrimmed.
    /// </summary>
    private static string Folder(string option, string text) =>
        text.Trim().Length > 0 && text.IndexOf('\0') < 0 ? text : throw new FormatException($"{option} wants a folder, not '{text}'");

    /// <summary>
    /// Zero, signs and fractions are refused, and so is anything past int's 2147483647, because
    /// TryParse returns false on overflow instead of throwing.
    /// </summary>
    private static int PositiveInt(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{option} wants a whole number above 0, not '{text}'");

    /// <summary>
    /// PlayerFolders decides which numbers are valid, so the limit is kept in one place for this
    /// check and its message.
    /// </summary>
    private static int PlayerNumber(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && Players.PlayerFolders.IsNumber(n)
            ? n
            : throw new FormatException($"{option} wants a player's number from 1 to {Players.PlayerFolders.Max}, not '{text}'");

    /// <summary>
    /// NumberStyles.Float also takes a sign, outer spaces and an exponent, so "1e-2" gives 0.01.
    /// The decimal mark is a point whatever the system's language, and "0,5" is refused. NaN fails
    /// the comparison with 0 and infinity the one with 1.
    /// </summary>
    private static float PositiveFloat(string option, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f > 0 && f <= 1
            ? f
            : throw new FormatException($"{option} wants seconds above 0 and at most 1, not '{text}'");
}
