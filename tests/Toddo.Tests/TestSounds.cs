using System.Runtime.CompilerServices;
using Toddo.Platform.Core;

namespace Toddo.Tests;

/// <summary>
/// Makes the game's sounds once for the whole test run, with a sound cache beside the test
/// assembly, before any test starts. Every test's engine then reads the same clips (they never
/// change), and the songs made on demand go to that one cache instead of some test's folder that
/// is deleted when the test ends.
/// </summary>
internal static class TestSounds
{
#pragma warning disable CA2255 // The test assembly is the application here: it runs once, before the tests.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void MakeOnce()
    {
        var content = Path.Join(AppContext.BaseDirectory, "content");
        new EngineServices().Sounds.Load(content, Path.Join(AppContext.BaseDirectory, "test-cache", "sound"));
    }
}
