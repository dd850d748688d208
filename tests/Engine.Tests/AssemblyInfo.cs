// Each test runs its own engine, and the static facades read the one that runs.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
