// Each test runs its own engine, and the game's global state is static: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
