using Toddo.Platform.Desktop;

namespace Toddo.Tests.Platform.Desktop;

/// <summary>A test that opens a real window: skipped, with the reason, where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopHost.HasDisplay)
        {
            Skip = "Needs a display: DISPLAY is not set (CI runs these tests under xvfb-run).";
        }
    }
}

/// <summary>Window tests run one at a time, never beside another test: raylib has one window per process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Real window";
}
