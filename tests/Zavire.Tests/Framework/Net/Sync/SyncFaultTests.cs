/*
 * Spoils one answer of a sync that needs a versions, a data and an upload request, and checks that
 * nothing local moves. Each row pairs the path to spoil with the fault. The test logs in for a
 * synced start, seeds the server so that all three requests are due, takes a snapshot of the files
 * and starts the sync by hand. Once it has settled, the server is healed and a second sync has to
 * complete.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Net.Sync;

/// <summary>Every spoiled answer of a running sync ends it with the player's files and models exactly as they were.</summary>
public sealed class SyncFaultTests : IDisposable
{
    private const long Uid = 42;
    private const string Versions = "/data/private/version";
    private const string Data = "/data/private/get";
    private const string Upload = "/data/private/update";

    /// <summary>
    /// The path decides which request fails. The 35-s delay is chosen to outlast the 30-s time-out,
    /// and the version 2 to lie below the 3 that the login brought.
    /// </summary>
    private static readonly Dictionary<string, (string Path, AccountFault Fault)> s_faults = new()
    {
        ["500 on the versions"] = (Versions, new AccountFault { HttpStatus = 500 }),
        ["500 on the data"] = (Data, new AccountFault { HttpStatus = 500 }),
        ["500 on the upload"] = (Upload, new AccountFault { HttpStatus = 500 }),
        ["1006 on the versions"] = (Versions, new AccountFault { Code = 1006 }),
        ["1006 on the data"] = (Data, new AccountFault { Code = 1006 }),
        ["1006 on the upload"] = (Upload, new AccountFault { Code = 1006 }),
        ["a 35-s answer"] = (Data, new AccountFault { DelayMs = 35_000 }),
        ["a connection dropped mid-body"] = (Data, new AccountFault { Drop = true }),
        ["an html page"] = (Versions, new AccountFault { Body = "<html>" }),
        ["code 0 with no data"] = (Data, new AccountFault { Body = """{"code":0}""" }),
        ["a data text that is not JSON"] = (Data, Edit(d => d["data"]![AccountWorld.Alpha] = "not json {")),
        ["a data version below the local one"] = (Data, Edit(d => d["version"]![AccountWorld.Alpha] = 2)),
        ["a key ../x"] = (Data, Edit(d =>
        {
            // The key is put into both data and version, so the answer is complete and only the
            // key itself can be the reason to refuse it.
            d["data"]!["../x"] = "{}";
            d["version"]!["../x"] = 9;
        })),
        ["a key not asked for"] = (Data, Edit(d =>
        {
            // Beta is due for upload in this sync, so it is not among the keys the data request
            // asks for.
            d["data"]![AccountWorld.Beta] = """{"n":99}""";
            d["version"]![AccountWorld.Beta] = 9;
        })),
    };

    private readonly AccountWorld _world = new();

    public void Dispose() => _world.Dispose();

    public static TheoryData<string> Rows => new(s_faults.Keys);

    private static AccountFault Edit(Action<JsonNode> data) => new() { Edit = answer => data(answer["data"]!) };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_spoiled_answer_ends_the_sync_with_nothing_changed_and_a_healthy_sync_completes_after(string row)
    {
        var server = _world.Server;
        server.AddDevice(AccountWorld.DeviceId, Uid, false);
        server.Seed(Uid, AccountWorld.Alpha, """{"n":5}""", 3);
        server.Seed(Uid, AccountWorld.Beta, """{"n":7}""", 1);
        Assert.True(_world.LogIn().IsSynced);
        // The next sync downloads Alpha and uploads Beta, so each of its three requests is made.
        server.Seed(Uid, AccountWorld.Alpha, """{"n":9}""", 5);
        // Beta goes back from version 1 to 0 with the same text, which makes the local copy the
        // newer one.
        server.Seed(Uid, AccountWorld.Beta, """{"n":7}""", 0);
        var files = AccountWorld.Snapshot();
        var (path, fault) = s_faults[row];
        server.Spoil(path, fault);
        // Drops the login's lines, so the count below covers the spoiled sync alone.
        _world.Test.Lines.Clear();

        AccountWorld.Sync.UserLogin(Uid, false, false);
        SettleOnAFastClock();

        // The names are compared first, so an added or missing file fails here and the lookup by
        // key in the next line can't miss.
        Assert.Equal(files.Keys.Order(), AccountWorld.Snapshot().Keys.Order());
        Assert.All(AccountWorld.Snapshot(), file => Assert.Equal(files[file.Key], file.Value));
        // Alpha stays at 5 in the upload rows too, so the server's 9 is not kept when only the
        // upload fails.
        Assert.Equal(("""{"n":5}""", """{"n":7}"""), (_world.AlphaModel.Text, _world.BetaModel.Text));
        // The 1 comes from the login; a failed sync does not raise the count.
        Assert.Equal(1, _world.SyncOverCount);
        Assert.Equal(1, _world.Test.Lines.Count("the saved-data sync failed"));

        server.Heal();
        _world.SyncAgain(Uid);

        Assert.Equal(2, _world.SyncOverCount);
        Assert.Equal("""{"n":9}""", _world.AlphaModel.Text);
    }

    // Each frame stands for a second of unscaled time, so a request's 30-s time-out passes in moments.
    private void SettleOnAFastClock()
    {
        var watch = Stopwatch.StartNew();
        while (AccountWorld.Sync.IsAwaitingVersions || AccountWorld.Sync.isSyncing)
        {
            // Measured in real time, apart from the simulated seconds, so a sync that hangs fails
            // the test instead of blocking the run.
            if (watch.Elapsed.TotalSeconds > 20)
                throw new TimeoutException("the sync did not end");
            // Gives the network a moment of real time between frames. Thirty turns cover the 30-s
            // time-out in little more than 0.15 s.
            Thread.Sleep(5);
            _world.Test.Step(1, 1f);
        }
        // Answers still under way must arrive and be ignored before the files are compared.
        NetPump.For(_world.Test, 0.3);
    }
}
