namespace Zavire.Desktop.Tests;

/// <summary>
/// The tests that run an engine host, the real window or the program's entry in this process: the current host, the
/// game's singletons and the console are process-wide, so these run one at a time, beside the child-process tests.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcess
{
    public const string Name = "In-process host";
}
