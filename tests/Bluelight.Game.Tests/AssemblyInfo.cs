// The game's managers are process-wide singletons over one world, so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
