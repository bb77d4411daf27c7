// Each test starts its own game process (and its own virtual screen), so the classes run in parallel; a class's
// own tests still run one after another.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 6)]
