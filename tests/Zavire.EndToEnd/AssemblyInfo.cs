// The current host is process-wide, and the real window may open only once in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
