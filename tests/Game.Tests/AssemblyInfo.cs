// The game's shared state and singletons are process-wide statics, as the game means them to be: one world at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
