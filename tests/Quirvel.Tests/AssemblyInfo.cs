// The game keeps its singletons in statics, as designed; tests of one process share them, so run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
