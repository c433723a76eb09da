/*
 * Checks that two engines living in one process keep their state apart, and that the static entry
 * points lead to the engine last made current. The first test works only through each engine's own
 * Services object; the second writes through the static Log and switches engines between lines.
 * Log captures are opened before anything is said, because the assertions read what they
 * collected.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Progress;

namespace Toddo.Tests.Platform.Core;

public class EngineServicesTests
{
    [Fact]
    public void TwoEnginesInOneProcessShareNoLogPreferencesSettingsOrRandomNumbers()
    {
        var folders = new[] { Directory.CreateTempSubdirectory("toddo-a-").FullName, Directory.CreateTempSubdirectory("toddo-b-").FullName };
        try
        {
            var a = new Engine(new SceneCatalog(), services: new EngineServices());
            var b = new Engine(new SceneCatalog(), services: new EngineServices());
            // Separate folders, set before any preference or setting is touched, so a value seen
            // by both engines could not have come through a shared directory.
            a.Services.DataFolder.Path = folders[0];
            b.Services.DataFolder.Path = folders[1];
            using var heardByA = a.Services.Log.Capture();
            using var heardByB = b.Services.Log.Capture();
            a.Services.Random.Seed(7);
            b.Services.Random.Seed(7);

            a.Services.Preferences.SetInt("Stars", 3);
            PlayerSettings.Of(a.Services).SetColourSafe(false);
            a.Services.Log.Info("only A");
            a.Services.SaveHealth.Report(SaveProblem.DiskFull, "a test");
            var fromA = a.Services.Random.Value;

            Assert.False(b.Services.Preferences.HasKey("Stars"));
            Assert.True(PlayerSettings.Of(b.Services).ColourSafe);
            Assert.Contains(heardByA.Lines, l => l.Text == "only A");
            Assert.DoesNotContain(heardByB.Lines, l => l.Text == "only A");
            Assert.Null(b.Services.SaveHealth.Problem);
            // Both generators started from seed 7 and only A has drawn so far. With a shared
            // generator, B would now get the second number of the sequence instead of the first.
            Assert.Equal(fromA, b.Services.Random.Value);
        }
        finally
        {
            foreach (var folder in folders)
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public void TheStaticEntryPointsReachTheEngineMadeCurrentAndWorkStartedFromItsFlow()
    {
        var a = new Engine(new SceneCatalog(), services: new EngineServices());
        var b = new Engine(new SceneCatalog(), services: new EngineServices());
        using var heardByA = a.Services.Log.Capture();
        using var heardByB = b.Services.Log.Capture();

        a.MakeCurrent();
        Log.Info("said while A runs");
        // Started while A is current and joined before B takes over, so the line belongs to A and
        // has a fixed place in the order.
        var worker = new Thread(() => Log.Info("said by A's background work"));
        worker.Start();
        worker.Join();
        b.MakeCurrent();
        Log.Info("said while B runs");

        Assert.Equal(["said while A runs", "said by A's background work"], heardByA.Lines.Select(l => l.Text));
        Assert.Equal(["said while B runs"], heardByB.Lines.Select(l => l.Text));
        Assert.Same(b, Engine.Current);
        Assert.Same(b.Services, EngineServices.Current);
    }
}
