// The game reaches its platform through statics, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
