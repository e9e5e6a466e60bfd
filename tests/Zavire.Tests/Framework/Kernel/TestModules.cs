/*
 * Supplies modules for the tests of the framework's module handling. The base class journals the
 * calls and has switches for an initialisation that does not finish and a start that fails; the
 * subclasses add just a priority or a failing constructor.
 */
using Zavire.Framework.Kernel;

// Module types must sit below the framework's namespace, so these test modules do too.
namespace Zavire.Framework.TestModules;

/// <summary>Records every call it receives into a shared journal, as "Name.Call".</summary>
public abstract class JournalModule : GameFrameModule
{
    public static readonly List<string> Journal = new();

    /// <summary>
    /// When false, Init returns without CompleteInit, and the framework treats the module as not
    /// initialised.
    /// </summary>
    public bool CompleteOnInit { get; set; } = true;

    public override void Init(object?[]? args)
    {
        Journal.Add(GetType().Name + ".Init");
        if (CompleteOnInit)
            CompleteInit();
    }

    public bool ThrowOnStart { get; set; }

    public override void Start()
    {
        // Journalled before the throw, so a failed start still leaves its entry.
        Journal.Add(GetType().Name + ".Start");
        if (ThrowOnStart)
            throw new InvalidOperationException(GetType().Name + " failed to start");
    }

    public override void Update(float elapse, float realElapse) => Journal.Add(GetType().Name + ".Update");

    public override void Shutdown() => Journal.Add(GetType().Name + ".Shutdown");
}

public sealed class FirstLowModule : JournalModule
{
    public override int Priority => 20;
}

/// <summary>
/// Shares priority 20 with FirstLowModule, so only the order of request can decide between them.
/// </summary>
public sealed class SecondLowModule : JournalModule
{
    public override int Priority => 20;
}

public sealed class HighModule : JournalModule
{
    public override int Priority => 90;
}

/// <summary>
/// Throws while being constructed, which tests that a failed creation leaves nothing registered.
/// </summary>
public sealed class UncreatableModule : JournalModule
{
    public UncreatableModule() => throw new InvalidOperationException("no");
}
