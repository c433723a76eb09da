namespace Toddo.Tests.Bench;

/// <summary>
/// Tests that count what a whole game frame allocates on its thread run at the end, alone: with
/// other games stepping beside them in the process, a first use of something the process shares
/// may land in the measured frames.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredCollection
{
    public const string Name = "Measured frames";
}
