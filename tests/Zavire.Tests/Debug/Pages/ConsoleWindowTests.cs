/*
 * Checks the console page's line store, filters and drawn text by writing to the host's log and
 * reading the page back. Open gives an initialised page that receives log lines without being
 * drawn. Tests that need drawn text hand that page to ConsolePages with initialize set to false,
 * so it is not initialised a second time.
 */
using Zavire.Debug.ConsoleLog;
using Zavire.Engine;
using Zavire.Framework.Pools;
using Zavire.Testing;

namespace Zavire.Tests.Debug.Pages;

public sealed class ConsoleWindowTests : IDisposable
{
    /// <summary>
    /// Replaced by the restart test, so Dispose acts on whichever host is current.
    /// </summary>
    private TestHost _test = new();

    public void Dispose() => _test.Dispose();

    private ConsoleWindow Open()
    {
        var page = new ConsoleWindow();
        page.Initialize();
        return page;
    }

    /// <summary>
    /// Single throws unless exactly one pool holds LogNode, so call this only after a line has been
    /// logged.
    /// </summary>
    private static ReferencePoolInfo PoolOfNodes() => ReferencePool.GetAllReferencePoolInfos().Single(i => i.Type == typeof(LogNode));

    [Fact]
    public void It_keeps_the_last_hundred_lines_and_gives_the_oldest_back_to_the_pool()
    {
        var page = Open();
        for (var i = 1; i <= 101; i++)
            _test.Host.Log.Info("line " + i);

        Assert.Equal(100, page.LogNodes.Count);
        Assert.Equal("line 2", page.LogNodes.First().LogMessage);
        Assert.Equal((1, 100), (PoolOfNodes().UnusedReferenceCount, PoolOfNodes().UsingReferenceCount));
    }

    [Fact]
    public void Clear_all_gives_every_line_back_to_the_pool()
    {
        var page = Open();
        _test.Host.Log.Info("a");
        _test.Host.Log.Warning("b");

        page.Clear();

        Assert.Empty(page.LogNodes);
        Assert.Equal((2, 0), (PoolOfNodes().UnusedReferenceCount, PoolOfNodes().UsingReferenceCount));
    }

    [Fact]
    public void An_assert_is_kept_coloured_and_counted_as_an_error()
    {
        var page = Open();
        _test.Host.Log.Write(LogLevel.Assert, "broken");
        var pages = new ConsolePages(_test, page, initialize: false);

        var line = page.LogNodes.Single();
        // The assert level is turned into Error when stored, which is why the colour and the
        // counter follow the error kind.
        Assert.Equal(LogLevel.Error, line.LogType);
        Assert.StartsWith("<color=#ff0000ff>[", page.LineText(line));
        Assert.Equal(1, page.ErrorCount);
        Assert.Contains("Error (1)", pages.Texts);
    }

    [Fact]
    public void A_worker_thread_line_arrives_on_the_main_thread_at_the_next_frame()
    {
        var page = Open();
        var worker = new Thread(() => _test.Host.Log.Info("from a worker"));
        worker.Start();
        worker.Join();
        Assert.Empty(page.LogNodes);

        // Nothing here calls the page's OnUpdate, so it is the host's own frame that delivers the
        // line.
        _test.Step();

        Assert.Equal("from a worker", page.LogNodes.Single().LogMessage);
    }

    [Fact]
    public void Recent_logs_are_the_last_ones_oldest_first_and_bad_arguments_are_logged()
    {
        var page = Open();
        for (var i = 1; i <= 10; i++)
            _test.Host.Log.Info("line " + i);
        var results = new List<LogNode>();

        page.GetRecentLogs(results, 3);
        Assert.Equal(["line 8", "line 9", "line 10"], results.Select(n => n.LogMessage));
        // The same list is passed again, and 10 results instead of 13 show that it is cleared
        // before filling.
        page.GetRecentLogs(results);
        Assert.Equal(10, results.Count);

        // Bad arguments are logged, not thrown, and the list keeps its previous 10 nodes.
        page.GetRecentLogs(null, 3);
        page.GetRecentLogs(results, 0);
        Assert.True(_test.Lines.Contains("Results is invalid."));
        Assert.True(_test.Lines.Contains("Count is invalid."));
        Assert.Equal(10, results.Count);
    }

    [Fact]
    public void Its_filters_survive_a_restart()
    {
        var page = Open();
        page.WarningFilter = false;
        // The changed filter reaches the preferences during the update. Reading with a default of
        // 1 proves that the 0 was really stored.
        page.OnUpdate(0, 0);
        Assert.Equal(0, _test.Host.Preferences.GetInt("Debugger.Console.WarningFilter", 1));

        _test.Host.Preferences.Save();
        _test = _test.Restart();
        var again = Open();

        Assert.False(again.WarningFilter);
        Assert.True(again.InfoFilter);
    }

    [Fact]
    public void A_switched_off_kind_is_hidden_but_kept()
    {
        var page = Open();
        _test.Host.Log.Warning("careful");
        _test.Host.Log.Info("fine");
        page.WarningFilter = false;
        var pages = new ConsolePages(_test, page, initialize: false);

        Assert.DoesNotContain(pages.Texts, t => t.Contains("careful", StringComparison.Ordinal));
        Assert.Contains(pages.Texts, t => t.EndsWith("fine", StringComparison.Ordinal));
        // Filters apply at drawing time only, so the hidden warning still counts as a kept line.
        Assert.Equal(2, page.LogNodes.Count);
    }
}
