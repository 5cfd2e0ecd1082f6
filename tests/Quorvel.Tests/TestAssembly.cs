// The bus, the service locator and the singletons are process-wide: cases that share them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
