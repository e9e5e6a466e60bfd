[assembly: CollectionBehavior(DisableTestParallelization = true)]
// ZAVIRE_TEST_SHUFFLE=SEED runs the tests in a shuffled order.
[assembly: TestCaseOrderer("Zavire.Testing.ShuffledOrder", "Zavire.Testing")]
[assembly: TestCollectionOrderer("Zavire.Testing.ShuffledOrder", "Zavire.Testing")]
