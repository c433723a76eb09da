using System.Reflection;
using Toddo.Platform.Core;
using Xunit.Sdk;

namespace Toddo.Tests;

/// <summary>
/// Gives a test that has not chosen a data folder by the time it runs (in its constructor, say
/// with <see cref="Platform.Storage.TemporaryDataDirectory"/>) a fresh empty one of its own, deleted
/// afterwards, so no test reads what another wrote into the player's real data folder.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
internal sealed class FreshDataFolderAttribute : BeforeAfterTestAttribute
{
    // Each test runs in a flow of its own, and so does its folder.
    private static readonly AsyncLocal<string?> made = new();

    public override void Before(MethodInfo methodUnderTest)
    {
        var services = EngineServices.Current;
        if (services.DataFolder.Override is not null || services.Preferences.SharedIfLoaded is not null)
        {
            return;
        }
        var folder = Directory.CreateTempSubdirectory("toddo-test-").FullName;
        services.DataFolder.Path = folder;
        made.Value = folder;
    }

    public override void After(MethodInfo methodUnderTest)
    {
        if (made.Value is { } folder)
        {
            made.Value = null;
            TestFolders.DeleteQuietly(folder);
        }
    }
}
