// The game keeps shared state in static fields (as its scenes expect), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
