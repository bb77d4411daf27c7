// The engine keeps its clocks, input and scene in process-wide state, as the game's singletons do,
// so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
