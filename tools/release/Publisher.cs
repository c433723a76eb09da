using System.Diagnostics;

namespace Toddo.Release;

/// <summary>Publishes the game for one platform, self-contained, into a fresh folder.</summary>
public static class Publisher
{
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
