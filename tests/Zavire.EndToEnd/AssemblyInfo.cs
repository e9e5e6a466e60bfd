// The current host is process-wide, and the real window may open only once in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// ZAVIRE_TEST_SHUFFLE=SEED runs the tests in a shuffled order.
[assembly: TestCaseOrderer("Zavire.Testing.ShuffledOrder", "Zavire.Testing")]
[assembly: TestCollectionOrderer("Zavire.Testing.ShuffledOrder", "Zavire.Testing")]
