namespace Toddo.Tests.Desktop;

/// <summary>Window tests run one at a time, never beside another test: raylib has one window per process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Real window";
}
