// A process has one current world, and the game keeps static state.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
