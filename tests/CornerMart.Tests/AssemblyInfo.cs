// The engine keeps its world in statics (like any game loop), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
