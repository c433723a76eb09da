namespace Toddo.Release;

/// <summary>
/// Builds the player downloads: for each platform, publish the game self-contained, check that
/// what it needs at start is there (and on this machine's own platform, start it with a bare
/// environment), then pack it the way that platform's players expect.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = ReleaseOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"release: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(ReleaseOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(ReleaseOptions.Usage);
            return 0;
        }
        try
        {
            return Run(options);
        }
        catch (ReleaseException e)
        {
            Console.Error.WriteLine($"release: FAILED: {e.Message}");
            return 1;
        }
    }

    private static int Run(ReleaseOptions options)
    {
        var repository = Repository.Find();
        var version = repository.ReadVersion();
        var output = Path.GetFullPath(options.OutputDirectory ?? Path.Join(repository.Root, "artifacts", "release"));
        Directory.CreateDirectory(output);
        Console.WriteLine($"Toddo {version}: building {string.Join(", ", options.Platforms.Select(p => p.Rid))} into {output}");

        var icons = IconSet.Render(repository.IconSvg, Path.Join(output, "icon"));
        var cache = Path.Join(output, "cache");
        Publisher.MakeCache(repository, cache);
        foreach (var platform in options.Platforms)
        {
            var publishDir = Path.Join(output, "publish", platform.Rid);
            Publisher.Publish(repository, platform, publishDir, icons, options.Trim);
            Publisher.AddCache(cache, publishDir);
            LayoutCheck.Require(platform, publishDir);
            if (platform.IsThisMachine)
            {
                SmokeRun.Require(platform, publishDir);
            }
            var archive = Packager.Pack(platform, publishDir, icons, version, output);
            Console.WriteLine($"  {platform.Rid}: {Path.GetFileName(archive)} ({new FileInfo(archive).Length / (1024 * 1024)} MB)");
        }
        Console.WriteLine("Done.");
        return 0;
    }
}
