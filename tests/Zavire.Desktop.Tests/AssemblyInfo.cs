// Each test class is a collection, and collections run side by side: a test that starts the program gives it a data
// folder of its own. Classes that run a host, the window or the program's entry in this process share the
// InProcess collection, which runs one test at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
// ZAVIRE_TEST_SHUFFLE=SEED runs the tests in a shuffled order.
[assembly: TestCaseOrderer("Zavire.Testing.ShuffledOrder", "Zavire.Testing")]
[assembly: TestCollectionOrderer("Zavire.Testing.ShuffledOrder", "Zavire.Testing")]
