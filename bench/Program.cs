using Toddo.Platform.Core;
using Toddo.Platform.Storage;

namespace Toddo.Bench;

/// <summary>The benchmarks' command line: a benchmark's name, or none for all of them.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 1 || (args.Length == 1 && args[0].StartsWith('-')))
        {
            var help = args is ["--help"] or ["-h"] or ["-?"];
            (help ? Terminal.Out : Terminal.Error).WriteLine(Benchmarks.Usage);
            return help ? 0 : 2;
        }
        // The benchmarks write their files (caches, saves) in a folder of their own, never in the player's.
        var data = Directory.CreateTempSubdirectory("toddo-bench-data-").FullName;
        DataDirectory.Path = data;
        try
        {
            return Benchmarks.Run(args.Length == 1 ? args[0] : null, Path.Join(AppContext.BaseDirectory, "content"), Terminal.Out);
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
