namespace Toddo.Release;

/// <summary>
/// Starts the published game the way a player's machine would: no .NET SDK on the path, no
/// home folder of ours, a fresh data folder. It must start, play a level headless, check every
/// level, and log no error.
/// </summary>
public static class SmokeRun
{
    public static void Require(TargetPlatform platform, string publishDir)
    {
        var home = Path.Join(Path.GetTempPath(), $"toddo-release-{Environment.ProcessId}");
        Directory.CreateDirectory(home);
        try
        {
            var environment = new Dictionary<string, string> { ["PATH"] = "/usr/bin:/bin", ["HOME"] = home };
            var exe = Path.Join(publishDir, platform.Executable);
            var data = Path.Join(home, "data");
            Check(exe, ["--headless", "--frames", "120", "--data-dir", data], publishDir, environment);
            Check(exe, ["--headless", "--frames", "120", "--scene", "World1_Level1", "--data-dir", data], publishDir, environment);
            Check(exe, ["check-levels"], publishDir, environment);
            var log = File.ReadAllLines(Path.Join(data, "Toddo.log"));
            var errors = log.Where(line => line.Contains("ERROR", StringComparison.Ordinal)).ToList();
            if (errors.Count > 0)
            {
                throw new ReleaseException($"{platform.Rid}: the published game logged errors:\n{string.Join('\n', errors)}");
            }
            Console.WriteLine($"  {platform.Rid}: started without the SDK, played a level headless, every level checked");
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static void Check(string exe, string[] args, string publishDir, Dictionary<string, string> environment)
    {
        Publisher.Run(exe, args, publishDir, environment, TimeSpan.FromMinutes(5));
    }
}
