using System.Diagnostics;

namespace Toddo.Release;

/// <summary>Publishes the game for one platform, self-contained, into a fresh folder.</summary>
public static class Publisher
{
    private static readonly string[] RuntimeTools = ["mscordaccore", "mscordbi", "clrgc", "clrgcexp", "coreclrtraceptprovider", "createdump", "createdump.exe"];

    public static void Publish(Repository repository, TargetPlatform platform, string publishDir, IconSet icons, bool trim)
    {
        if (Directory.Exists(publishDir))
        {
            Directory.Delete(publishDir, recursive: true);
        }
        List<string> args =
        [
            "publish", repository.GameProject,
            "-c", "Release",
            "-r", platform.Rid,
            "--self-contained", "true",
            "-o", publishDir,
            "-p:DebugType=none",
            // The game's own assemblies call methods by name and read records by reflection, so
            // only the runtime's libraries are trimmed (partial mode); see src/Toddo.csproj.
            $"-p:PublishTrimmed={(trim ? "true" : "false")}",
            "-p:TrimMode=partial",
            "-p:SuppressTrimAnalysisWarnings=true",
            // Compiled ahead for the platform: the download starts without compiling its runtime
            // and its game first (the trimmed runtime's own ahead-of-time code goes with trimming).
            // What stays uncompiled is listed in src/Toddo.csproj.
            "-p:PublishReadyToRun=true",
        ];
        if (platform.Kind == PlatformKind.Windows)
        {
            args.Add($"-p:ApplicationIcon={icons.Ico}");
        }
        Console.WriteLine($"  {platform.Rid}: dotnet publish ...");
        Run("dotnet", args, repository.Root);
        foreach (var leftover in Directory.EnumerateFiles(publishDir, "*.pdb").Concat(Directory.EnumerateFiles(publishDir, "*.xml")))
        {
            File.Delete(leftover);
        }
        // The runtime's debugger, tracing, crash-dump and alternative collector parts: a player's
        // game never loads them.
        foreach (var tool in RuntimeTools.SelectMany(name => new[] { name, "lib" + name + ".so", name + ".dll", "lib" + name + ".dylib" }))
        {
            File.Delete(Path.Join(publishDir, tool));
        }
    }

    /// <summary>
    /// Makes the art's pages and the sound effects once, with the game built for this machine
    /// (they are the same for every platform), into <paramref name="directory"/>.
    /// </summary>
    public static void MakeCache(Repository repository, string directory)
    {
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
        Console.WriteLine("  the art's pages and the sound effects: dotnet run ... build-cache");
        Run("dotnet", ["run", "--project", repository.GameProject, "-c", "Release", "--", "build-cache", directory], repository.Root);
    }

    /// <summary>
    /// Puts the art's pages made by <see cref="MakeCache"/> beside the published game, where a
    /// first start reads them. The sound effects stay out: a first start makes them in a
    /// fraction of a second, and the download stays small.
    /// </summary>
    public static void AddCache(string made, string publishDir)
    {
        var into = Path.Join(publishDir, "cache");
        foreach (var file in Directory.EnumerateFiles(Path.Join(made, "atlas"), "*", SearchOption.AllDirectories))
        {
            var target = Path.Join(into, "atlas", Path.GetRelativePath(Path.Join(made, "atlas"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    /// <summary>Runs a program with an argument list (no shell) and fails with its output if it fails.</summary>
    public static string Run(string program, IEnumerable<string> args, string workingDirectory, IDictionary<string, string>? environment = null, TimeSpan? timeout = null)
    {
        var start = new ProcessStartInfo(program)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        if (environment is not null)
        {
            start.Environment.Clear();
            foreach (var (key, value) in environment)
            {
                start.Environment[key] = value;
            }
        }
        using var process = Process.Start(start) ?? throw new ReleaseException($"could not start {program}");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(10)))
        {
            process.Kill(entireProcessTree: true);
            throw new ReleaseException($"{program} {string.Join(' ', args)} did not finish in time");
        }
        var output = stdout.Result + stderr.Result;
        if (process.ExitCode != 0)
        {
            throw new ReleaseException($"{program} {string.Join(' ', args)} exited with {process.ExitCode}:\n{output}");
        }
        return output;
    }
}
