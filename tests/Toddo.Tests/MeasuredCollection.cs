namespace Toddo.Tests;

/// <summary>
/// Tests that count the bytes a frame allocates on its thread run at the end, alone. Beside other
/// tests in the process the count is not the frame's alone: the runtime (its compiler finishing
/// methods in the background, a solver thread's answer landing in a later frame on a busy machine)
/// then moves work into the measured frames that a quiet process does before them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredCollection
{
    public const string Name = "Measured frames";
}
