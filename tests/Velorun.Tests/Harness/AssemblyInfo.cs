// The engine keeps one world per process, so test classes run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
