/*
 * Checks how command-line words become a CommandLineOptions value or a refusal. Most tests call
 * CommandLine.Parse directly: a good line gives options, a bad one gives null options and a reason
 * in the out parameter. The last two go through Program.Main instead, to see exit code 2 and the
 * text written to Terminal.Error. That writer is static state, so they swap it before the call and
 * put it back in a finally block.
 */
using Toddo.Platform.Core;

namespace Toddo.Tests.Cli;

public sealed class CommandLineTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var options = CommandLine.Parse(
            ["--scene", "W1L3", "--data-dir", "/tmp/d", "--size", "800x600", "--fullscreen", "--headless",
             "--frames", "90", "--frame-time", "0.02", "--input", "in.txt", "--screenshot-dir", "shots", "--player", "3"],
            out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        // Compares with a fresh instance, so a property that is not named here must still hold its
        // default after parsing.
        Assert.Equal(
            new CommandLineOptions
            {
                Scene = "W1L3", DataDirectory = "/tmp/d", Width = 800, Height = 600, SizeGiven = true, Fullscreen = true, Headless = true,
                Frames = 90, FrameTime = 0.02f, InputFile = "in.txt", ScreenshotDirectory = "shots", Player = 3,
            },
            options);
    }

    [Theory]
    [InlineData("check-levels", CommandVerb.CheckLevels, null)]
    [InlineData("check-levels content/levels", CommandVerb.CheckLevels, "content/levels")]
    [InlineData("build-cache /tmp/made", CommandVerb.BuildCache, "/tmp/made")]
    [InlineData("--help", CommandVerb.Help, null)]
    [InlineData("generate-levels --count 3 --seed 7 --out /tmp/g", CommandVerb.GenerateLevels, null)]
    [InlineData("", CommandVerb.Play, null)]
    public void ReadsVerbs(string line, CommandVerb verb, string? argument)
    {
        // Dropping empty entries turns the "" case into no arguments at all, which must mean Play.
        // The error is discarded, but a refused line still fails below, because null options give
        // a null verb.
        var options = CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), out _);

        Assert.Equal(verb, options?.Verb);
        Assert.Equal(argument, options?.Argument);
    }

    [Fact]
    public void ReadsTheGeneratorsOptions()
    {
        // The seed is 2^64 - 1, the largest ulong, so reading it through a signed or narrower type
        // would fail here. The kinds differ in case and one follows a space; all three must still
        // be read and combined as flags.
        var options = CommandLine.Parse(["generate-levels", "--count", "4", "--seed", "18446744073709551615", "--out", "/tmp/g", "--difficulty", "10", "--kinds", "Add, multiply,portal"], out var error);

        Assert.Null(error);
        Assert.Equal(
            new CommandLineOptions
            {
                Verb = CommandVerb.GenerateLevels, Count = 4, Seed = ulong.MaxValue, OutDirectory = "/tmp/g", Difficulty = 10,
                Kinds = global::Toddo.Practice.PracticeIngredient.Add | global::Toddo.Practice.PracticeIngredient.Multiply | global::Toddo.Practice.PracticeIngredient.Portal,
            },
            options);
    }

    /// <summary>
    /// In "--scene --headless" the second option is not taken as the scene's value, yet "--frames
    /// -3" and "--seed -1" must get as far as the number check. "100x100" is well formed and is
    /// still refused.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--scene", "option --scene needs a value")]
    [InlineData("--scene --headless", "option --scene needs a value")]
    [InlineData("--size 12x", "--size wants WIDTHxHEIGHT")]
    [InlineData("--size 100x100", "--size wants WIDTHxHEIGHT")]
    [InlineData("--frames -3", "--frames wants a whole number above 0")]
    [InlineData("--frame-time 0", "--frame-time wants seconds above 0")]
    [InlineData("play", "unknown command 'play'")]
    [InlineData("--player 0", "--player wants a player's number from 1 to 6, not '0'")]
    [InlineData("--player 7", "--player wants a player's number from 1 to 6, not '7'")]
    [InlineData("--player two", "--player wants a player's number from 1 to 6")]
    [InlineData("progress-report --data-dir /tmp/d", "progress-report needs --out DIR")]
    [InlineData("--data-dir ", "--data-dir wants a folder")]
    [InlineData("generate-levels --seed 1 --out /tmp/g", "generate-levels needs --count N, --seed S and --out DIR")]
    [InlineData("generate-levels --count 0 --seed 1 --out /tmp/g", "--count wants a whole number above 0")]
    [InlineData("generate-levels --count 100 --seed 1 --out /tmp/g", "--count is at most 99")]
    [InlineData("generate-levels --count 2 --seed -1 --out /tmp/g", "--seed wants a whole number of at least 0")]
    [InlineData("generate-levels --count 2 --seed 1 --out /tmp/g --difficulty 11", "--difficulty wants a difficulty from 1 to 10")]
    [InlineData("generate-levels --count 2 --seed 1 --out /tmp/g --kinds add,bananas", "--kinds: unknown kind 'bananas'")]
    [InlineData("generate-levels --count 2 --seed 1 --out /tmp/g --kinds portal", "--kinds needs at least one tile kind")]
    [InlineData("generate-levels somewhere --count 2 --seed 1 --out /tmp/g", "generate-levels takes no folder of its own")]
    [InlineData("check-levels --seed 4", "--count, --seed, --difficulty and --kinds belong to generate-levels")]
    public void RefusesMistakesWithAReason(string line, string reason)
    {
        // Empty entries are kept here, unlike in ReadsVerbs: "--data-dir " has to split into the
        // option and an empty string, so that the empty folder is what gets refused.
        var options = CommandLine.Parse(line.Split(' '), out var error);

        Assert.Null(options);
        // Only the start is compared, so a case may leave out the end of a message, as "--player
        // two" does.
        Assert.StartsWith(reason, error);
    }

    [Fact]
    public void ABadOptionPrintsUsageAndFails()
    {
        var errors = new StringWriter();
        Terminal.Error = errors;
        // The finally block matters when the assertion throws: without it later tests would go on
        // writing into this test's StringWriter.
        try
        {
            Assert.Equal(2, Program.Main(["--nope"]));
        }
        finally
        {
            Terminal.Reset();
        }
        Assert.Contains("unknown option '--nope'", errors.ToString());
        Assert.Contains("Usage:", errors.ToString());
    }
    /// <summary>
    /// The device never ends, so only a cap on the size read lets that case finish. The script case
    /// expects file name, line and column: in "10 key 0" the 0 is the eighth character of the first
    /// line, hence script:1:8.
    /// </summary>
    [Theory]
    [InlineData("an endless device", "/dev/zero", "is at most 1024 KB")]
    [InlineData("a key code instead of a name", "script", "script:1:8: 'key' needs one key name")]
    public void ABadInputScriptIsRefusedWithWhereAndExitTwo(string why, string input, string message)
    {
        using var data = new Toddo.Tests.Platform.Storage.TemporaryDataDirectory();
        // The word "script" asks for a file made in the temporary folder; other input is used as
        // the path itself.
        var path = input == "script" ? data.Combine("script") : input;
        if (input == "script")
        {
            File.WriteAllText(path, "10 key 0\n");
        }
        var errors = new StringWriter();
        Terminal.Error = errors;
        try
        {
            Assert.Equal(2, Program.Main(["--headless", "--data-dir", data.Path, "--input", path]));
        }
        finally
        {
            Terminal.Reset();
        }
        // Written as a plain condition so that a failure names the case and shows what was
        // printed.
        Assert.True(errors.ToString().Contains(message, StringComparison.Ordinal), $"{why}: {errors}");
    }
}
