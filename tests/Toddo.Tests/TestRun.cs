using System.Runtime.CompilerServices;
using Toddo.Platform.Core;

namespace Toddo.Tests;

/// <summary>What the test run sets up once, before any test starts.</summary>
internal static class TestRun
{
#pragma warning disable CA2255 // The test assembly is the application here: it runs once, before the tests.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Prepare()
    {
        KeepOutOfThePlayersDataFolder();
        MakeTheSoundsOnce();
    }

    // A test that names no data folder gets a fresh one of its own (FreshDataFolderAttribute);
    // one that touches the default folder before that (in its constructor) finds a folder of the
    // test run instead of the player's own (on Linux, where the default follows XDG_DATA_HOME).
    private static void KeepOutOfThePlayersDataFolder()
    {
        var folder = Directory.CreateTempSubdirectory("toddo-test-run-").FullName;
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TestFolders.DeleteQuietly(folder);
    }

    // The game's sounds are made once for the whole run, with a sound cache beside the test
    // assembly. Every test's engine then reads the same clips (they never change), and the songs
    // made on demand go to that one cache instead of some test's folder that is deleted when the
    // test ends.
    private static void MakeTheSoundsOnce()
    {
        var content = Path.Join(AppContext.BaseDirectory, "content");
        new EngineServices().Sounds.Load(content, Path.Join(AppContext.BaseDirectory, "test-cache", "sound"));
    }
}
