/*
 * Checks how GameFrameEntry creates, orders, initialises, starts, updates and shuts down its
 * modules. The test modules write each call to one shared journal, and a test compares that
 * journal with the expected sequence. A module is created by its first GetModule call, has to
 * finish its initialisation to be shut down properly, and receives updates only after Start.
 */
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.TestModules;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Kernel;

public sealed class GameFrameEntryTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// The journal is static and outlives a test instance, so entries of an earlier test have to be
    /// cleared here.
    /// </summary>
    public GameFrameEntryTests() => JournalModule.Journal.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gives the type names in the order the framework holds its modules, which is also the order
    /// of Start and Update.
    /// </summary>
    private static string[] Order() => GameFrameEntry.Modules.Select(m => m.GetType().Name).ToArray();

    /// <summary>
    /// Priority 90 comes first although it was requested last, and the two modules with 20 keep the
    /// order of their requests. Start and Update walk the list forwards, Shutdown walks it
    /// backwards.
    /// </summary>
    [Fact]
    public void Modules_sort_by_descending_priority_with_equals_in_request_order_and_walk_both_ways()
    {
        var a = GameFrameEntry.GetModule<FirstLowModule>();
        GameFrameEntry.GetModule<SecondLowModule>();
        GameFrameEntry.GetModule<HighModule>();
        // A repeated request returns the existing module, hence the single creation line in the
        // log below.
        Assert.Same(a, GameFrameEntry.GetModule<FirstLowModule>());
        Assert.Equal(["HighModule", "FirstLowModule", "SecondLowModule"], Order());
        Assert.Equal(1, _host.Lines.Count("创建模块===FirstLowModule"));
        Assert.Equal(1, _host.Lines.Count("创建模块===HighModule"));

        // Without a finished initialisation, Shutdown would skip these modules and their entries
        // would be missing at the end.
        foreach (var module in GameFrameEntry.GetAllModule())
            GameFrameEntry.Initialize(module, null, null);
        GameFrameEntry.Update(0.1f, 0.1f);
        Assert.DoesNotContain(JournalModule.Journal, e => e.EndsWith(".Update"));
        // Drops the Init entries so that the final comparison begins with Start.
        JournalModule.Journal.Clear();

        GameFrameEntry.Start();
        GameFrameEntry.Update(0.1f, 0.1f);
        GameFrameEntry.Shutdown();

        Assert.Equal(
            ["HighModule.Start", "FirstLowModule.Start", "SecondLowModule.Start",
             "HighModule.Update", "FirstLowModule.Update", "SecondLowModule.Update",
             "SecondLowModule.Shutdown", "FirstLowModule.Shutdown", "HighModule.Shutdown"],
            JournalModule.Journal);
        Assert.Empty(GameFrameEntry.Modules);
        // Shutdown empties the module list but does not take back the started state.
        Assert.True(GameFrameEntry.IsStarted);
    }

    [Fact]
    public void Initialize_passes_the_callback_that_the_module_calls_when_ready()
    {
        var module = GameFrameEntry.GetModule<HighModule>();
        var ready = 0;

        // HighModule completes inside its Init, so the callback has already run when Initialize
        // returns and no host step is needed.
        GameFrameEntry.Initialize(module, () => ready++, ["arg"]);

        Assert.Equal(1, ready);
        Assert.True(module.initialized);
    }

    [Fact]
    public void Shutdown_skips_a_module_that_never_finished_its_init_with_a_warning()
    {
        var slow = GameFrameEntry.GetModule<FirstLowModule>();
        // Init is still called and recorded, but the module never reports that it is ready.
        slow.CompleteOnInit = false;
        GameFrameEntry.Initialize(slow, null, null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<HighModule>(), null, null);
        // Set to true so that the reset to false by Shutdown can be seen.
        ConfigRead.IsUserJsonUtility = true;
        var disposed = 0;
        GameFrameEntry.disposableActions += () => disposed++;

        // FirstLowModule would be first in the backward walk. It is skipped with a warning, yet
        // the walk goes on to HighModule and both leave the list.
        GameFrameEntry.Shutdown();

        Assert.Equal(["FirstLowModule.Init", "HighModule.Init", "HighModule.Shutdown"], JournalModule.Journal);
        Assert.True(_host.Lines.Contains("FirstLowModule模块没有初始化，不进行Shutdown操作"));
        Assert.Empty(GameFrameEntry.Modules);
        Assert.False(ConfigRead.IsUserJsonUtility);
        Assert.Equal(1, disposed);
    }

    [Fact]
    public void Misuse_of_module_types_throws_the_fixed_messages_and_changes_nothing()
    {
        var outside = Assert.Throws<InvalidOperationException>(GameFrameEntry.GetModule<OutsideModule>);
        Assert.Equal($"You must get a Game Framework module, but '{typeof(OutsideModule).FullName}' is not.", outside.Message);

        // The constructor's own message, "no", does not surface as the message; the fixed text
        // with the type name takes its place.
        var uncreatable = Assert.Throws<InvalidOperationException>(GameFrameEntry.GetModule<UncreatableModule>);
        Assert.Equal($"Can not create module '{typeof(UncreatableModule).FullName}'.", uncreatable.Message);

        Assert.Null(GameFrameEntry.HaveModule<HighModule>());
        Assert.Empty(GameFrameEntry.Modules);
    }

    [Fact]
    public void A_failing_start_stops_the_walk_and_leaves_the_framework_unstarted()
    {
        // HighModule starts first because of its priority and journals the call before throwing.
        // FirstLowModule is therefore not reached, and IsStarted stays false.
        GameFrameEntry.GetModule<HighModule>().ThrowOnStart = true;
        GameFrameEntry.GetModule<FirstLowModule>();

        Assert.Throws<InvalidOperationException>(GameFrameEntry.Start);

        Assert.False(GameFrameEntry.IsStarted);
        Assert.Equal(["HighModule.Start"], JournalModule.Journal);
    }

    [Fact]
    public void ShutdownModule_removes_only_that_module()
    {
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<HighModule>(), null, null);
        GameFrameEntry.GetModule<FirstLowModule>();

        GameFrameEntry.ShutdownModule<HighModule>();
        // The second call finds no such module and does nothing, so the journal holds a single
        // Shutdown entry.
        GameFrameEntry.ShutdownModule<HighModule>();

        Assert.Equal(["FirstLowModule"], Order());
        Assert.Equal(["HighModule.Init", "HighModule.Shutdown"], JournalModule.Journal);
    }

    /// <summary>
    /// It has a proper module base class, but its own namespace lies under Zavire.Tests rather than
    /// Zavire.Framework, and that is what gets it refused.
    /// </summary>
    private sealed class OutsideModule : JournalModule
    {
    }
}
