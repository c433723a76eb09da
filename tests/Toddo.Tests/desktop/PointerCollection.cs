namespace Toddo.Tests.Desktop;

/// <summary>
/// The window tests that move the real pointer (an outside tool clicks and types into the window)
/// wait for that tool in real time: they run at the end, alone, with nothing else taking the
/// machine, and one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PointerCollection
{
    public const string Name = "Real pointer";
}
