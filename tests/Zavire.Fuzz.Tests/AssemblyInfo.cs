// The current host is process-wide, so tests that create hosts run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
