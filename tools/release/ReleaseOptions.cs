/*
 * Turns the release command's argument list into one settings object. Parse reads the list left to
 * right into locals and builds the object only after the last argument is accepted, so a caller
 * gets either complete options or null with a message in error.
 */
namespace Toddo.Release;

/// <summary>The release command's options.</summary>
public sealed class ReleaseOptions
{
    public const string Usage =
        """
        dotnet run --project tools/release -- [options]
          --platform RID   build only this platform (repeatable): linux-x64, win-x64, osx-arm64, osx-x64
          --out DIR        where the archives go (default artifacts/release)
          --no-trim        publish without trimming the runtime
          --help           this text
        """;

    public IReadOnlyList<TargetPlatform> Platforms { get; private init; } = TargetPlatform.All;
    public string? OutputDirectory { get; private init; }
    public bool Trim { get; private init; } = true;
    public bool Help { get; private init; }

    public static ReleaseOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        error = "";
        var platforms = new List<TargetPlatform>();
        string? output = null;
        var trim = true;
        var help = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // The guard sends a trailing --platform to the default case as incomplete. The
                // value is taken whatever it looks like: "--platform --help" fails as unknown
                // platform '--help'.
                case "--platform" when i + 1 < args.Count:
                    var platform = TargetPlatform.Find(args[++i]);
                    if (platform is null)
                    {
                        // The index has already moved on, so this quotes the value, not the
                        // option.
                        error = $"unknown platform '{args[i]}'";
                        return null;
                    }
                    platforms.Add(platform);
                    break;
                // An empty directory counts as incomplete; when repeated, the last one wins.
                case "--out" when i + 1 < args.Count && args[i + 1].Length > 0:
                    output = args[++i];
                    break;
                case "--no-trim":
                    trim = false;
                    break;
                case "--help" or "-h":
                    // Parsing goes on, so a bad option after --help still returns null.
                    help = true;
                    break;
                default:
                    error = $"unknown or incomplete option '{args[i]}'";
                    return null;
            }
        }
        // Find hands out the instances held in All, so Distinct reduces a repeated RID to one
        // build.
        return new ReleaseOptions
        {
            Platforms = platforms.Count > 0 ? platforms.Distinct().ToList() : TargetPlatform.All,
            OutputDirectory = output,
            Trim = trim,
            Help = help,
        };
    }
}
