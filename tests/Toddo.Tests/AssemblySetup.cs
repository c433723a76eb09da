// The game keeps shared state in static fields (as its scenes expect), so tests run one at a time,
// and each test finds the statics as the one before found them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Toddo.Tests.RestoreSharedStatics]
