namespace Toddo.Tests.Desktop;

/// <summary>
/// Window tests run one at a time (raylib has one window per process), and alone, after the
/// tests that run side by side: raylib's state is the process's, and headless tests read the font
/// through it (on the CPU) while a window would be opening or closing.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Real window";
}
