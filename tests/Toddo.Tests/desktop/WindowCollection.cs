namespace Toddo.Tests.Desktop;

/// <summary>
/// Window tests run one at a time (raylib has one window per process), beside the headless
/// tests, which never touch the window or the display.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Real window";
}
